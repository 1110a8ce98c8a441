namespace Hideout.Platform;

/// <summary>A shape that blocks movement or, as a trigger, reports who enters, stays and leaves.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
    public bool enabled = true;
}
