using System.Runtime.InteropServices;

namespace Zeto.Desktop.Rendering;

/// <summary>
/// A decoded picture's pixels in native memory, freed the moment they are uploaded (a managed
/// array of that size would stay until the collector's next full collection). A buffer that is
/// never disposed (a decode dropped before it was used) is freed by its finaliser.
/// </summary>
public sealed unsafe class PixelBuffer : SafeHandle
{
    private PixelBuffer(int length)
        : base(IntPtr.Zero, ownsHandle: true)
    {
        SetHandle((IntPtr)NativeMemory.Alloc((nuint)length));
        Length = length;
        GC.AddMemoryPressure(length);
    }

    public int Length { get; }

    public override bool IsInvalid => handle == IntPtr.Zero;

    /// <summary>The pixels; not to be used after <see cref="SafeHandle.Dispose()"/>.</summary>
    public Span<byte> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsClosed, this);
            return new Span<byte>((void*)handle, Length);
        }
    }

    /// <summary>A buffer of <paramref name="length"/> bytes, contents undefined.</summary>
    public static PixelBuffer Allocate(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        return new PixelBuffer(length);
    }

    /// <summary>A buffer holding a copy of <paramref name="pixels"/>.</summary>
    public static PixelBuffer CopyOf(ReadOnlySpan<byte> pixels)
    {
        var buffer = Allocate(pixels.Length);
        pixels.CopyTo(buffer.Span);
        return buffer;
    }

    protected override bool ReleaseHandle()
    {
        NativeMemory.Free((void*)handle);
        GC.RemoveMemoryPressure(Length);
        return true;
    }
}
