using Hideout.Platform;

namespace Hideout;

/// <summary>The same trigger relay as <see cref="GenericTriggerHandler"/>, kept under the name older level data uses.</summary>
public class SimpleTriggerHandler : TriggerRelay
{
    public Behaviour? collisionWith;
    public string collisionTag = "";
    public PersistentEvent onTriggerEnter = new();
    public PersistentEvent onTriggerStay = new();
    public PersistentEvent onTriggerExit = new();

    protected override Behaviour? WantedComponent => collisionWith;
    protected override string WantedTag => collisionTag;
    protected override PersistentEvent EnterActions => onTriggerEnter;
    protected override PersistentEvent StayActions => onTriggerStay;
    protected override PersistentEvent ExitActions => onTriggerExit;
}
