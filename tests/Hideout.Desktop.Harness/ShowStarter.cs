using System.Numerics;
using Hideout;
using Hideout.Platform;

namespace Hideout.Desktop.Tests.Harness;

/// <summary>
/// Shows one thing for a screenshot, a few seconds into a level: "death" kills the player (its scare is the seed's
/// pick), "end" switches on the end cut scene, "figure:NAME" looks at the level's figure of that name from a camera of its own with a torch,
/// "fall:NAME" does the same and shoots the figure dead, "weapon:K" draws the player's weapon K; "characters:K" opens the character screen on character K instead.
/// </summary>
public sealed class ShowStarter : Behaviour
{
    public string what = "";
    public int level;
    public float after = 3f;
    float liveFor;

    public static GameObject Object(string what, int level, float after)
    {
        var node = new GameObject("ShowStarter");
        var show = node.AddComponent<ShowStarter>();
        (show.what, show.level, show.after) = (what, level, after);
        return node;
    }

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (MenuHandler.menuHandler is not { } hub || !hub.IsAlive() || GameManager.gameManager is not { isLoading: false } game) return;
        var (kind, arg) = (what.Split(':')[0], what.Contains(':') ? what[(what.IndexOf(':') + 1)..] : "");
        if (game.CurrentState == GameManager.GameState.MainMenu)
        {
            if (kind == "characters") OpenCharacters(hub, int.Parse(arg));
            else
            {
                GameConstants.CurrentLevel = level;
                hub.StartGameplay();
            }
            return;
        }
        if (!GameConstants.isInGameplay || hub.gameplayHandler.CurrentSpawnedLevel() is not { } live) return;
        liveFor += Time.deltaTime;
        if (liveFor < after) return;
        hub.MyPlayer.invulnerable = kind != "death";
        Debug.Log($"show {what} at frame {Time.frameCount}");
        switch (kind)
        {
            case "death": hub.MyPlayer.ApplyDamage(hub.MyPlayer.hitPoints); break;
            case "end": live.EndCutScene.SetActive(true); break;
            case "figure" or "fall":
                var figure = live.GetComponentsInChildren<Transform>(true).First(t => t.name == arg);
                LookAt(figure);
                if (kind == "fall") figure.GetComponent<EnemyCharacter>()!.ApplyDamage(1000f);
                break;
            case "weapon":
                var k = int.Parse(arg);
                hub.MyPlayer.weapons[k].owned = true;
                hub.MyPlayer.StartCoroutine(hub.MyPlayer.SelectWeapon(k));
                break;
        }
        Destroy(gameObject);
    }

    void OpenCharacters(MenuHandler hub, int index)
    {
        var menu = hub.SpawnedMainMenu!.GetComponentInChildren<MainMenuUIHandler>()!;
        UiTest.Click(menu.CharacterSelectionBtn);
        var screen = FindObjectOfType<CharacterSelectionUIHandler>()!;
        StartCoroutine(Step(screen, index));
        enabled = false;
    }

    static System.Collections.IEnumerator Step(CharacterSelectionUIHandler screen, int index)
    {
        for (int i = 0; i < index; i++)
        {
            yield return new WaitForSeconds(0.5f);
            UiTest.Click(screen.RightBtn);
        }
    }

    /// <summary>A camera (live under the level) three metres off the figure on its first side with room, looking at it.</summary>
    static void LookAt(Transform figure)
    {
        figure.gameObject.SetActive(true);
        var chest = figure.position + new Vector3(0f, 1.2f, 0f);
        // A walking figure is watched from behind, so that it does not walk into the camera.
        var front = figure.GetComponent<NavMeshAgent>() is { hasPath: true } ? -figure.forward : figure.forward;
        var side = new[] { front, -front, figure.right, -figure.right }
            .FirstOrDefault(d => !Physics.Raycast(chest + d * 0.5f, d, out _, 3.1f), front);
        var camera = new GameObject("ShowCamera");
        camera.transform.SetParent(figure.root);
        camera.transform.position = chest + side * 3.2f + new Vector3(0f, 0.3f, 0f);
        camera.transform.LookAt(chest);
        camera.AddComponent<Camera>().depth = 4f;
        var torch = camera.AddComponent<Light>();
        torch.type = LightType.Spot;
        torch.color = new Color(1f, 0.92f, 0.78f);
        torch.intensity = 1.8f;
        torch.range = 12f;
        torch.spotAngle = 50f;
    }
}
