using System.Collections.Concurrent;
using System.Reflection;

namespace Hideout.Platform;

/// <summary>
/// A node of a scene or of a template: a name, a tag, an active flag, a transform and components.
/// A new object is part of no scene (a template) until it is copied into one, added to a scene or
/// parented under a live object.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = [];
    // What its components' classes override between them, so an object where none listens is passed over at one look.
    internal Callbacks callbacks;
    bool activeFlag = true;
    internal Scene? scene;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
    }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    public Transform transform { get; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }

    public bool activeSelf => activeFlag;

    /// <summary>
    /// Walks up the parents on each read, so one inactive ancestor makes the whole branch below it
    /// inactive without touching the children's own flags.
    /// </summary>
    public bool activeInHierarchy => activeFlag && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);

    /// <summary>Part of a loaded scene (not a template).</summary>
    public bool isLive => scene is not null && !destroyed;

    public Scene? Scene => scene;

    public bool CompareTag(string t) => string.Equals(tag, t, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeFlag == value) return;
        // Read before the flag changes, because the World is told the old state. Under an inactive
        // parent it is false both before and after the switch.
        bool was = activeInHierarchy;
        activeFlag = value;
        if (isLive) Engine.Current.World.OnActiveChanged(this, was);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    Component AddComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("an object has exactly one transform");
        Attach(c);
        if (isLive && activeInHierarchy) Engine.Current.World.Awaken(c);
        return c;
    }

    internal void AddClonedComponent(Component c) => Attach(c);

    void Attach(Component c)
    {
        c.Attach(this);
        components.Add(c);
        callbacks |= c.overridden;
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        callbacks = Callbacks.None;
        foreach (var left in components) callbacks |= left.overridden;
    }

    public IReadOnlyList<Component> Components => components;

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return [.. list];
    }

    /// <summary>This object's component or the first among its children, depth first, active objects only unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // This test covers the ancestors too, so the descent below only has to look at each
        // child's own flag.
        if (!includeInactive && !activeInHierarchy) return null;
        return FindInTree<T>(this, includeInactive);
    }

    static T? FindInTree<T>(GameObject go, bool includeInactive) where T : class
    {
        var own = go.GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in go.transform.children)
        {
            if (!includeInactive && !child.gameObject.activeSelf) continue;
            var found = FindInTree<T>(child.gameObject, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (includeInactive || activeInHierarchy) Collect(this, includeInactive, list);
        return [.. list];
    }

    static void Collect<T>(GameObject go, bool includeInactive, List<T> into) where T : class
    {
        foreach (var c in go.components)
            if (c is T t && !c.destroyed) into.Add(t);
        foreach (var child in go.transform.children)
            if (includeInactive || child.gameObject.activeSelf) Collect(child.gameObject, includeInactive, into);
    }

    /// <summary>
    /// Starts at this object itself and goes up to the root, whether or not the objects on the way
    /// are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Keyed by concrete component type and method name. An empty result is stored as well, so a
    /// type without a receiver is not scanned again.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> messageTargets = new();

    /// <summary>Calls every method of that name on this object's behaviours (with the argument when it takes one).</summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        // Loops over a snapshot, so a receiver may add or remove components. The destroyed test
        // runs as each one's turn comes, which leaves out a component destroyed by an earlier
        // receiver.
        foreach (var c in components.ToArray())
        {
            if (c is not Behaviour || c.destroyed) continue;
            foreach (var m in messageTargets.GetOrAdd((c.GetType(), methodName), k => FindReceivers(k.Item1, k.Item2)))
            {
                var ps = m.GetParameters();
                // The type must fit without numeric conversion: an int sent to a float parameter
                // is skipped. A null argument passes this test, and a method without parameters is
                // called whatever the argument.
                if (ps.Length == 1 && argument is not null && !ps[0].ParameterType.IsInstanceOfType(argument)) continue;
                Engine.Current.World.Guard(c, methodName, () => m.Invoke(c, ps.Length == 0 ? null : [argument]));
            }
        }
    }

    /// <summary>
    /// Overloads are kept side by side, so a type with both Hit() and Hit(int) has both called for
    /// one message.
    /// </summary>
    static MethodInfo[] FindReceivers(Type type, string name) =>
        [.. type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)];
}
