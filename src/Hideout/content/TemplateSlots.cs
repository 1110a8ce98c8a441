using Hideout.Platform;

namespace Hideout.Content;

/// <summary>
/// What fills each template slot of the hub and of the in-level screen, one line per slot, so that a stand-in
/// is replaced by the real screen or level in one place.
/// </summary>
public static class TemplateSlots
{
    public static GameObject MainMenu() =>
        MainMenuTemplate.Build(ShopTemplate.Build(), SettingsTemplate.Build(), CharacterSelectionTemplate.Build());

    public static GameObject MenuCamera() => MenuCameraTemplate.Build();

    public static GameObject PauseMenu() => InLevelDialogTemplates.Pause();

    public static GameObject LevelCompleteMenu() => InLevelDialogTemplates.LevelComplete();

    public static GameObject LevelFailMenu() => InLevelDialogTemplates.LevelFail();

    /// <summary>The level of a slot: its level file where it has one, else a stand-in room.</summary>
    public static GameObject Level(int index) =>
        (LevelContent.Exists(index) ? LevelContent.Build(index) : null) ?? StandInLevelTemplate.Build(index);
}
