using System.Numerics;
using Hideout.Desktop.Rendering;
using Hideout.Platform;

namespace Hideout.Desktop.Drawing;

/// <summary>
/// Turns the engine's enabled lights into what the lighting shader takes, in device space. The shader
/// has one spot slot: it goes to the spot nearest the eye (the player's torch in a level); other spots
/// are left out. A directional light (the moon) becomes a point light so far away and wide-reaching
/// that it shines evenly from its direction.
/// </summary>
sealed class SceneLights
{
    // Of a full cone, the middle part at full strength: soft edges like a real torch's.
    const float InnerCone = 0.375f;
    const float DirectionalDistance = 10_000f;
    const float DirectionalRange = 1_000_000f;

    PointLightData[] points = new PointLightData[16];
    int pointCount;
    PointLightData[] last = new PointLightData[16];
    int lastCount;

    public ReadOnlySpan<PointLightData> Points => points.AsSpan(0, pointCount);

    /// <summary>Goes up whenever a point light came, went or moved, or its range changed, since the last frame.</summary>
    public int Layout { get; private set; }

    public SpotLightData? Spot { get; private set; }

    public void Gather(IReadOnlyList<Light> lights, Vector3 eye)
    {
        (last, points) = (points, last);
        lastCount = pointCount;
        pointCount = 0;
        Spot = null;
        var spotDistance = float.PositiveInfinity;
        foreach (var light in lights)
        {
            if (light.intensity <= 0f)
                continue;
            var transform = light.transform;
            var color = DeviceColor.Rgb(light.color);
            switch (light.type)
            {
                case LightType.Point:
                    Add(new PointLightData(transform.position, color, light.intensity, light.range));
                    break;
                case LightType.Directional:
                    Add(new PointLightData(eye - transform.forward * DirectionalDistance, color, light.intensity, DirectionalRange));
                    break;
                case LightType.Spot:
                    var position = transform.position;
                    var distance = Vector3.DistanceSquared(position, eye);
                    if (distance < spotDistance)
                    {
                        spotDistance = distance;
                        Spot = Handedness.ToDevice(new SpotLightData(
                            position, transform.forward, light.spotAngle * InnerCone, light.spotAngle, color, light.intensity, light.range));
                    }
                    break;
            }
        }
        if (!SameLayout(points.AsSpan(0, pointCount), last.AsSpan(0, lastCount)))
            Layout++;
    }

    static bool SameLayout(ReadOnlySpan<PointLightData> one, ReadOnlySpan<PointLightData> other)
    {
        if (one.Length != other.Length)
            return false;
        for (var i = 0; i < one.Length; i++)
            if (one[i].Position != other[i].Position || one[i].Range != other[i].Range)
                return false;
        return true;
    }

    void Add(PointLightData light)
    {
        if (pointCount == points.Length)
        {
            Array.Resize(ref points, points.Length * 2);
            Array.Resize(ref last, points.Length);
        }
        points[pointCount++] = Handedness.ToDevice(light);
    }
}
