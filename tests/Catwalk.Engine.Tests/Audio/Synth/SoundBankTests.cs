/*
 * Runs the sound bank against a small authored folder and an empty cache, and checks which clips
 * are rendered, loaded from the cache or reported missing. The constructor writes one preset and
 * two effects, and the counts in the tests build on those two. A new SoundBank over the same
 * folders stands for another start of the game. Two tests add a TestHost, whose dispatcher and log
 * the bank then uses.
 */
using Catwalk.Engine.Audio.Synth;

namespace Catwalk.Engine.Tests.Audio.Synth;

public sealed class SoundBankTests : IDisposable
{
    /// <summary>
    /// Content and cache lie side by side under one root, so a single delete clears both.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "catwalk-bank-" + Guid.NewGuid().ToString("N"));
    private string Content => Path.Combine(root, "audio");
    private string Cache => Path.Combine(root, "cache");

    public SoundBankTests()
    {
        Directory.CreateDirectory(Path.Combine(Content, "sfx"));
        File.WriteAllText(Path.Combine(Content, SoundBank.PresetFile), """{ "beep": { "wave": "square", "volume": 0.4 } }""");
        Write("Beep", "C5");
        Write("Boop", "G4");
    }

    /// <summary>
    /// Also called in the middle of a test to change a clip: writing the same name again replaces
    /// its notes. The doubled dollar sign leaves single braces to the JSON and fills in only the
    /// pitch.
    /// </summary>
    private void Write(string name, string pitch) =>
        File.WriteAllText(Path.Combine(Content, "sfx", name + ".json"),
            $$"""{ "tempo": 150, "length": 0.2, "tracks": [ { "instrument": "beep", "notes": ["0 {{pitch}} 1"] } ] }""");

    [Fact]
    public void Second_start_loads_from_the_cache_and_a_changed_file_alone_renders_again()
    {
        var cold = new SoundBank(Content, Cache);
        cold.LoadAll();
        Assert.Equal((2, 0), (cold.RenderedCount, cold.LoadedFromCacheCount));

        var warm = new SoundBank(Content, Cache);
        warm.LoadAll();
        Assert.Equal((0, 2), (warm.RenderedCount, warm.LoadedFromCacheCount));
        var rendered = cold.Get("Beep")!.Samples;
        var loaded = warm.Get("Beep")!.Samples;
        Assert.Equal(rendered.Length, loaded.Length);
        // The cache holds 16-bit samples, so a loaded value may differ from the rendered float by
        // one step of that scale.
        Assert.All(rendered.Zip(loaded), p => Assert.True(MathF.Abs(p.First - p.Second) <= 1f / 32767));

        Write("Boop", "A4");
        var changed = new SoundBank(Content, Cache);
        changed.LoadAll();
        Assert.Equal((1, 1), (changed.RenderedCount, changed.LoadedFromCacheCount));
        Assert.NotEqual(cold.Get("Boop")!.Samples, changed.Get("Boop")!.Samples);
        Assert.Single(Directory.GetFiles(Cache, "Boop.*")); // the stale render is gone
    }

    [Fact]
    public void A_long_song_rendered_on_a_first_start_plays_from_its_cached_file_with_the_rendered_samples()
    {
        // Long enough that the bank does not keep its samples in memory: 26 s of mono.
        Directory.CreateDirectory(Path.Combine(Content, "music"));
        // 13 bars of 4 beats at 120 bpm last 26 s, which is 1,146,600 mono samples at 44100 Hz.
        File.WriteAllText(Path.Combine(Content, "music", "Theme.json"),
            """{ "tempo": 120, "bars": 13, "loop": true, "stereo": false, "tracks": [ { "instrument": "beep", "notes": ["0 C4 4", "16 E4 4", "100 G4 8"] } ] }""");
        var bank = new SoundBank(Content, Cache);
        bank.LoadAll();

        var theme = bank.Get("Theme")!;
        Assert.True(theme.SampleCount > PcmCache.DeferredSamples);
        // Residency is checked before the comparison below, since reading Pcm would load the
        // samples.
        Assert.False(theme.IsResident);
        Assert.NotNull(theme.StreamFile);
        var rendered = SongRenderer.Render(bank.GetSong("Theme")!);
        Assert.Equal(rendered.Pcm, theme.Pcm);
        Assert.True(bank.Get("Beep")!.IsResident); // a short effect stays in memory
    }

    [Fact]
    public void A_changed_preset_renders_everything_again()
    {
        new SoundBank(Content, Cache).LoadAll();
        // Both effects name this preset, so both must render again although their own files are
        // unchanged.
        File.WriteAllText(Path.Combine(Content, SoundBank.PresetFile), """{ "beep": { "wave": "saw", "volume": 0.4 } }""");
        var bank = new SoundBank(Content, Cache);
        bank.LoadAll();
        Assert.Equal(2, bank.RenderedCount);
    }

    [Fact]
    public void A_damaged_cache_file_is_rendered_again_instead_of_trusted()
    {
        new SoundBank(Content, Cache).LoadAll();
        // The file names stay as they were, so only the contents can show that the entry is
        // unusable.
        foreach (var f in Directory.GetFiles(Cache, "Beep.*")) File.WriteAllBytes(f, [1, 2, 3]);
        var bank = new SoundBank(Content, Cache);
        bank.LoadAll();
        Assert.Equal((1, 1), (bank.RenderedCount, bank.LoadedFromCacheCount));
        Assert.NotNull(bank.Get("Beep"));
    }

    [Fact]
    public async Task Background_load_reports_ready_once_on_the_main_loop()
    {
        using var t = new TestHost();
        var bank = new SoundBank(Content, SoundBank.DefaultCacheFolder(t.Folder), t.Host.Dispatcher, t.Host.Log);
        int ready = 0;
        bank.Ready += () => ready++;
        bank.BeginLoad();
        // The second call must not start another load or raise Ready a second time.
        bank.BeginLoad();
        await bank.WhenLoaded;
        Assert.False(bank.IsReady); // finished on a worker, but not yet handed to the main thread
        Assert.NotNull(bank.Get("Beep")); // a finished clip can already be used
        // Stepping the host runs what was posted to its dispatcher, and that is where the bank
        // becomes ready.
        t.Step();
        Assert.True(bank.IsReady);
        // Further frames give a repeated Ready the chance to show up before the count is checked.
        t.Step(3);
        Assert.Equal(1, ready);
        Assert.True(File.Exists(Directory.GetFiles(SoundBank.DefaultCacheFolder(t.Folder), "Beep.*").Single()));
    }

    [Fact]
    public void A_broken_note_file_is_logged_and_the_rest_still_load()
    {
        // Z9 is not a pitch, so loading this file fails; the log line must name both the file and
        // the bad text.
        File.WriteAllText(Path.Combine(Content, "sfx", "Broken.json"), """{ "tracks": [ { "notes": ["0 Z9 1"] } ] }""");
        using var t = new TestHost();
        var bank = new SoundBank(Content, Cache, t.Host.Dispatcher, t.Host.Log);
        bank.LoadAll();
        // LoadAll leaves the bank ready without a host step, even when one file has failed.
        Assert.True(bank.IsReady);
        Assert.Null(bank.Get("Broken"));
        Assert.NotNull(bank.Get("Beep"));
        Assert.Contains(t.Host.Log.Lines, l => l.Message.Contains("Broken.json") && l.Message.Contains("Z9"));
    }

    [Fact]
    public void Unknown_names_are_missing_not_errors()
    {
        var bank = new SoundBank(Content, Cache);
        Assert.Null(bank.Get("Beep")); // nothing rendered before loading starts
        bank.LoadAll();
        Assert.Null(bank.Get("NoSuchClip"));
    }

    public void Dispose()
    {
        // Cleanup is best effort: a folder that cannot be deleted does not fail the test.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }
}
