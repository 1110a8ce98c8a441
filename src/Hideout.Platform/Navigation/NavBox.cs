namespace Hideout.Platform;

/// <summary>An axis-aligned footprint on the X/Z plane, in world units.</summary>
public readonly record struct NavBox(float MinX, float MinZ, float MaxX, float MaxZ);
