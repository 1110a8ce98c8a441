using Hideout.Platform;

namespace Hideout;

/// <summary>
/// Relays trigger contacts to event lists when the other collider passes a tag test, a component test, or both;
/// each passing test invokes the list by itself.
/// </summary>
public abstract class TriggerRelay : Behaviour
{
    public bool isInRoot;
    public bool withTag;
    public bool withComponent;

    protected abstract Behaviour? WantedComponent { get; }
    protected abstract string WantedTag { get; }
    protected abstract PersistentEvent EnterActions { get; }
    protected abstract PersistentEvent StayActions { get; }
    protected abstract PersistentEvent ExitActions { get; }

    protected override void OnTriggerEnter(Collider other) => Relay(other, EnterActions);

    protected override void OnTriggerStay(Collider other) => Relay(other, StayActions);

    protected override void OnTriggerExit(Collider other) => Relay(other, ExitActions);

    void Relay(Collider other, PersistentEvent actions)
    {
        // A listener may switch isInRoot, so each test looks it up again.
        if (withTag && Tested(other).CompareTag(WantedTag)) actions.Invoke();
        if (withComponent && SameObject(FirstGameComponent(Tested(other)), WantedComponent)) actions.Invoke();
    }

    GameObject Tested(Collider other) => isInRoot ? other.transform.root.gameObject : other.gameObject;

    /// <summary>The game's own scripts count; the engine's and the kits' built-in components do not.</summary>
    static Behaviour? FirstGameComponent(GameObject tested) =>
        tested.GetComponents<Behaviour>().FirstOrDefault(b => b.GetType().Assembly != typeof(Behaviour).Assembly);

    // A destroyed component counts as none.
    static bool SameObject(Behaviour? a, Behaviour? b) => a.IsAlive() ? ReferenceEquals(a, b) : !b.IsAlive();
}
