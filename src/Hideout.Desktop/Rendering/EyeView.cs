using System.Numerics;
using Raylib_cs;

namespace Hideout.Desktop.Rendering;

/// <summary>An engine-space eye, and the Raylib camera and view volume that go with it; both renderers place their view this way.</summary>
readonly struct EyeView
{
    public EyeView(Vector3 eye, Quaternion rotation, float fieldOfView)
    {
        Eye = eye;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        FieldOfView = fieldOfView;
        Camera = new Camera3D(Handedness.ToDevice(eye), Handedness.ToDevice(eye + Forward), Handedness.ToDevice(Up), fieldOfView, CameraProjection.Perspective);
    }

    public Vector3 Eye { get; }

    public Vector3 Forward { get; }

    public Vector3 Up { get; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; }

    /// <summary>In device space.</summary>
    public Camera3D Camera { get; }

    /// <param name="aspect">Width over height of what is drawn into.</param>
    public ViewFrustum Frustum(float aspect, float far) => new(Eye, Forward, Up, FieldOfView, aspect, far);
}
