using System.Numerics;
using Hideout.Desktop.Rendering;
using Hideout.Platform;
using Raylib_cs;

namespace Hideout.Desktop.Drawing;

/// <summary>
/// Particles as soft camera-facing dots, unlit, fading into the fog like the meshes do. They test
/// depth but do not write it, so that overlapping smoke does not cut holes in itself.
/// </summary>
sealed class ParticleRenderer : IDisposable
{
    const int DotSize = 32;

    readonly Texture2D dot;

    public ParticleRenderer()
    {
        var image = Raylib.GenImageGradientRadial(DotSize, DotSize, 0f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    /// <summary>Low quality draws every second particle.</summary>
    public int Stride { get; set; } = 1;

    /// <param name="eye">In engine space.</param>
    /// <param name="fogDensity">0 without fog.</param>
    public void Draw(IReadOnlyList<Platform.ParticleSystem> systems, Camera3D camera, Vector3 eye, float fogDensity)
    {
        if (systems.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var system in systems)
        {
            var particles = system.Particles;
            for (var i = 0; i < particles.Count; i += Stride)
            {
                var particle = particles[i];
                var through = fogDensity * Vector3.Distance(particle.position, eye);
                var color = particle.color.WithAlpha(particle.color.a * MathF.Exp(-through * through));
                Raylib.DrawBillboard(camera, dot, Handedness.ToDevice(particle.position), particle.size, DeviceColor.Bytes(color));
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(dot);
}
