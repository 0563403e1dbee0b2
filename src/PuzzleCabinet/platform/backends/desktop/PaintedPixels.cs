using System.Runtime.InteropServices;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// Pixels painted ahead (a sprite's, the first frame's picture), kept outside the collected
/// heap: they are given back to the system as soon as the renderer has its copy, instead of
/// staying in the heap, untouched but resident, while the first frame is drawn.
/// </summary>
sealed unsafe class PaintedPixels(int length) : IDisposable
{
    byte* data = (byte*)NativeMemory.Alloc((nuint)length);

    public byte* Data => data;

    public Span<byte> Bytes => new(data, length);

    public void Dispose()
    {
        NativeMemory.Free(data);
        data = null;
    }
}
