namespace Hideout.Platform;

/// <summary>Marks a floor object (or a parent of its collider) with what it is made of; unmarked floors are wood.</summary>
public sealed class FootstepSurface : Component
{
    public Surface surface = Surface.Wood;
}
