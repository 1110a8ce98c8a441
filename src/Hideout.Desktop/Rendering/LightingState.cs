using System.Numerics;

namespace Hideout.Desktop.Rendering;

/// <summary>Everything the lighting programs read per frame, already in the form the GLSL wants.</summary>
sealed class LightingState
{
    public Vector3 Camera;
    public Vector2 ViewSize = Vector2.One;
    public Vector3 Ambient;
    public Vector3 FogColor;
    public float FogFalloff;

    // Every point light of the frame; each draw sends the shader the few it picked from them.
    public Vector3[] LightPositions = new Vector3[LightingShaderSource.MaxPointLights];
    public Vector3[] LightColors = new Vector3[LightingShaderSource.MaxPointLights];
    public float[] LightInverseRangesSquared = new float[LightingShaderSource.MaxPointLights];

    public bool TorchOn;
    public Vector3 TorchPosition;
    public Vector3 TorchDirection;
    public Vector3 TorchColor;
    public float TorchInverseRangeSquared;
    public Vector3 TorchCone;

    /// <summary>Makes room for this many point lights, keeping none of the old ones.</summary>
    public void Reserve(int lights)
    {
        if (lights <= LightPositions.Length)
            return;
        var size = Math.Max(lights, 2 * LightPositions.Length);
        LightPositions = new Vector3[size];
        LightColors = new Vector3[size];
        LightInverseRangesSquared = new float[size];
    }
}
