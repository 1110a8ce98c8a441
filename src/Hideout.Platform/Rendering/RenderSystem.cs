namespace Hideout.Platform;

/// <summary>
/// What the device draws in 3D: the live cameras, renderers, lights and particle systems, and the scene's fog.
/// Particles move on here each frame, by scaled time.
/// </summary>
public sealed class RenderSystem : ILateFrameSystem
{
    internal readonly List<Camera> cameras = [];
    internal readonly List<MeshRenderer> renderers = [];
    internal readonly List<Light> lights = [];
    internal readonly List<ParticleSystem> particleSystems = [];
    internal bool fog = true;
    internal Color fogColor = Color.FromHex("#0B0C10");
    internal float fogDensity = 0.06f;
    internal Color ambientLight = Color.FromHex("#1A1A22");

    internal static RenderSystem Of() => Engine.Current.GetSystem<RenderSystem>();

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>The enabled camera with the highest depth (the later enabled on a tie); null when none is live.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (best is null || c.depth >= best.depth) best = c;
            return best;
        }
    }

    public void LateFrame(float dt, float unscaledDt)
    {
        foreach (var ps in particleSystems.ToArray()) ps.Simulate(dt);
    }
}
