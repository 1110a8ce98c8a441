namespace Hideout.Platform;

/// <summary>Scenes by build index, each built by content code; loads take effect at the end of a frame.</summary>
public sealed class SceneRegistry
{
    readonly Engine engine;
    readonly Dictionary<int, (string name, Action<Scene> build)> builders = [];
    (int index, AsyncOperation? op, int notBefore)? pending;

    internal SceneRegistry(Engine engine) => this.engine = engine;

    public Scene activeScene { get; private set; } = new(-1, "Empty");

    public void Register(int buildIndex, string name, Action<Scene> build) => builders[buildIndex] = (name, build);

    /// <summary>Loads at the end of the current step; the caller finishes in the old scene.</summary>
    public void LoadScene(int buildIndex)
    {
        Require(buildIndex);
        pending = (buildIndex, null, engine.Time.frameCount);
    }

    /// <summary>Loads in the background: at the end of the frame after the next one.</summary>
    public AsyncOperation LoadSceneAsync(int buildIndex)
    {
        Require(buildIndex);
        var op = new AsyncOperation();
        pending = (buildIndex, op, engine.Time.frameCount + 2);
        return op;
    }

    void Require(int buildIndex)
    {
        if (!builders.ContainsKey(buildIndex)) throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "no scene has this build index");
    }

    internal void RunPendingLoad()
    {
        if (pending is not { } p || engine.Time.frameCount < p.notBefore) return;
        pending = null;
        Load(p.index);
        if (p.op is not null) p.op.isDone = true;
    }

    /// <summary>Replaces the loaded scene now: every object not kept is destroyed, then the new one is built and woken.</summary>
    internal void Load(int buildIndex)
    {
        Require(buildIndex);
        engine.World.UnloadScene();
        var (name, build) = builders[buildIndex];
        var scene = new Scene(buildIndex, name);
        activeScene = scene;
        build(scene);
        foreach (var root in scene.BuiltRoots) engine.World.AddRoot(root, scene);
    }
}

/// <summary>Static access to scene loading.</summary>
public static class SceneManager
{
    public static void LoadScene(int buildIndex) => Engine.Current.Scenes.LoadScene(buildIndex);

    public static AsyncOperation LoadSceneAsync(int buildIndex) => Engine.Current.Scenes.LoadSceneAsync(buildIndex);

    public static Scene GetActiveScene() => Engine.Current.Scenes.activeScene;
}
