using Hideout.Platform;

namespace Hideout.Content;

/// <summary>
/// What fills each template slot of the hub and of the in-level screen, one line per slot.
/// </summary>
public static class TemplateSlots
{
    public static GameObject MainMenu() =>
        MainMenuTemplate.Build(ShopTemplate.Build(), SettingsTemplate.Build(), CharacterSelectionTemplate.Build());

    public static GameObject MenuCamera() => MenuCameraTemplate.Build();

    public static GameObject PauseMenu() => InLevelDialogTemplates.Pause();

    public static GameObject LevelCompleteMenu() => InLevelDialogTemplates.LevelComplete();

    public static GameObject LevelFailMenu() => InLevelDialogTemplates.LevelFail();

    /// <summary>The level of a slot, built from its level file; null (with the reason in the log) when the file is missing or broken.</summary>
    public static GameObject? Level(int index) => LevelContent.Build(index);
}
