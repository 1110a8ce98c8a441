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
    public int LightCount;
    public readonly Vector3[] LightPositions = new Vector3[LightingShaderSource.MaxPointLights];
    public readonly Vector3[] LightColors = new Vector3[LightingShaderSource.MaxPointLights];
    public readonly float[] LightInverseRangesSquared = new float[LightingShaderSource.MaxPointLights];
    public bool TorchOn;
    public Vector3 TorchPosition;
    public Vector3 TorchDirection;
    public Vector3 TorchColor;
    public float TorchInverseRangeSquared;
    public Vector3 TorchCone;
}
