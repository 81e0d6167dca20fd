/*
 * Builds a complete WAV image, a 44-byte header followed by the samples, in one native block.
 * Native memory stays at one address, so a stream can go on reading through the pointer after the
 * load call returns. Every stream opened here must be unloaded before Dispose frees the block,
 * which is the order RaylibAudioBackend follows.
 */
using System.Runtime.InteropServices;
using Catwalk.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Catwalk.Engine.Raylib.Audio;

/// <summary>A clip as a WAV file in unmanaged memory. Music streams decode straight from it,
/// so it lives as long as the backend.</summary>
internal sealed unsafe class WavBuffer : IDisposable
{
    private const int HeaderSize = 44;
    private byte* data;
    private readonly int size;

    public WavBuffer(AudioClip clip)
    {
        var pcm = Pcm16.Convert(clip);
        // Two bytes per sample, all channels counted: one second of 44,100 Hz stereo is 88,200
        // samples, 176,400 bytes, and a size of 176,444.
        int dataBytes = pcm.Length * 2;
        size = HeaderSize + dataBytes;
        data = (byte*)NativeMemory.Alloc((nuint)size);
        var span = new Span<byte>(data, size);
        int byteRate = clip.SampleRate * clip.Channels * 2;
        WriteTag(span, 0, "RIFF");
        // The RIFF size leaves out its own tag and length field, hence 8 less than the whole.
        WriteInt(span, 4, size - 8);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        WriteInt(span, 16, 16);
        WriteShort(span, 20, 1); // integer PCM
        WriteShort(span, 22, (short)clip.Channels);
        WriteInt(span, 24, clip.SampleRate);
        WriteInt(span, 28, byteRate);
        WriteShort(span, 32, (short)(clip.Channels * 2));
        WriteShort(span, 34, 16);
        WriteTag(span, 36, "data");
        WriteInt(span, 40, dataBytes);
        MemoryMarshal.AsBytes(pcm.AsSpan()).CopyTo(span[HeaderSize..]);
    }

    public Music OpenStream()
    {
        // The loader takes a C string, so the literal carries its own terminating zero.
        fixed (byte* type = ".wav\0"u8)
            return RL.LoadMusicStreamFromMemory((sbyte*)type, data, size);
    }

    private static void WriteTag(Span<byte> s, int at, string tag)
    {
        for (int i = 0; i < 4; i++) s[at + i] = (byte)tag[i];
    }

    private static void WriteInt(Span<byte> s, int at, int v) => System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(s[at..], v);

    private static void WriteShort(Span<byte> s, int at, short v) => System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(s[at..], v);

    public void Dispose()
    {
        if (data == null) return;
        NativeMemory.Free(data);
        // Clearing the pointer makes a second Dispose return early instead of freeing twice.
        data = null;
    }
}
