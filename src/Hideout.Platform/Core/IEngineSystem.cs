namespace Hideout.Platform;

/// <summary>
/// A kit's per-frame work, attached to one engine. A system implements the phases it needs;
/// the engine calls them in the frame order.
/// </summary>
public interface IEngineSystem
{
}

/// <summary>Runs first in a frame, before pending Starts (input).</summary>
public interface IFrameStartSystem : IEngineSystem
{
    void FrameStart();
}

/// <summary>Runs after the FixedUpdates of each physics step (simulation, then the trigger pass).</summary>
public interface IPhysicsSystem : IEngineSystem
{
    void PhysicsStep(float dt);
}

/// <summary>Runs after sequences resume (tweens, view animations, animators, particles).</summary>
public interface ILateFrameSystem : IEngineSystem
{
    void LateFrame(float dt, float unscaledDt);
}
