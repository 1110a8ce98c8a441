using Hideout.Platform;

namespace Hideout;

/// <summary>Relays the switching on and off of its object to event lists.</summary>
public class OnEnable_DisableHandler : Behaviour
{
    public PersistentEvent onEnableActions = new();
    public PersistentEvent onDisableActions = new();

    protected override void OnEnable() => onEnableActions.Invoke();

    protected override void OnDisable() => onDisableActions.Invoke();
}
