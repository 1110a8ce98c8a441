using System.Numerics;
using Hideout.Desktop.Rendering;
using Hideout.Platform;
using Raylib_cs;
using DeviceMaterial = Raylib_cs.Material;

namespace Hideout.Desktop.Drawing;

/// <summary>
/// Draws the 3D view of the engine's active camera: every mesh renderer in the view with the lighting
/// shader, those that stay put merged in batches, each draw lit by the lamps that reach it (opaque ones
/// grouped by their number of lights, which picks the program, and nearest first within a group;
/// see-through ones last, farthest first), the scene's fog and ambient, then the particles. The view is
/// drawn at the quality's render scale and stretched over the window.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly LightingShader shader;
    readonly MeshLibrary meshes;
    readonly MaterialLibrary materials;
    readonly RenderTargetScaler target;
    readonly ParticleRenderer particles = new();
    readonly SceneLights lights = new();
    readonly DeviceMaterial plain = Raylib.LoadMaterialDefault();
    readonly Dictionary<MeshRenderer, MeshDrawable> drawables = [];
    readonly List<MeshDrawable> live = [];
    readonly StaticBatching batching = new(new MeshMerger());
    readonly List<DrawItem> inView = [];
    // By light count, so each shader program is set once, then front to back, so the rasteriser's depth test
    // spares the hidden pixels their shading (the chapel draws 1.1 ms faster than when grouped by texture too).
    readonly List<(int Lights, float Distance, int Index)> opaque = [];
    readonly List<(float Distance, int Index)> seeThrough = [];
    readonly DrawLights drawLights = new();
    int renderersAtLastPrune;

    public SceneRenderer(LightingShader shader, MeshLibrary meshes, MaterialLibrary materials, RenderTargetScaler target)
    {
        this.shader = shader;
        this.meshes = meshes;
        this.materials = materials;
        this.target = target;
    }

    /// <summary>How many draws the last frame made after culling (a batch counts once).</summary>
    public int DrawnCount => inView.Count;

    /// <summary>Render scale, light count and effects of a graphics quality level, from the next frame on.</summary>
    public void SetQuality(int level)
    {
        // Batches are packed to the slots of the quality.
        batching.BreakAll();
        shader.SetQuality(level);
        target.SetQuality(level);
        particles.Stride = level == QualityLevels.Lowest ? 2 : 1;
    }

    /// <summary>Call after the libraries freed materials: every renderer fetches its own again.</summary>
    public void ForgetMaterials()
    {
        batching.BreakAll();
        foreach (var drawable in drawables.Values)
            drawable.ForgetMaterial();
    }

    public void Draw(RenderSystem scene)
    {
        target.Begin();
        if (scene.ActiveCamera is { } camera)
            DrawView(scene, camera);
        else
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        target.End();
        target.DrawToWindow();
    }

    public void Dispose()
    {
        batching.Dispose();
        particles.Dispose();
        // The default material's map array is ours; its texture and shader are Raylib's own.
        unsafe
        {
            Raylib.MemFree(plain.Maps);
        }
    }

    void DrawView(RenderSystem scene, Platform.Camera camera)
    {
        var eye = camera.transform.position;
        var placed = new EyeView(eye, camera.transform.rotation, camera.fieldOfView);
        var view = placed.Camera;
        var fogDensity = RenderSettings.fog ? RenderSettings.fogDensity : 0f;

        shader.SetCamera(view.Position);
        shader.SetAmbient(DeviceColor.Rgb(RenderSettings.ambientLight));
        shader.SetFog(DeviceColor.Rgb(RenderSettings.fogColor), fogDensity);
        lights.Gather(scene.Lights, eye);
        shader.SetLights(lights.Points, lights.Spot);

        var far = MathF.Min(camera.farClipPlane, FogVisibility.Distance(fogDensity));
        var frustum = placed.Frustum((float)target.Width / target.Height, far);
        Collect(scene.Renderers, frustum, eye);

        Raylib.ClearBackground(DeviceColor.Bytes(camera.backgroundColor));
        Rlgl.SetClipPlanes(camera.nearClipPlane, camera.farClipPlane);
        Raylib.BeginMode3D(view);
        shader.Begin();
        // Opaque surfaces ignore their texture's alpha, as a solid material should, and spare the blend.
        Rlgl.DisableColorBlend();
        foreach (var (_, _, index) in opaque)
            Draw(index);
        Rlgl.EnableColorBlend();
        foreach (var (_, index) in seeThrough)
            Draw(index);
        shader.End();
        particles.Draw(scene.ParticleSystems, view, eye, fogDensity);
        Raylib.EndMode3D();
    }

    void Collect(IReadOnlyList<MeshRenderer> renderers, ViewFrustum frustum, Vector3 eye)
    {
        Prune(renderers);
        inView.Clear();
        drawLights.Clear();
        opaque.Clear();
        seeThrough.Clear();
        live.Clear();
        foreach (var renderer in renderers)
        {
            if (!drawables.TryGetValue(renderer, out var drawable))
                drawables[renderer] = drawable = new MeshDrawable();
            drawable.Update(renderer, meshes, materials, plain);
            live.Add(drawable);
        }
        batching.Refresh(live, lights.Points, shader.LightSlots);
        foreach (var drawable in live)
            if (drawable.Batch is null)
                Collect(drawable, frustum, eye);
        var batches = batching.Batches;
        for (var i = 0; i < batches.Count; i++)
            Collect(batches[i], frustum, eye);
        opaque.Sort();
        seeThrough.Sort();
    }

    void Collect(MeshDrawable drawable, ViewFrustum frustum, Vector3 eye)
    {
        if (frustum.Touches(drawable.Centre, drawable.Radius))
            Add(drawable, drawLights.Add(lights.Points, drawable.Centre, drawable.Radius, shader.LightSlots), eye);
    }

    // A batch is lit by every lamp its members are; when the lamps have changed so that they no longer
    // fit the slots, its members are drawn one by one, each with its own.
    void Collect(MeshBatch batch, ViewFrustum frustum, Vector3 eye)
    {
        if (!frustum.Touches(batch.Centre, batch.Radius))
            return;
        if (batch.Lamps(lights.Points, lights.Layout, shader.LightSlots, out var lamps))
        {
            Add(batch, drawLights.Add(lamps), eye);
            return;
        }
        foreach (var member in batch.Members)
            Collect(member, frustum, eye);
    }

    void Add(DrawItem item, int lightCount, Vector3 eye)
    {
        var index = inView.Count;
        var distance = Vector3.DistanceSquared(eye, item.Centre);
        if (item.Transparent)
            seeThrough.Add((-distance, index));
        else
            opaque.Add((lightCount, distance, index));
        inView.Add(item);
    }

    // Renderers come and go with scenes; the cache forgets the gone ones when it has grown well past the live ones.
    void Prune(IReadOnlyList<MeshRenderer> renderers)
    {
        if (drawables.Count <= 2 * renderersAtLastPrune + 64)
            return;
        var live = renderers.ToHashSet();
        foreach (var gone in drawables.Keys.Where(renderer => !live.Contains(renderer)).ToList())
            drawables.Remove(gone);
        renderersAtLastPrune = renderers.Count;
    }

    void Draw(int index)
    {
        var drawable = inView[index];
        shader.Draw(drawable.Mesh, drawable.Material, drawable.DeviceTransform, drawable.Tint, drawable.Emissive, drawable.WorldUvScale, drawLights.Of(index));
    }
}
