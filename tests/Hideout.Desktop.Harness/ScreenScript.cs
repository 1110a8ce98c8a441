using System.Globalization;
using Hideout;
using Hideout.Platform;

namespace Hideout.Desktop.Tests.Harness;

/// <summary>
/// Walks the game to a screen for a screenshot, one step after another once the main menu is up:
/// click:Name (the live widget of that name, through the pointer's hit test), level:N (starts level N),
/// wait:S (seconds), hurt:N (damage to the player), hide (into the level's first hiding place), fail (the level fails), closead (the full-screen ad, once it may close).
/// </summary>
public sealed class ScreenScript : Behaviour
{
    public string[] steps = [];
    int next;
    float waitLeft;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (!MenuHandler.menuHandler.IsAlive() || GameManager.gameManager is not { isLoading: false }) return;
        waitLeft -= Time.unscaledDeltaTime;
        while (waitLeft <= 0f && next < steps.Length)
            Run(steps[next++]);
    }

    void Run(string step)
    {
        var (verb, arg) = step.IndexOf(':') is var colon and >= 0 ? (step[..colon], step[(colon + 1)..]) : (step, "");
        var hub = MenuHandler.menuHandler!;
        switch (verb)
        {
            case "click":
                var widget = Engine.Current.World.Roots.SelectMany(r => r.GetComponentsInChildren<Selectable>())
                    .FirstOrDefault(s => s.gameObject.name == arg && s.IsInteractable());
                if (widget is null || !UiTest.Click(widget)) Debug.LogError($"screen script: nothing to click named {arg}");
                waitLeft = 1f;
                break;
            case "level":
                GameConstants.CurrentLevel = int.Parse(arg, CultureInfo.InvariantCulture) - 1;
                hub.StartGameplay();
                Destroy(hub.SpawnedMainMenu);
                waitLeft = 1f;
                break;
            case "wait":
                waitLeft = float.Parse(arg, CultureInfo.InvariantCulture);
                break;
            case "hurt":
                hub.MyPlayer.ApplyDamage(float.Parse(arg, CultureInfo.InvariantCulture));
                break;
            case "hide":
                var place = hub.gameplayHandler.CurrentSpawnedLevel()!.HiddenPlacesTriggers[0].transform;
                var body = hub.MyPlayer.GetComponent<CharacterController>()!;
                body.enabled = false;
                hub.MyPlayer.transform.position = place.position + MathX.Rotate(place.rotation, new System.Numerics.Vector3(0f, 0f, -0.3f));
                hub.MyPlayer.transform.rotation = place.rotation;
                body.enabled = true;
                break;
            case "closead":
                Engine.Current.GetSystem<AdOverlay>().Close();
                break;
            case "fail":
                hub.gameplayHandler.isLevelFailed = true;
                break;
            default:
                Debug.LogError($"screen script: unknown step {step}");
                break;
        }
    }
}
