using System.Numerics;
using Hideout.Content;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>
/// One level played headless on a launch of the game that loads a scene of its own instead of the splash: a live
/// player and game manager, the wave banners, hidden indicator and controls, and a hub and in-level screen that
/// only hold their fields (they are never made live, so the menus and dialogs stay out of the way).
/// </summary>
sealed class LevelWorld : IDisposable
{
    public const double Frame = TestGame.Frame;
    const int SceneIndex = 50;
    /// <summary>A small level: one room with three hiding places, an enemy and one more that comes with wave 2.</summary>
    public const string Fixture = """
        name: Fixture
        countdown: 200
        waves: 190 150 100 50 20
        objective: Survive.
        floor: wood_floor
        walls: wallpaper
        ceiling: plaster
        fog: #000000 0.05
        ambient: #101010

        legend:
        } = camera end look=north
        { = camera start look=east
        a = enemy wave=2

        plan:
        ##1#2#3##
        #S.A.B.C#
        4...E.a}5
        #########
        """;

    readonly TestGame game = new();

    public LevelWorld(GameObject? template = null, Action<LevelManager>? setUp = null)
    {

        var player = new GameObject("Player") { tag = "Player" };
        player.AddComponent<CharacterController>();
        Player = player.AddComponent<FirstPersonController>();
        Player.invulnerable = true;
        player.AddComponent<PlayerHealthHandler>();
        var banners = Enumerable.Range(1, 5).Select(k => Hud($"Wave {k}", active: false)).ToArray();
        foreach (var banner in banners) banner.AddComponent<UIView>();
        var hideText = Hud("Hidden", active: false);
        var controls = new[] { Hud("Joystick", active: false), Hud("Fire", active: false) };
        Engine.Scenes.Register(SceneIndex, "Level test", scene =>
        {
            foreach (var root in new[] { new GameObject("GameManager", typeof(GameManager)), player, hideText, controls[0], controls[1] }.Concat(banners))
                scene.Add(root);
        });
        Engine.Boot(SceneIndex);

        Screen = new GameObject("In-level screen").AddComponent<GameplayHandler>();
        Screen.TimerText = new GameObject("Timer").AddComponent<Text>();
        Screen.FadeImage = new GameObject("Fade").AddComponent<Image>();
        Screen.FadeImage.gameObject.SetActive(false);
        Screen.HealthFilledBar = new GameObject("Health").AddComponent<Image>();
        Screen.PauseBtn = new GameObject("Pause").AddComponent<Button>();
        Screen.Levels = [template ?? Build(Fixture)];
        Hub = new GameObject("Hub").AddComponent<MenuHandler>();
        Hub.gameplayHandler = Screen;
        Hub.MyPlayer = Player;
        Hub.WavesText = banners;
        Hub.HideText = hideText;
        Hub.gpButtons = controls;
        MenuHandler.menuHandler = Hub;
        GameManager.gameManager!.isLoading = true;
        Screen.SpawnLevel();
        setUp?.Invoke(Level);
    }

    public Engine Engine => game.Engine;
    public ManualClock Clock => game.Clock;
    public MenuHandler Hub { get; }
    public GameplayHandler Screen { get; }
    public FirstPersonController Player { get; }
    public LevelManager Level => Screen.CurrentSpawnedLevel()!;
    public TimerScript Timer => Level.timerScript;
    public double Now => Engine.Time.timeAsDouble;
    public IEnumerable<string> Log => Engine.Log.Lines.Select(l => l.Text);
    public IEnumerable<string> Errors => Engine.Log.Errors.Select(l => l.Text);

    public static GameObject Build(string text) => LevelBuilder.Build(LevelFileParser.Parse("fixture.txt", text));

    /// <summary>The fixture with a start cut scene of the given length filmed from its west end.</summary>
    public static GameObject WithCutScene(float seconds) => Build(Fixture
        .Replace("ambient: #101010", $"ambient: #101010\ncutscene: yes\ncutscene delay: {seconds}")
        .Replace("4...E.a}5", "4{..E.a}5"));

    public void Step(int frames = 1) => game.Step(frames);

    public void StepSeconds(double seconds) => game.StepSeconds(seconds);

    /// <summary>Steps until the condition holds and returns the game time it first held at.</summary>
    public double StepUntil(Func<bool> condition)
    {
        game.StepUntil(condition, "the awaited moment");
        return Now;
    }

    /// <summary>The loading overlay closes in gameplay, and the countdown is started 1.5 s later.</summary>
    public void StartCountdown()
    {
        Step();
        GameConstants.isInGameplay = true;
        GameManager.gameManager!.isLoading = false;
        StepUntil(() => Timer.isActiveAndEnabled);
        Step(2);
    }

    /// <summary>Puts the player at a point at once, as far as triggers are concerned.</summary>
    public void MovePlayer(Vector3 to)
    {
        Player.transform.position = to;
        Physics.SyncTransforms();
    }

    static GameObject Hud(string name, bool active)
    {
        var hud = new GameObject(name);
        hud.SetActive(active);
        return hud;
    }

    public void Dispose() => game.Dispose();
}
