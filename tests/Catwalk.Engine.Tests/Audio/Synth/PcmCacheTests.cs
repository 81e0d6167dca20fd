/*
 * Exercises the on-disk cache of rendered clips by storing clips under a key and loading them back
 * by name and key. The tests cover when samples are read, the WAV layout, rejection of damaged
 * files, replacement of older files and a second, shipped folder that is only read from. Each test
 * case works in its own temporary folder, which Dispose removes.
 */
using Catwalk.Engine.Audio;
using Catwalk.Engine.Audio.Synth;

namespace Catwalk.Engine.Tests.Audio.Synth;

/// <summary>Long cached clips stay on disk until their samples are first asked for.</summary>
public sealed class PcmCacheTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-pcm-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(1000, false)]                             // an effect: read at once
    [InlineData(PcmCache.DeferredSamples + 2, true)]      // music: read when first played
    public void A_loaded_clip_has_its_length_at_once_and_its_samples_when_asked(int samples, bool deferred)
    {
        var cache = new PcmCache(folder);
        // The values climb by 7 and wrap between -15000 and 14999, so shifted or reordered samples
        // would not compare equal.
        var pcm = Enumerable.Range(0, samples).Select(i => (short)(i * 7 % 30000 - 15000)).ToArray();
        cache.Store("k", new AudioClip("song", pcm, 44100, 2));

        var clip = cache.TryLoad("song", "k")!;
        // This has to be checked before Pcm is touched, because asking for the samples is what
        // makes a deferred clip resident.
        Assert.Equal(!deferred, clip.IsResident);
        // The count covers both channels: 1000 samples are 500 stereo frames, about 0.0113 s.
        Assert.Equal(samples / 2 / 44100f, clip.Length, 4);
        Assert.Equal(pcm, clip.Pcm);
        Assert.True(clip.IsResident);
        // Music can be streamed by the device: its file is a plain 16-bit WAV of the same samples.
        Assert.Equal(deferred, clip.StreamFile != null);
        var wav = File.ReadAllBytes(cache.PathOf("song", "k"));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // In a WAV header with a 16-byte format chunk, the channel count is at byte 22, the sample
        // rate at 24 and the data size in bytes at 40; the samples start at 44.
        Assert.Equal((2, 44100, samples * 2), (BitConverter.ToInt16(wav, 22), BitConverter.ToInt32(wav, 24), BitConverter.ToInt32(wav, 40)));
        Assert.Equal(pcm, System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(wav.AsSpan(44)).ToArray());
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("not a wav")]
    [InlineData("a channel count we never write")]
    public void A_damaged_cache_file_is_not_loaded(string damage)
    {
        var cache = new PcmCache(folder);
        cache.Store("k", new AudioClip("song", new short[4000], 44100, 2));
        var path = cache.PathOf("song", "k");
        var bytes = File.ReadAllBytes(path);
        // The header still promises 8000 bytes of samples, so only a check against the real file
        // size can notice the missing 10.
        if (damage == "cut short") bytes = bytes[..^10];
        else if (damage == "not a wav") bytes[0] = (byte)'X';
        else bytes[22] = 5;
        File.WriteAllBytes(path, bytes);
        Assert.Null(cache.TryLoad("song", "k"));
    }

    [Fact]
    public void Storing_a_clip_again_removes_its_older_files_of_either_layout()
    {
        var cache = new PcmCache(folder);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "song.0123456789abcdef0123.pcm"), [1, 2, 3]);
        // The two keys give two file names for one clip; the second store must remove both the
        // first one's file and the planted .pcm.
        cache.Store("old", new AudioClip("song", new short[10], 44100));
        cache.Store("new", new AudioClip("song", new short[10], 44100));
        Assert.Equal([Path.GetFileName(cache.PathOf("song", "new"))], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_deferred_clip_whose_file_went_away_plays_silence_of_its_length()
    {
        var cache = new PcmCache(folder);
        int samples = PcmCache.DeferredSamples + 2;
        cache.Store("k", new AudioClip("song", Enumerable.Repeat((short)1234, samples).ToArray(), 44100, 2));
        // The clip is loaded while its file exists and the samples are left unread, so the
        // deletion falls between the two reads.
        var clip = cache.TryLoad("song", "k")!;
        File.Delete(cache.PathOf("song", "k"));
        Assert.Equal(samples, clip.Pcm.Length);
        Assert.All(clip.Pcm, s => Assert.Equal(0, s));
    }

    [Fact]
    public void A_clip_that_cannot_be_stored_leaves_no_half_written_file()
    {
        var cache = new PcmCache(folder);
        // Where the clip's file should go stands a folder, as good as a disk that refuses the write.
        Directory.CreateDirectory(cache.PathOf("song", "k"));
        Assert.ThrowsAny<IOException>(() => cache.Store("k", new AudioClip("song", new short[4000], 44100, 2)));
        // GetFiles lists files only, so the folder blocking the path does not count here.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void A_shipped_clip_is_loaded_when_the_cache_has_none_and_stores_go_to_the_cache_alone()
    {
        var shippedFolder = Path.Combine(folder, "shipped");
        new PcmCache(shippedFolder).Store("k", new AudioClip("song", Enumerable.Repeat((short)77, 4000).ToArray(), 44100, 2));
        // ToList takes the snapshot now; a lazy query would run after the stores and compare the
        // folder with itself.
        var shippedFiles = Directory.GetFiles(shippedFolder).Select(p => (p, File.ReadAllBytes(p).Length)).ToList();
        var cache = new PcmCache(Path.Combine(folder, "own"), shippedFolder);

        Assert.All(cache.TryLoad("song", "k")!.Pcm, s => Assert.Equal(77, s));
        Assert.Null(cache.TryLoad("song", "other"));      // a clip the release did not ship is rendered as ever
        cache.Store("other", new AudioClip("song", Enumerable.Repeat((short)5, 4000).ToArray(), 44100, 2));
        Assert.All(cache.TryLoad("song", "other")!.Pcm, s => Assert.Equal(5, s));
        Assert.All(cache.TryLoad("song", "k")!.Pcm, s => Assert.Equal(77, s));
        // The store dropped no shipped file as an older render of the same clip.
        Assert.Equal(shippedFiles, Directory.GetFiles(shippedFolder).Select(p => (p, File.ReadAllBytes(p).Length)).ToList());
    }

    public void Dispose()
    {
        // A folder that is missing or still in use must not fail a test that has passed.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
