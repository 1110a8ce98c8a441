using Hideout.Platform;

namespace Hideout.Content;

/// <summary>
/// Scene 1: the managers, the character stage, the player, the menu backdrop, the in-level HUD and the hub.
/// Objects come to life in the order they are added: the managers register before the hub's creation, which
/// already plays music and spawns the main menu or the level.
/// </summary>
public static class MainSceneBuilder
{
    static readonly int[] RewardPerLevel = [100, 150, 200, 250, 300, 350, 400, 450, 500, 600];
    const int VideoReward = 150;

    public static void Build(Scene scene)
    {
        scene.Add(SoundManagerBuilder.Build().gameObject);
        scene.Add(Store());
        var (stage, catalogue) = CharacterStageBuilder.Build();
        scene.Add(catalogue);
        scene.Add(stage);

        var player = PlayerBuilder.Build();
        scene.Add(PlayerBuilder.RestFloor());
        scene.Add(player.gameObject);
        scene.Add(MenuBackdropBuilder.Build());

        var hubObject = new GameObject("MenuHandler");
        var hub = hubObject.AddComponent<MenuHandler>();
        hub.MyPlayer = player;
        hub.CharacterSelection = stage;
        hub.CanvasCam = TemplateSlots.MenuCamera();
        hub.MainMenuCanvas = TemplateSlots.MainMenu();
        hub.GameplayCanvas = GameplayScreenTemplate.Build(
            [.. Enumerable.Range(0, GameConstants.TotalLevelsInGame).Select(TemplateSlots.Level)],
            TemplateSlots.PauseMenu(), TemplateSlots.LevelFailMenu(), TemplateSlots.LevelCompleteMenu());
        scene.Add(HudBuilder.Build(hub, player));
        scene.Add(hubObject);
    }

    static GameObject Store()
    {
        var root = new GameObject("StoreManager");
        var store = root.AddComponent<StoreManager>();
        store.RewardPerLevel = [.. RewardPerLevel];
        store.CostOfProduct = [.. CharacterStageBuilder.Prices];
        store.VideoReward = VideoReward;
        return root;
    }
}
