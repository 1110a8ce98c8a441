using Hideout.Platform;

namespace Hideout;

/// <summary>The loader scene's relay: it marks a restart and loads the main scene again.</summary>
public class LoaderScene : Behaviour
{
    protected override void Start()
    {
        // Mode 0, the only one, restarts the current level; any mode still leaves for the main scene.
        if (GameConstants.LoaderScene == 0) GameConstants.Restart = 1;
        SceneManager.LoadScene(SceneIndex.Main);
    }
}
