using System.Buffers;
using System.Runtime.InteropServices;

namespace Catwalk.Engine.Raylib.Rendering;

/// <summary>A block of native memory seen as <see cref="Memory{T}"/>, so workers can fill parts of
/// it; disposing frees it at once, where a managed buffer of its size would wait for a full collection.</summary>
internal sealed unsafe class NativeScratch : MemoryManager<byte>
{
    private byte* data;
    private readonly int length;

    public NativeScratch(int length)
    {
        this.length = length;
        data = (byte*)NativeMemory.Alloc((nuint)length);
    }

    public byte* Pointer => data;

    public override Span<byte> GetSpan() => new(data, length);

    public override MemoryHandle Pin(int elementIndex = 0) => new(data + elementIndex);

    public override void Unpin() { }

    protected override void Dispose(bool disposing)
    {
        if (data == null) return;
        NativeMemory.Free(data);
        data = null;
    }
}
