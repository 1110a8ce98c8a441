using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>The loading overlay: covers the game for 3 s, lights its boxes in turn, then removes itself.</summary>
public class LoadingHandler : Behaviour
{
    public const string Resource = "Loading-Screen";
    const float ShownSeconds = 3f;
    const float BoxSeconds = 0.5f;
    const int AnimatedBoxes = 5;

    public GameObject[] FilledBoxes = [];

    /// <summary>Spawns an overlay at the template's own placement.</summary>
    public static void Spawn()
    {
        var template = Resources.Load(Resource);
        if (template is not null) Instantiate(template);
    }

    /// <summary>An overlay covers the screen now.</summary>
    public static bool IsShowing => FindObjectOfType<LoadingHandler>() is not null;

    protected override void OnEnable()
    {
        StartCoroutine(LoadingScreen());
        StartCoroutine(wait());
    }

    IEnumerator LoadingScreen()
    {
        GameManager.gameManager!.isLoading = true;
        yield return new WaitForSeconds(ShownSeconds);
        gameObject.SetActive(false);
    }

    IEnumerator wait()
    {
        yield return new WaitForSeconds(BoxSeconds);
        for (int k = 1; ; k = (k + 1) % AnimatedBoxes)
        {
            foreach (var box in FilledBoxes) box.SetActive(false);
            FilledBoxes[k].SetActive(true);
            yield return new WaitForSeconds(BoxSeconds);
        }
    }

    // Runs also when the overlay goes with an unloaded scene.
    protected override void OnDisable()
    {
        var game = GameManager.gameManager!;
        game.isLoading = false;
        if (game.CurrentState == GameManager.GameState.Gameplay) GameConstants.isInGameplay = true;
        Resources.UnloadUnusedAssets();
        Destroy(gameObject);
    }
}
