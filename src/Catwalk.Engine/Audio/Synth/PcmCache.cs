using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Catwalk.Engine.Audio.Synth;

/// <summary>Rendered clips on disk as 16-bit PCM WAV files (a quarter of the floats' size, and below
/// what anyone can hear), one file per clip named by a hash of what made it, so an unchanged clip
/// loads and a changed one renders again. Being plain WAV, a long clip can be streamed from its
/// file by the audio device rather than held in memory.</summary>
public sealed class PcmCache
{
    private const int HeaderSize = 44;
    private const string Extension = ".wav";
    /// <summary>Files of the earlier headed-PCM layout, removed as their clips are stored again.</summary>
    private const string OldExtension = ".pcm";

    private readonly string? shippedFolder;

    /// <param name="folder">Where clips are stored and looked for first.</param>
    /// <param name="shippedFolder">Read-only clips that came with the program, looked for when
    /// <paramref name="folder"/> has none; never written.</param>
    public PcmCache(string folder, string? shippedFolder = null)
    {
        Folder = folder;
        this.shippedFolder = shippedFolder;
    }

    public string Folder { get; }

    /// <summary>A key over the synth version and every input byte of the clip.</summary>
    public static string Key(params byte[][] parts)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(Encoding.UTF8.GetBytes("synth" + SongRenderer.Version));
        foreach (var p in parts)
        {
            sha.AppendData(BitConverter.GetBytes(p.Length));
            sha.AppendData(p);
        }
        return Convert.ToHexString(sha.GetHashAndReset())[..20].ToLowerInvariant();
    }

    /// <summary>Clips longer than this (in samples: a few seconds) stay on disk until first played.</summary>
    public const int DeferredSamples = 1 << 20;

    public string PathOf(string name, string key) => Path.Combine(Folder, name + "." + key + Extension);

    public AudioClip? TryLoad(string name, string key) =>
        TryLoadFile(name, PathOf(name, key))
        ?? (shippedFolder == null ? null : TryLoadFile(name, Path.Combine(shippedFolder, Path.GetFileName(PathOf(name, key)))));

    private static AudioClip? TryLoadFile(string name, string path)
    {
        if (!Storage.DataFile.IsRegular(path)) return null; // a pipe or folder there is rendered around
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> h = stackalloc byte[HeaderSize];
            if (file.Length < HeaderSize) return null;
            file.ReadExactly(h);
            if (!ReadHeader(h, file.Length, out int rate, out int channels, out int count)) return null;
            if (count > DeferredSamples) return new AudioClip(name, count, rate, channels, () => ReadSamples(path, count)) { StreamFile = path };
            var pcm = new short[count];
            file.ReadExactly(System.Runtime.InteropServices.MemoryMarshal.AsBytes(pcm.AsSpan()));
            return new AudioClip(name, pcm, rate, channels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The WAV header as <see cref="Store"/> writes it, and a file length that matches it.</summary>
    private static bool ReadHeader(ReadOnlySpan<byte> h, long length, out int rate, out int channels, out int count)
    {
        rate = BinaryPrimitives.ReadInt32LittleEndian(h[24..]);
        channels = BinaryPrimitives.ReadInt16LittleEndian(h[22..]);
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(h[40..]);
        count = dataBytes / 2;
        return h[..4].SequenceEqual("RIFF"u8) && h[8..16].SequenceEqual("WAVEfmt "u8) && h[36..40].SequenceEqual("data"u8)
            && BinaryPrimitives.ReadInt32LittleEndian(h[16..]) == 16 && BinaryPrimitives.ReadInt16LittleEndian(h[20..]) == 1
            && BinaryPrimitives.ReadInt16LittleEndian(h[34..]) == 16 && rate > 0 && channels is 1 or 2
            && dataBytes >= 0 && dataBytes % (2 * channels) == 0 && length == HeaderSize + (long)dataBytes;
    }

    private static void WriteHeader(Span<byte> h, AudioClip clip)
    {
        int dataBytes = clip.Pcm.Length * 2;
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], HeaderSize - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
    }

    /// <summary>The samples of a checked cache file; silence of the same length when it went missing
    /// since (the cache was cleared while the game ran), so playback timing stays right.</summary>
    private static short[] ReadSamples(string path, int count)
    {
        var pcm = new short[count];
        try
        {
            using var file = File.OpenRead(path);
            file.Seek(HeaderSize, SeekOrigin.Begin);
            file.ReadExactly(System.Runtime.InteropServices.MemoryMarshal.AsBytes(pcm.AsSpan()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return pcm;
    }

    /// <summary>Writes through a temporary file so a crash never leaves half a clip under the real name,
    /// and drops older renders of the same clip.</summary>
    public void Store(string key, AudioClip clip)
    {
        Directory.CreateDirectory(Folder);
        var path = PathOf(clip.Name, key);
        var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var w = File.Create(temp))
            {
                Span<byte> h = stackalloc byte[HeaderSize];
                WriteHeader(h, clip);
                w.Write(h);
                w.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(clip.Pcm.AsSpan()));
            }
            File.Move(temp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk keeps no half-written clip: it would only hold the space the save needs.
            TryDelete(temp);
            throw;
        }
        foreach (var ext in new[] { Extension, OldExtension })
            foreach (var old in Directory.EnumerateFiles(Folder, clip.Name + ".*" + ext))
                if (old != path && Path.GetFileName(old).Split('.').Length == 3)
                    TryDelete(old);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
