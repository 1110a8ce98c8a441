namespace Hideout.Platform;

/// <summary>A loaded scene; objects kept across loads belong to <see cref="Kept"/>.</summary>
public sealed class Scene(int buildIndex, string name)
{
    public static readonly Scene Kept = new(-1, "DontDestroyOnLoad");

    public int buildIndex { get; } = buildIndex;
    public string name { get; } = name;

    readonly List<GameObject> roots = [];

    /// <summary>Adds a top-level object while the scene is being built.</summary>
    public void Add(GameObject root) => roots.Add(root);

    internal IReadOnlyList<GameObject> BuiltRoots => roots;
}

/// <summary>A background load; yield it to wait until the new scene is in place.</summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    public bool isDone { get; internal set; }
    public float progress => isDone ? 1f : 0.9f;
    public override bool keepWaiting => !isDone;
}
