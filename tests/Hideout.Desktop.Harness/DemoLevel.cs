/*
 * Rebuilds DemoScene's farmhouse as a tree of game objects under one house, plus a separate walker
 * carrying the camera and torch. Build makes the props first and gathers the materials of glowing
 * bulbs by lamp index, then gives each lamp its light and those materials. At run time DemoWalk
 * moves the walker and DemoFlicker scales light and glow, both computed from Time.time alone, so a
 * frame depends on its time and not on the frames before it.
 */
using System.Numerics;
using Hideout.Desktop.Drawing;
using Hideout.Desktop.Rendering;
using Hideout.Desktop.Tests.Harness.Bench;
using Hideout.Platform;
using Color = Hideout.Platform.Color;

namespace Hideout.Desktop.Tests.Harness;

/// <summary>
/// The foundation's demo farmhouse as engine objects: the same meshes, lamps, fog and walk that
/// BareBench draws directly, so the two renderers can be timed on the same frames.
/// </summary>
public static class DemoLevel
{
    public static void Build(Scene scene)
    {
        var demo = DemoScene.Farmhouse();
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(demo.FogColor.X, demo.FogColor.Y, demo.FogColor.Z);
        RenderSettings.fogDensity = demo.FogDensity;
        RenderSettings.ambientLight = new Color(demo.Ambient.X, demo.Ambient.Y, demo.Ambient.Z);

        var house = new GameObject("Farmhouse");
        // One list per lamp, in the order of demo.Lamps, because prop.Lamp is an index into that
        // list.
        var bulbs = demo.Lamps.Select(_ => new List<Material>()).ToArray();
        foreach (var prop in demo.Props)
        {
            var material = Prop(house, prop);
            if (prop.Lamp >= 0)
                bulbs[prop.Lamp].Add(material);
        }
        for (var i = 0; i < demo.Lamps.Count; i++)
            Lamp(house, demo.Lamps[i], bulbs[i]);
        scene.Add(house);
        // The background takes the fog's colour, so distant geometry fades into it without an
        // edge.
        scene.Add(Walker(RenderSettings.fogColor));
    }

    static Material Prop(GameObject house, DemoProp prop)
    {
        // The builder's matrices hold only scale, a turn about Y and a translation, without shear,
        // so they split cleanly into the three parts a transform takes.
        Matrix4x4.Decompose(prop.Transform, out var scale, out var rotation, out var position);
        var part = new GameObject("Prop");
        part.transform.SetParent(house.transform, worldPositionStays: false);
        part.transform.localPosition = position;
        part.transform.localRotation = rotation;
        part.transform.localScale = scale;
        // Each prop gets a material of its own, so a flickering bulb changes no other prop. Tint
        // bytes become 0..1, and alpha is left out.
        var material = new Material(prop.Texture, new Color(prop.Tint.R / 255f, prop.Tint.G / 255f, prop.Tint.B / 255f))
        {
            emission = new Color(prop.Emissive.X, prop.Emissive.Y, prop.Emissive.Z),
            tiling = prop.WorldUvScale > 0f ? new Vector2(prop.WorldUvScale * SurfaceTiling.Sides(scale) / 2f) : Vector2.One,
        };
        var renderer = part.AddComponent<MeshRenderer>();
        // The two enums are matched by name, so a shape missing from the platform's enum makes
        // Parse throw.
        renderer.shape = Enum.Parse<Platform.PrimitiveShape>(prop.Shape.ToString());
        renderer.material = material;
        return material;
    }

    static void Lamp(GameObject house, DemoLamp lamp, List<Material> bulbs)
    {
        var node = new GameObject("Lamp");
        node.transform.SetParent(house.transform, worldPositionStays: false);
        node.transform.localPosition = lamp.Light.Position;
        var light = node.AddComponent<Light>();
        light.color = new Color(lamp.Light.Color.X, lamp.Light.Color.Y, lamp.Light.Color.Z);
        light.range = lamp.Light.Range;
        // The light's intensity isn't set here: DemoFlicker writes it on every update from the
        // base value below.
        var flicker = node.AddComponent<DemoFlicker>();
        flicker.intensity = lamp.Light.Intensity;
        flicker.seed = lamp.Seed;
        flicker.bulbs = [.. bulbs];
    }

    static GameObject Walker(Color background)
    {
        var walker = new GameObject("Walker");
        var camera = walker.AddComponent<Camera>();
        camera.backgroundColor = background;
        walker.AddComponent<DemoWalk>();

        // The demo's torch, held low and to the right, pointing where the eye looks.
        var eye = Quaternion.Identity;
        // An eye at the origin with no rotation makes TorchFor return plain offsets, which serve
        // as the local pose; the parent then carries the torch along.
        var torch = DemoScene.TorchFor(Vector3.Zero, eye);
        var node = new GameObject("Torch");
        node.transform.SetParent(walker.transform, worldPositionStays: false);
        node.transform.localPosition = torch.Position;
        // The torch direction is slightly longer than 1, hence the normalising.
        node.transform.localRotation = MathX.LookRotation(Vector3.Normalize(torch.Direction), Vector3.UnitY);
        var light = node.AddComponent<Light>();
        light.type = LightType.Spot;
        light.spotAngle = torch.OuterAngle;
        light.color = new Color(torch.Color.X, torch.Color.Y, torch.Color.Z);
        light.intensity = torch.Intensity;
        light.range = torch.Range;
        return walker;
    }
}

/// <summary>Walks the demo's camera path by game time.</summary>
public sealed class DemoWalk : Behaviour
{
    protected override void Update()
    {
        // The pose is set outright, not accumulated, so frame rate cannot shift the path: at 10
        // seconds z is 1 + 1.3 * 10 = 14.
        var (position, rotation) = DemoScene.CameraAt(Time.time);
        transform.SetPositionAndRotation(position, rotation);
    }
}

/// <summary>The demo lamps' flicker, on the light and on the glow of its bulbs.</summary>
public sealed class DemoFlicker : Behaviour
{
    public float intensity = 1f;
    public int seed;
    public Material[] bulbs = [];
    Light lamp = null!;
    /// <summary>
    /// The bulbs' full glow, index for index with bulbs.
    /// </summary>
    Color[] glows = [];

    protected override void Awake()
    {
        lamp = GetComponent<Light>()!;
        // Bulbs must be filled before this runs, and the copy taken before the first Update
        // overwrites the emissions.
        glows = [.. bulbs.Select(bulb => bulb.emission)];
    }

    protected override void Update()
    {
        // The same call as DemoScene.LampStrength, so equal time and seed give equal strength.
        var strength = Flicker.At(Time.time, seed);
        lamp.intensity = intensity * strength;
        // Scales the stored glow, not the current one; otherwise two frames at 0.5 would leave a
        // quarter and the bulb would fade out.
        for (var i = 0; i < bulbs.Length; i++)
            bulbs[i].emission = glows[i] * strength;
    }
}
