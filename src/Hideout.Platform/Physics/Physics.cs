using System.Numerics;

namespace Hideout.Platform;

/// <summary>Queries against the solid colliders of the running engine.</summary>
public static class Physics
{
    public const int AllLayers = ~0;
    public const int IgnoreRaycastLayer = 2;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>
    /// The nearest enabled solid collider on an active object along the ray, among the layers of the
    /// mask. A ray that starts inside a shape passes out of it unhit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, maxDistance, layerMask, out hit);

    /// <summary>
    /// Queries see colliders where they stood at the last physics step or at the frame's first query;
    /// this makes them see moves made since.
    /// </summary>
    public static void SyncTransforms() => World.Sync();

    /// <summary>Where the running engine's physics steps spent their time.</summary>
    public static PhysicsPhases Phases => World.Phases;

    internal static PhysicsWorld World => Engine.Current.GetSystem<PhysicsWorld>();
}
