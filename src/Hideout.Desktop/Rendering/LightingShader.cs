using System.Numerics;
using Raylib_cs;

namespace Hideout.Desktop.Rendering;

/// <summary>
/// The lighting every world mesh is drawn with: a diffuse texture times a tint, ambient light,
/// point lights, the player's torch, distance fog, a glow of its own and a vignette. Everything
/// here is in device (right-handed) space: convert engine values with <see cref="Handedness"/>.
/// Colours are sRGB 0..1. Each frame: set the camera and lights, then inside BeginMode3D call
/// <see cref="Begin"/>, Draw for every mesh, and <see cref="End"/>.
/// </summary>
/// <remarks>
/// Meshes are drawn with the program and texture left bound from one draw to the next. Raylib's
/// DrawMesh unbinds both after every mesh, and rebinding costs the software rasteriser about as
/// much per mesh as drawing it; sort draws by their number of lights (each number has a program
/// of its own) to make the most of this.
/// </remarks>
public sealed class LightingShader : IDisposable
{
    readonly LightingState state = new();
    readonly Dictionary<(int Quality, int Lights, bool Torch), LightingProgram> programs = [];
    readonly int[] nearCamera = new int[LightingShaderSource.MaxPointLights];
    int nearCameraCount;
    int quality = QualityLevels.Highest;
    float viewDistance = float.PositiveInfinity;
    // Counts the changes of the frame's values: a program sends them again when its count is older.
    int version = 1;
    bool drawing;
    LightingProgram? bound;
    uint boundTexture;
    Matrix4x4 view;
    Matrix4x4 projection;

    /// <summary>How many point lights one draw can take at the current quality.</summary>
    public int LightSlots => QualityLevels.PointLightCount(quality);

    public void SetCamera(Vector3 position)
    {
        state.Camera = position;
        version++;
    }

    public void SetAmbient(Vector3 color)
    {
        state.Ambient = Linear(color);
        version++;
    }

    /// <summary>Exponential-squared fog; density 0 turns it off.</summary>
    public void SetFog(Vector3 color, float density)
    {
        viewDistance = FogVisibility.Distance(density);
        state.FogColor = Linear(color);
        state.FogFalloff = -density * density * MathF.Log2(MathF.E);
        version++;
    }

    /// <summary>Level 0 has 2 light slots and no specular light; 1 has 4 and specular; 2 has 8, rings in the torch's beam and dithering.</summary>
    public void SetQuality(int level)
    {
        quality = QualityLevels.Clamp(level);
        version++;
    }

    /// <summary>
    /// The frame's lights. A draw given no lights of its own gets those nearest the camera (set it
    /// first), up to the quality's slots, so a level may hold more lamps than the shader has room for.
    /// </summary>
    public void SetLights(ReadOnlySpan<PointLightData> lights, SpotLightData? torch)
    {
        state.Reserve(lights.Length);
        for (var i = 0; i < lights.Length; i++)
        {
            var light = lights[i];
            state.LightPositions[i] = light.Position;
            state.LightColors[i] = Linear(light.Color) * light.Intensity;
            state.LightInverseRangesSquared[i] = 1f / (light.Range * light.Range);
        }
        nearCameraCount = LightRanking.PickNearest(lights, state.Camera, viewDistance, nearCamera.AsSpan(0, LightSlots));

        state.TorchOn = torch is { Intensity: > 0f, Range: > 0f };
        if (torch is { } spot && state.TorchOn)
        {
            // The inner cosine must stay above the outer one or smoothstep is undefined; the third
            // value spares the shader a division when it finds how far from the axis a pixel is.
            var outer = Math.Min(HalfAngleCosine(spot.OuterAngle), 0.9999f);
            state.TorchPosition = spot.Position;
            state.TorchDirection = Vector3.Normalize(spot.Direction);
            state.TorchColor = Linear(spot.Color) * spot.Intensity;
            state.TorchInverseRangeSquared = 1f / (spot.Range * spot.Range);
            state.TorchCone = new Vector3(outer, Math.Max(HalfAngleCosine(spot.InnerAngle), outer + 0.001f), 1f / (1f - outer));
        }
        version++;
    }

    /// <summary>Starts a run of draws with the frame's camera and lights; call inside BeginMode3D.</summary>
    public void Begin()
    {
        view = Rlgl.GetMatrixModelview();
        projection = Rlgl.GetMatrixProjection();
        // The window or the render target, whichever is being drawn into; the vignette needs it.
        var size = new Vector2(Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
        if (size != state.ViewSize)
        {
            state.ViewSize = size;
            version++;
        }
        drawing = true;
        bound = null;
        boundTexture = 0;
    }

    /// <summary>Draws a mesh lit by the point lights nearest the camera.</summary>
    public void Draw(Mesh mesh, Material material, Matrix4x4 deviceTransform, Color tint, Vector3 emissive, float worldUvScale) =>
        Draw(mesh, material, deviceTransform, tint, emissive, worldUvScale, nearCamera.AsSpan(0, nearCameraCount));

    /// <summary>Draws a mesh lit by the given point lights.</summary>
    /// <param name="emissive">Light the surface gives off by itself (sRGB, may exceed 1).</param>
    /// <param name="worldUvScale">Texture repeats per metre mapped from world position; 0 keeps the mesh's own UVs.</param>
    /// <param name="lights">Indices into the frame's lights (<see cref="SetLights"/>), at most <see cref="LightSlots"/>.</param>
    public unsafe void Draw(Mesh mesh, Material material, Matrix4x4 deviceTransform, Color tint, Vector3 emissive, float worldUvScale, ReadOnlySpan<int> lights)
    {
        if (!drawing)
            throw new InvalidOperationException("Draw belongs between Begin and End.");
        var program = Program(lights.Length);
        if (program != bound)
        {
            program.Use(state, version);
            bound = program;
        }
        program.SetLights(lights, state);
        var texture = material.Maps[(int)MaterialMapIndex.Diffuse].Texture;
        if (texture.Id != boundTexture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture.Id);
            boundTexture = texture.Id;
        }
        // The same products DrawMesh forms, in Raylib's matrix layout.
        var modelViewProjection = Raymath.MatrixMultiply(Raymath.MatrixMultiply(deviceTransform, view), projection);
        var normal = Raymath.MatrixTranspose(Raymath.MatrixInvert(deviceTransform));
        var color = new Vector4(tint.R, tint.G, tint.B, tint.A) / 255f;
        program.SetObject(deviceTransform, normal, modelViewProjection, color, Linear(emissive), worldUvScale);
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null)
            Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else
            Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    /// <summary>Ends the run and leaves Raylib's own drawing state as it expects it.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        drawing = false;
        bound = null;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
        programs.Clear();
    }

    // The program for this many lights with the current quality and torch, compiled on first use.
    LightingProgram Program(int lights)
    {
        var key = (quality, lights, state.TorchOn);
        if (!programs.TryGetValue(key, out var program))
        {
            program = new LightingProgram(key.quality, key.lights, key.TorchOn);
            programs[key] = program;
        }
        return program;
    }

    static float HalfAngleCosine(float fullAngleDegrees) => MathF.Cos(float.DegreesToRadians(fullAngleDegrees * 0.5f));

    static Vector3 Linear(Vector3 srgb) => srgb * srgb;
}
