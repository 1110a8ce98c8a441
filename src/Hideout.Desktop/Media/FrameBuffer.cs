using System.Runtime.InteropServices;

namespace Hideout.Desktop.Media;

/// <summary>
/// One decoded frame's pixels, outside the managed heap: a movie's few frames come to megabytes, and
/// as arrays they would stay until the next full collection instead of going when the movie ends.
/// </summary>
sealed unsafe class FrameBuffer(int length) : IDisposable
{
    byte* pixels = (byte*)NativeMemory.Alloc((nuint)length);

    public Span<byte> Pixels => new(pixels, length);

    public void Dispose()
    {
        NativeMemory.Free(pixels);
        pixels = null;
    }
}
