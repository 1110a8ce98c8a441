using System.Collections;
using System.Reflection;

namespace Hideout.Platform;

/// <summary>
/// A component with an enabled switch, frame callbacks and timed sequences. The engine calls, in this order:
/// Awake once, then OnEnable, when its object comes alive active (OnEnable again each time it is switched back on);
/// Start once, before its first Update, among the Starts of the next frame to begin. Each frame runs the input, the Starts
/// due, the fixed physics steps that fit the frame's time (FixedUpdate, then the physics step with its
/// OnTriggerEnter/Stay/Exit), Update, the sequences whose wait is over, the late systems (animation, tweens, canvases,
/// drawing) and the destroys due. OnDisable comes when it or its object is switched off, OnDestroy when it is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    [SerializeField] bool enabledFlag = true;
    internal bool enabledState;
    internal bool started;
    internal bool startQueued;
    internal int updateSlot = -1;
    internal int fixedSlot = -1;
    internal readonly List<Coroutine> coroutines = [];

    /// <summary>Whether the behaviour wants callbacks; it gets them only while its object is active too.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            Engine.CurrentOrNull?.World.OnBehaviourSwitched(this);
        }
    }

    /// <summary>Enabled and on an active, live object.</summary>
    public bool isActiveAndEnabled => enabledState;

    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>A normal quit, before the prefs are saved; active behaviours only.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a sequence; its first step runs before this call returns.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => Engine.Current.Sequences.Start(this, routine, null);

    /// <summary>Starts the sequence returned by a method of this behaviour with that name.</summary>
    public Coroutine? StartCoroutine(string methodName)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Debug.LogError($"{GetType().Name} has no sequence method '{methodName}'");
            return null;
        }
        return Engine.Current.Sequences.Start(this, (IEnumerator)method.Invoke(this, null)!, methodName);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.owner == this) routine.Stop();
    }

    public void StopCoroutine(string methodName)
    {
        foreach (var c in coroutines.ToArray())
            if (c.methodName == methodName) c.Stop();
    }

    public void StopAllCoroutines()
    {
        foreach (var c in coroutines.ToArray()) c.Stop();
    }
}

/// <summary>Marks a private field as part of the component's editor data, copied with templates.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;

/// <summary>Marks a class whose instances belong to the component holding them: copied deeply with templates.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class EditorDataAttribute : Attribute;
