using Hideout.Platform;

namespace Hideout.Content;

/// <summary>Scene 2: the relay that restarts the current level by loading the main scene again.</summary>
public static class LoaderSceneBuilder
{
    public static void Build(Scene scene) => scene.Add(new GameObject("LoaderScene", typeof(LoaderScene)));
}
