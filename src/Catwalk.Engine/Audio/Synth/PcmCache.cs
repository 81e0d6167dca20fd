using System.Security.Cryptography;
using System.Text;

namespace Catwalk.Engine.Audio.Synth;

/// <summary>Rendered clips on disk as raw 16-bit PCM (a quarter of the floats' size, and below
/// what anyone can hear), one file per clip named by a hash of what made it, so an unchanged clip
/// loads and a changed one renders again.</summary>
public sealed class PcmCache
{
    private const uint Magic = 0x3143_5743; // "CWC1"
    private const string Extension = ".pcm";

    public PcmCache(string folder) => Folder = folder;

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

    public AudioClip? TryLoad(string name, string key)
    {
        var path = PathOf(name, key);
        if (!File.Exists(path)) return null;
        try
        {
            using var r = new BinaryReader(File.OpenRead(path));
            if (r.ReadUInt32() != Magic) return null;
            int rate = r.ReadInt32(), channels = r.ReadInt32(), count = r.ReadInt32();
            if (rate <= 0 || channels is < 1 or > 2 || count < 0 || r.BaseStream.Length != 16 + 2L * count) return null;
            if (count > DeferredSamples) return new AudioClip(name, count, rate, channels, () => ReadSamples(path, count));
            var pcm = new short[count];
            r.BaseStream.ReadExactly(System.Runtime.InteropServices.MemoryMarshal.AsBytes(pcm.AsSpan()));
            return new AudioClip(name, pcm, rate, channels);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The samples of a checked cache file; silence of the same length when it went missing
    /// since (the cache was cleared while the game ran), so playback timing stays right.</summary>
    private static short[] ReadSamples(string path, int count)
    {
        var pcm = new short[count];
        try
        {
            using var file = File.OpenRead(path);
            file.Seek(16, SeekOrigin.Begin);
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
            using (var w = new BinaryWriter(File.Create(temp)))
            {
                w.Write(Magic);
                w.Write(clip.SampleRate);
                w.Write(clip.Channels);
                w.Write(clip.Pcm.Length);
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
        foreach (var old in Directory.EnumerateFiles(Folder, clip.Name + ".*" + Extension))
            if (old != path && Path.GetFileName(old).Split('.').Length == 3)
                TryDelete(old);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
