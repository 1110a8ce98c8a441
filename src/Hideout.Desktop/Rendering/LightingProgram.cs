using System.Numerics;
using Raylib_cs;

namespace Hideout.Desktop.Rendering;

/// <summary>One compiled variant of the lighting shader and its uniform locations.</summary>
sealed class LightingProgram : IDisposable
{
    readonly int lights;
    readonly bool torch;
    readonly int viewPos, viewSize, ambient, emissive, worldUvScale, fogColor, fogFalloff;
    readonly int lightPosition, lightColor, lightInverseRangeSquared;
    readonly int torchPosition, torchDirection, torchColor, torchInverseRangeSquared, torchCone;
    readonly int mvp, model, normal, tint;
    readonly int[] sentLights;
    bool lightsSent;
    int sentVersion;
    Vector3 currentEmissive;
    float currentUvScale;

    public unsafe LightingProgram(int quality, int lights, bool torch)
    {
        this.lights = lights;
        this.torch = torch;
        sentLights = new int[lights];
        Shader = Raylib.LoadShaderFromMemory(LightingShaderSource.Vertex, LightingShaderSource.Fragment(quality, lights, torch));
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException($"The lighting shader ({quality}, {lights}, {torch}) did not compile; see the GL log above.");

        viewPos = Location("viewPos");
        viewSize = Location("viewSize");
        ambient = Location("ambient");
        emissive = Location("emissive");
        worldUvScale = Location("worldUvScale");
        fogColor = Location("fogColor");
        fogFalloff = Location("fogFalloff");
        lightPosition = Location("lightPosition");
        lightColor = Location("lightColor");
        lightInverseRangeSquared = Location("lightInverseRangeSquared");
        torchPosition = Location("torchPosition");
        torchDirection = Location("torchDirection");
        torchColor = Location("torchColor");
        torchInverseRangeSquared = Location("torchInverseRangeSquared");
        torchCone = Location("torchCone");

        // Raylib looked these up by its default names when it loaded the shader.
        mvp = Shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        model = Shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        normal = Shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
        tint = Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
    }

    public Shader Shader { get; }

    /// <summary>
    /// Binds the program; the frame's values are sent again when they changed since it last had them
    /// (<paramref name="version"/> tells), and then the per-object values and lights start from nothing.
    /// </summary>
    public void Use(LightingState state, int version)
    {
        Rlgl.EnableShader(Shader.Id);
        if (version == sentVersion)
            return;
        sentVersion = version;
        Set(viewPos, state.Camera);
        Set(viewSize, state.ViewSize);
        Set(ambient, state.Ambient);
        Set(fogColor, state.FogColor);
        Set(fogFalloff, state.FogFalloff);
        if (torch)
        {
            Set(torchPosition, state.TorchPosition);
            Set(torchDirection, state.TorchDirection);
            Set(torchColor, state.TorchColor);
            Set(torchInverseRangeSquared, state.TorchInverseRangeSquared);
            Set(torchCone, state.TorchCone);
        }
        lightsSent = false;
        currentEmissive = Vector3.Zero;
        currentUvScale = 0f;
        Set(emissive, currentEmissive);
        Set(worldUvScale, currentUvScale);
    }

    /// <summary>
    /// Fills the light slots, with this program bound, from the frame's lights at the
    /// <paramref name="picked"/> indices (as many as the program has slots). Neighbouring draws often
    /// share their lights, so the same ones are not sent twice.
    /// </summary>
    public unsafe void SetLights(ReadOnlySpan<int> picked, LightingState state)
    {
        if (lights == 0 || (lightsSent && picked.SequenceEqual(sentLights)))
            return;
        picked.CopyTo(sentLights);
        lightsSent = true;
        Span<Vector3> positions = stackalloc Vector3[lights];
        Span<Vector3> colors = stackalloc Vector3[lights];
        Span<float> inverseRangesSquared = stackalloc float[lights];
        for (var i = 0; i < lights; i++)
        {
            positions[i] = state.LightPositions[picked[i]];
            colors[i] = state.LightColors[picked[i]];
            inverseRangesSquared[i] = state.LightInverseRangesSquared[picked[i]];
        }
        fixed (Vector3* position = positions, color = colors)
        fixed (float* inverseRangeSquared = inverseRangesSquared)
        {
            Rlgl.SetUniform(lightPosition, position, (int)ShaderUniformDataType.Vec3, lights);
            Rlgl.SetUniform(lightColor, color, (int)ShaderUniformDataType.Vec3, lights);
            Rlgl.SetUniform(lightInverseRangeSquared, inverseRangeSquared, (int)ShaderUniformDataType.Float, lights);
        }
    }

    /// <summary>
    /// One object's values, with this program bound. Glow and texture mapping are sent only when
    /// they change: most neighbours in a level share them.
    /// </summary>
    public unsafe void SetObject(Matrix4x4 modelMatrix, Matrix4x4 normalMatrix, Matrix4x4 modelViewProjection, Vector4 color, Vector3 linearEmissive, float uvScale)
    {
        // These calls write to whichever program is bound, unlike those in Upload. The matrices
        // are expected in Raylib's layout, as Handedness.ToDevice returns them, and go out for
        // each object along with the tint.
        Rlgl.SetUniformMatrix(mvp, modelViewProjection);
        Rlgl.SetUniformMatrix(model, modelMatrix);
        Rlgl.SetUniformMatrix(normal, normalMatrix);
        Rlgl.SetUniform(tint, &color, (int)ShaderUniformDataType.Vec4, 1);
        // A glowing bulb drawn between two plain chairs costs two sends, one to switch the glow on
        // and one to clear it; neighbours with equal glow cost none.
        if (linearEmissive != currentEmissive)
        {
            currentEmissive = linearEmissive;
            Rlgl.SetUniform(emissive, &linearEmissive, (int)ShaderUniformDataType.Vec3, 1);
        }
        if (uvScale != currentUvScale)
        {
            currentUvScale = uvScale;
            Rlgl.SetUniform(worldUvScale, &uvScale, (int)ShaderUniformDataType.Float, 1);
        }
    }

    /// <summary>
    /// The program cannot be used after this; LightingShader clears its table once it has disposed
    /// the entries.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);

    int Location(string uniform) => Raylib.GetShaderLocation(Shader, uniform);

    void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
