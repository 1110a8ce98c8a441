using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// The navigation grid of the level being played, one per engine. Whoever builds a level bakes its
/// grid and installs it with <see cref="Use"/>; agents path on whatever grid is installed.
/// </summary>
public sealed class NavMesh : IEngineSystem
{
    PathFinder? finder;

    public static NavMesh Current => Engine.Current.GetSystem<NavMesh>();

    /// <summary>The installed grid, if any.</summary>
    public NavGrid? grid { get; private set; }

    public void Use(NavGrid navGrid)
    {
        grid = navGrid;
        finder = new PathFinder(navGrid);
    }

    public void Clear()
    {
        grid = null;
        finder = null;
    }

    /// <summary>Fills the corners of a way from one point to another; false (and no corners) without one.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        if (finder is not null) return finder.TryFindPath(from, to, corners);
        corners.Clear();
        return false;
    }

    /// <summary>
    /// Bakes a grid from a floor plan and the solid colliders that stand on its floor: those reaching
    /// above <paramref name="climb"/> and starting below <paramref name="headroom"/> over the floor.
    /// Characters and agents are left out, since they move.
    /// </summary>
    public static void Bake(NavGrid navGrid, Func<NavCell, bool> isFloor, float climb = 0.3f, float headroom = 1.8f)
    {
        var floor = navGrid.Origin.Y;
        var obstacles = new List<NavBox>();
        foreach (var entry in Physics.World.Snapshot)
        {
            var collider = entry.Collider;
            var bounds = entry.Shape.Bounds;
            if (collider.isTrigger || collider is CharacterController || collider.GetComponentInParent<NavMeshAgent>() is not null) continue;
            if (bounds.Max.Y <= floor + climb || bounds.Min.Y >= floor + headroom) continue;
            obstacles.Add(new NavBox(bounds.Min.X, bounds.Min.Z, bounds.Max.X, bounds.Max.Z));
        }
        navGrid.Bake(isFloor, obstacles);
    }
}
