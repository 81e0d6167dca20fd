using Catwalk.Engine.Audio;
using Catwalk.Engine.Audio.Synth;

namespace Catwalk.Engine.Tests.Synth;

/// <summary>Long cached clips stay on disk until their samples are first asked for.</summary>
public sealed class PcmCacheTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. Tests that store straight away rely on the cache to create the
    /// folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-pcm-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(1000, false)]                             // an effect: read at once
    [InlineData(PcmCache.DeferredSamples + 2, true)]      // music: read when first played
    public void A_loaded_clip_has_its_length_at_once_and_its_samples_when_asked(int samples, bool deferred)
    {
        var cache = new PcmCache(folder);
        var pcm = Enumerable.Range(0, samples).Select(i => (short)(i * 7 % 30000 - 15000)).ToArray();
        cache.Store("k", new AudioClip("song", pcm, 44100, 2));

        var clip = cache.TryLoad("song", "k")!;
        Assert.Equal(!deferred, clip.IsResident);
        Assert.Equal(samples / 2 / 44100f, clip.Length, 4);
        Assert.Equal(pcm, clip.Pcm);
        Assert.True(clip.IsResident);
    }

    [Fact]
    public void A_deferred_clip_whose_file_went_away_plays_silence_of_its_length()
    {
        var cache = new PcmCache(folder);
        int samples = PcmCache.DeferredSamples + 2;
        cache.Store("k", new AudioClip("song", Enumerable.Repeat((short)1234, samples).ToArray(), 44100, 2));
        var clip = cache.TryLoad("song", "k")!;
        // Deleted after loading but before the samples are read, when a deferred clip knows little
        // more than its length.
        File.Delete(cache.PathOf("song", "k"));
        Assert.Equal(samples, clip.Pcm.Length);
        // The stored samples were all 1234, so zeros can only be the silent substitute.
        Assert.All(clip.Pcm, s => Assert.Equal(0, s));
    }

    [Fact]
    public void A_clip_that_cannot_be_stored_leaves_no_half_written_file()
    {
        var cache = new PcmCache(folder);
        // Where the clip's file should go stands a folder, as good as a disk that refuses the write.
        Directory.CreateDirectory(cache.PathOf("song", "k"));
        // The failure reaches the caller, who must expect an IOException from Store, but the temp
        // file must be gone by then.
        Assert.ThrowsAny<IOException>(() => cache.Store("k", new AudioClip("song", new short[4000], 44100, 2)));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException too, so a folder that was never created
        // does no harm here.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
