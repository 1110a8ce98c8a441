using System.Numerics;

namespace Hideout.Platform;

/// <summary>Base of game objects and components: a name, identity and the ways objects come and go.</summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyQueued;

    public virtual string name { get; set; } = "";

    /// <summary>True once the object has been destroyed; use <see cref="EngineObjectExtensions.IsAlive"/> to test references.</summary>
    public bool IsDestroyed => destroyed;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys the object at the end of this frame, or after a delay in scaled game time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (obj.IsAlive()) Engine.Current.World.QueueDestroy(obj!, delaySeconds);
    }

    public static void DontDestroyOnLoad(GameObject obj) => Engine.Current.World.KeepAcrossLoads(obj.transform.root.gameObject);

    public static GameObject Instantiate(GameObject original) =>
        Instantiate(original, original.transform.position, original.transform.rotation);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Engine.Current.World.Instantiate(original, position, rotation, parent);

    public static GameObject Instantiate(GameObject original, Transform parent) =>
        Engine.Current.World.Instantiate(original, null, null, parent);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.gameObject, position, rotation, parent);
        return (T)CopyOf(original, copy);
    }

    static Component CopyOf(Component original, GameObject copy)
    {
        var path = new Stack<int>();
        for (var t = original.transform; t.parent is not null && t != original.transform.root; t = t.parent) path.Push(t.GetSiblingIndex());
        var target = copy.transform;
        while (path.Count > 0) target = target.GetChild(path.Pop());
        int index = original.gameObject.components.IndexOf(original);
        return target.gameObject.components[index];
    }

    /// <summary>The first live, active component of a kind in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        foreach (var root in Engine.Current.World.Roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }
}

public static class EngineObjectExtensions
{
    /// <summary>The one liveness test: false for an unset reference and for a destroyed object.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.destroyed;
}
