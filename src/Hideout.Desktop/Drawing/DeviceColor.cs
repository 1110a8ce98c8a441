using System.Numerics;
using Hideout.Platform;

namespace Hideout.Desktop.Drawing;

/// <summary>The engine's 0..1 colours in the forms Raylib and the lighting shader take.</summary>
static class DeviceColor
{
    public static Raylib_cs.Color Bytes(Color color) => new(Byte(color.r), Byte(color.g), Byte(color.b), Byte(color.a));

    public static Vector3 Rgb(Color color) => new(color.r, color.g, color.b);

    static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
