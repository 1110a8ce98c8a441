using System.Numerics;
using Hideout.Desktop.Rendering;
using Raylib_cs;

namespace Hideout.Desktop.Tests.Harness.Bench;

/// <summary>The demo scene made ready for drawing once, then drawn at any moment of its walk.</summary>
sealed class BenchView
{
    readonly DemoScene scene;
    readonly LightingShader shader;
    readonly BenchDrawable[] drawables;
    readonly List<(uint Texture, float Distance, int Index)> visible = [];
    readonly PointLightData[] lights;
    readonly float[] strengths;
    readonly Color clearColor;

    public BenchView(DemoScene scene, LightingShader shader, MeshLibrary meshes, MaterialLibrary materials)
    {
        this.scene = scene;
        this.shader = shader;
        drawables = scene.Props.Select(prop => new BenchDrawable(prop, meshes.Get(prop.Shape), materials.Get(prop.Texture))).ToArray();
        lights = new PointLightData[scene.Lamps.Count];
        strengths = new float[scene.Lamps.Count];
        var fog = scene.FogColor * 255f;
        clearColor = new Color((byte)fog.X, (byte)fog.Y, (byte)fog.Z, (byte)255);
        shader.SetFog(scene.FogColor, scene.FogDensity);
        shader.SetAmbient(scene.Ambient);
    }

    /// <summary>How many meshes the last frame drew after culling.</summary>
    public int DrawnCount => visible.Count;

    /// <param name="aspect">Width over height of what is drawn into.</param>
    public void Draw(float seconds, float fieldOfView, float aspect)
    {
        var (eye, rotation) = DemoScene.CameraAt(seconds);
        var view = new EyeView(eye, rotation, fieldOfView);

        for (var i = 0; i < lights.Length; i++)
        {
            strengths[i] = scene.LampStrength(i, seconds);
            var lamp = scene.Lamps[i].Light;
            lights[i] = Handedness.ToDevice(lamp with { Intensity = lamp.Intensity * strengths[i] });
        }
        shader.SetCamera(view.Camera.Position);
        shader.SetLights(lights, Handedness.ToDevice(DemoScene.TorchFor(eye, rotation)));

        Raylib.ClearBackground(clearColor);
        Raylib.BeginMode3D(view.Camera);
        shader.Begin();
        foreach (var (_, _, index) in Visible(view.Frustum(aspect, scene.FogDistance), eye))
        {
            var drawable = drawables[index];
            var prop = drawable.Prop;
            var glow = prop.Lamp >= 0 ? prop.Emissive * strengths[prop.Lamp] : prop.Emissive;
            shader.Draw(drawable.Mesh, drawable.Material, drawable.DeviceTransform, prop.Tint, glow, prop.WorldUvScale);
        }
        shader.End();
        Raylib.EndMode3D();
    }

    // Grouped by texture, since changing it costs the rasteriser dearly; near to far within a
    // group, so the depth test throws away hidden pixels before the costly lighting runs.
    List<(uint Texture, float Distance, int Index)> Visible(ViewFrustum frustum, Vector3 eye)
    {
        visible.Clear();
        for (var i = 0; i < drawables.Length; i++)
        {
            if (frustum.Touches(drawables[i].Centre, drawables[i].Radius))
                visible.Add((drawables[i].TextureId, Vector3.DistanceSquared(eye, drawables[i].Centre), i));
        }
        visible.Sort();
        return visible;
    }
}
