namespace Hideout.Platform;

/// <summary>The unit shapes the device can draw: each fits a 1 x 1 x 1 box around its object's origin (a plane and a quad lie flat in it).</summary>
public enum PrimitiveShape { Cube, Plane, Cylinder, Sphere, Quad, Cone }
