using Hideout.Platform;

namespace Hideout;

/// <summary>A trigger relay for the level data: tag and component tests on what touches its volume.</summary>
public class GenericTriggerHandler : TriggerRelay
{
    public Behaviour? CollisionWith;
    public string CollisionTag = "";
    public PersistentEvent onTriggerEnter = new();
    public PersistentEvent onTriggerStay = new();
    public PersistentEvent onTriggerExit = new();

    protected override Behaviour? WantedComponent => CollisionWith;
    protected override string WantedTag => CollisionTag;
    protected override PersistentEvent EnterActions => onTriggerEnter;
    protected override PersistentEvent StayActions => onTriggerStay;
    protected override PersistentEvent ExitActions => onTriggerExit;
}
