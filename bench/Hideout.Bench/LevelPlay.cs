using Hideout.Content;
using Hideout.Platform;

namespace Hideout.Bench;

/// <summary>
/// The game booted headless as a player meets it: a fixed frame delta, a wall clock moved along with
/// it, a fixed seed and a data folder of its own. Levels are started from the main menu's Start Game
/// and left through the level-complete dialog's Home, one after the other in the same launch.
/// </summary>
sealed class LevelPlay : IDisposable
{
    // Lets the level-complete dialog finish showing before Home is pressed.
    const int DialogFrames = 30;

    readonly string dataDir = Path.Combine(Path.GetTempPath(), "hideout-bench", Guid.NewGuid().ToString("N"));
    readonly ManualClock clock = new(new DateTime(2026, 1, 1, 21, 0, 0));

    public LevelPlay(double frame)
    {
        Frame = frame;
        Engine = new Engine(new EngineSettings { DataDir = dataDir, Seed = 1, Online = true, LogToConsole = false, LogToFile = false }, clock);
        GameContent.Register(Engine);
        Engine.Boot(GameContent.FirstScene);
        StepUntilMainMenu();
    }

    public Engine Engine { get; }
    public double Frame { get; }
    public static GameplayHandler InLevel => MenuHandler.menuHandler!.gameplayHandler;

    /// <summary>One frame; a full-screen ad that may close is closed, as a player would, since the game waits under it.</summary>
    public void Step()
    {
        clock.Advance(Frame);
        Engine.Step(Frame);
        var ads = Engine.GetSystem<AdOverlay>();
        if (ads.Current is { CanClose: true }) ads.Press(ads.Layout().Close.center);
    }

    /// <summary>Start Game on the given level, with an invulnerable player.</summary>
    public void StartLevel(int level)
    {
        GameConstants.CurrentLevel = level;
        MenuHandler.menuHandler!.StartGameplay();
        MenuHandler.menuHandler.MyPlayer.invulnerable = true;
    }

    /// <summary>From the level-complete dialog back to the main menu.</summary>
    public void GoHome()
    {
        for (int i = 0; i < DialogFrames; i++) Step();
        EngineObject.FindObjectOfType<LevelCompleteMenuUIHandler>()!.HomeBtn.onClick.Invoke();
        StepUntil(() => GameManager.gameManager!.CurrentState == GameManager.GameState.MainMenu, "the main menu after Home");
        StepUntilMainMenu();
    }

    void StepUntilMainMenu() =>
        StepUntil(() => MenuHandler.menuHandler.IsAlive() && MenuHandler.menuHandler!.SpawnedMainMenu.IsAlive() && !GameManager.gameManager!.isLoading, "the main menu");

    void StepUntil(Func<bool> condition, string what)
    {
        for (int i = 0; i < 100_000; i++)
        {
            if (condition()) return;
            Step();
        }
        throw new InvalidOperationException($"never reached {what}");
    }

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }
}
