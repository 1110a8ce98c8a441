namespace Hideout.Platform;

/// <summary>The tints a widget multiplies its target graphic's colour by, one per selection state.</summary>
public record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color disabledColor)
{
    public static ColorBlock defaultColorBlock => new(
        Color.white, new Color(1.15f, 1.15f, 1.15f), new Color(0.7f, 0.7f, 0.7f), new Color(0.55f, 0.55f, 0.55f, 0.6f));

    public readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };
}
