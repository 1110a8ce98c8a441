/*
 * Builds a box around two points widened by a radius, and tests two boxes axis by axis; boxes that
 * merely touch count as overlapping.
 */
using System.Numerics;

namespace Hideout.Platform;

/// <summary>World-space axis-aligned box used to cull shape tests.</summary>
readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public static Aabb Around(Vector3 a, Vector3 b, float radius) =>
        new(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius));

    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;
}
