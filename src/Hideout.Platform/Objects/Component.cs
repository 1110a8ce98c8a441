namespace Hideout.Platform;

/// <summary>Something attached to a game object.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;
    internal bool awoken;

    // Read before any type test, so a component that takes no callbacks costs one look.
    internal readonly Callbacks overridden;

    protected Component() => overridden = CallbackOverrides.Of(GetType());

    // The throw lives in a method of its own so that this getter, read everywhere, is inlined.
    public GameObject gameObject => owner ?? Unattached();
    public Transform transform => gameObject.transform;

    GameObject Unattached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public override string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    internal void Attach(GameObject go) => owner = go;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public void SendMessage(string methodName, object? argument = null) => gameObject.SendMessage(methodName, argument);

    /// <summary>Called once when the component first becomes live on an active object.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called when a live component that was awoken leaves for good.</summary>
    protected internal virtual void OnDestroy() { }
}
