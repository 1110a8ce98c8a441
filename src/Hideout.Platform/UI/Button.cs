namespace Hideout.Platform;

/// <summary>A widget that tells its listeners when it is clicked.</summary>
public sealed class Button : Selectable
{
    public PersistentEvent onClick = new();

    private protected override void OnClick() => onClick.Invoke();
}
