using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Services;

namespace Catwalk.Engine.Audio.Synth;

/// <summary>
/// Every clip of the game, made from the note data in the audio content folder. Clips render on
/// worker threads (short effects first) and are cached on disk, so a warm start only loads files.
/// A clip can be taken as soon as it exists; <see cref="Ready"/> comes on the main thread once all do.
/// </summary>
public sealed class SoundBank
{
    public const string PresetFile = "instruments.json";
    /// <summary>A render needs six float buffers of the song's length; songs above this working
    /// set render one at a time on one worker in one reused set of buffers, so a first launch's
    /// memory stays at one long song's working set however many workers there are.</summary>
    public const long LargeRenderBytes = 16L << 20;

    private readonly ConcurrentDictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Song> songs = new(StringComparer.Ordinal);
    private readonly MainThreadDispatcher? dispatcher;
    private readonly Log? log;
    private readonly PcmCache cache;
    private readonly object gate = new();
    private SongRenderBuffers? largeBuffers;
    /// <summary>Clips asked for before they existed: the workers take them next.</summary>
    private readonly ConcurrentDictionary<string, byte> wanted = new(StringComparer.Ordinal);
    private readonly List<(Song Song, string Key)> pending = [];
    private int largeFrames;
    private Task? loading;
    private bool readyRaised;
    private int rendered, loadedFromCache;

    /// <param name="shippedCacheFolder">Read-only renders that came with the program, used for clips the cache folder lacks.</param>
    public SoundBank(string contentFolder, string cacheFolder, MainThreadDispatcher? dispatcher = null, Log? log = null,
        string? shippedCacheFolder = null)
    {
        ContentFolder = contentFolder;
        cache = new PcmCache(cacheFolder, shippedCacheFolder);
        this.dispatcher = dispatcher;
        this.log = log;
    }

    /// <summary>The bank of a running game: its cache lives under the data folder.</summary>
    public static SoundBank ForHost(GameHost host, string contentFolder, string? shippedCacheFolder = null) =>
        new(contentFolder, DefaultCacheFolder(host.DataFolder), host.Dispatcher, host.Log, shippedCacheFolder);

    public static string DefaultCacheFolder(string dataFolder) => Path.Combine(dataFolder, "cache", "audio");

    public string ContentFolder { get; }
    public string CacheFolder => cache.Folder;
    /// <summary>True once every clip has rendered or loaded (set on the main thread with Ready).</summary>
    public bool IsReady { get; private set; }
    public event Action? Ready;
    /// <summary>Clips made by the synthesiser since this bank was created (not loaded from the cache).</summary>
    public int RenderedCount => rendered;
    public int LoadedFromCacheCount => loadedFromCache;
    public IReadOnlyCollection<string> ClipNames => (IReadOnlyCollection<string>)clips.Keys;

    /// <summary>The clip, or null while it is missing or not rendered yet; a clip asked for while
    /// still waiting its turn is made next.</summary>
    public AudioClip? Get(string name)
    {
        if (clips.TryGetValue(name, out var c)) return c;
        if (!IsReady) wanted.TryAdd(name, 0);
        return null;
    }

    /// <summary>The note data of a clip once read (titles and charts of rhythm songs).</summary>
    public Song? GetSong(string name) => songs.TryGetValue(name, out var s) ? s : null;

    /// <summary>Rhythm songs (those that carry a chart), in name order.</summary>
    public IReadOnlyList<Song> RhythmSongs => songs.Values.Where(s => s.ChartTrack != null).OrderBy(s => s.Name, StringComparer.Ordinal).ToList();

    /// <summary>Starts reading and rendering in the background; later calls do nothing.</summary>
    public void BeginLoad()
    {
        lock (gate) loading ??= Task.Run(Work);
    }

    /// <summary>Completes when every clip is rendered or loaded (Ready still waits for the main thread).</summary>
    public Task WhenLoaded
    {
        get { lock (gate) return loading ?? Task.CompletedTask; }
    }

    /// <summary>Loads everything before returning and raises Ready on the calling thread.</summary>
    public void LoadAll()
    {
        BeginLoad();
        Task t;
        lock (gate) t = loading!;
        t.GetAwaiter().GetResult();
        RaiseReady();
    }

    /// <summary>Every note data file under the folder, except the instrument presets.</summary>
    public static IReadOnlyList<Song> ReadSongs(string audioFolder)
    {
        var presets = ReadPresets(audioFolder, out _);
        return NoteFiles(audioFolder).Select(f => SongLoader.Load(File.ReadAllText(f), Path.GetFileNameWithoutExtension(f), presets)).ToList();
    }

    private static IEnumerable<string> NoteFiles(string audioFolder) =>
        Directory.EnumerateFiles(audioFolder, "*.json", SearchOption.AllDirectories)
            .Where(f => !string.Equals(Path.GetFileName(f), PresetFile, StringComparison.OrdinalIgnoreCase))
            .OrderBy(f => f, StringComparer.Ordinal);

    private static JsonObject? ReadPresets(string audioFolder, out byte[] bytes)
    {
        var path = Path.Combine(audioFolder, PresetFile);
        bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        return bytes.Length > 0 ? JsonNode.Parse(bytes) as JsonObject : null;
    }

    private void Work()
    {
        var jobs = new List<(Song Song, string Key)>();
        try
        {
            var presets = ReadPresets(ContentFolder, out var presetBytes);
            foreach (var file in NoteFiles(ContentFolder))
            {
                try
                {
                    var bytes = File.ReadAllBytes(file);
                    var song = SongLoader.Load(System.Text.Encoding.UTF8.GetString(bytes), Path.GetFileNameWithoutExtension(file), presets);
                    songs[song.Name] = song;
                    jobs.Add((song, PcmCache.Key(presetBytes, bytes)));
                }
                catch (Exception e) when (e is FormatException or System.Text.Json.JsonException or InvalidOperationException)
                {
                    log?.Error($"Sound data {Path.GetFileName(file)}: {e.Message}");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            log?.Error($"Sound bank {ContentFolder}: {e.Message}");
        }

        // Short effects first: the first button press should not wait behind a minute of music.
        lock (pending) pending.AddRange(jobs.OrderBy(j => j.Song.BodySeconds));
        largeFrames = jobs.Where(j => IsLarge(j.Song)).Select(j => SongRenderer.RenderFrames(j.Song)).DefaultIfEmpty(0).Max();
        int workers = Math.Clamp(Environment.ProcessorCount - 2, 1, 7);
        var tasks = Enumerable.Range(0, workers).Select(_ => Task.Run(() =>
        {
            while (TakeNext(large: false) is { } job) Make(job.Song, job.Key, null);
        })).Append(Task.Run(() =>
        {
            // The long songs' worker picks its next song only when free, so a song asked for
            // waits behind one render at most.
            while (TakeNext(large: true) is { } job) Make(job.Song, job.Key, largeBuffers ??= new SongRenderBuffers(largeFrames));
            largeBuffers = null; // every long song is made: its working set goes
        })).ToArray();
        Task.WaitAll(tasks);
        wanted.Clear();

        if (dispatcher != null) dispatcher.Post(RaiseReady);
    }

    private static bool IsLarge(Song song) => RenderBytes(song) > LargeRenderBytes;

    /// <summary>Of the long songs or of the rest, the first clip someone asked for, else the next
    /// in order; null once none is left.</summary>
    private (Song Song, string Key)? TakeNext(bool large)
    {
        lock (pending)
        {
            int i = wanted.IsEmpty ? -1 : pending.FindIndex(j => IsLarge(j.Song) == large && wanted.ContainsKey(j.Song.Name));
            if (i < 0) i = pending.FindIndex(j => IsLarge(j.Song) == large);
            if (i < 0) return null;
            var job = pending[i];
            pending.RemoveAt(i);
            return job;
        }
    }

    /// <param name="buffers">The long songs' reused working set; null for a short clip.</param>
    private void Make(Song song, string key, SongRenderBuffers? buffers)
    {
        try
        {
            var clip = cache.TryLoad(song.Name, key);
            if (clip != null)
            {
                Interlocked.Increment(ref loadedFromCache);
            }
            else
            {
                clip = SongRenderer.Render(song, buffers);
                Interlocked.Increment(ref rendered);
                try
                {
                    cache.Store(key, clip);
                    // Long music then plays from its file, as on a warm start, rather than staying
                    // whole in memory for the run.
                    if (clip.SampleCount > PcmCache.DeferredSamples) clip = cache.TryLoad(song.Name, key) ?? clip;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    log?.Warning($"Sound cache {song.Name}: {e.Message}");
                }
                // The rendered samples just dropped are large-object garbage, which the collector
                // would let pile up before collecting; a background collection now keeps a first
                // launch's memory near what the bank keeps.
                if (buffers != null) GC.Collect(2, GCCollectionMode.Forced, blocking: false);
            }
            clips[song.Name] = clip;
        }
        catch (Exception e)
        {
            log?.Error($"Sound {song.Name}: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>The renderer's working set for a song: six float buffers of its length and tail.</summary>
    public static long RenderBytes(Song song) => (long)SongRenderer.RenderFrames(song) * SongRenderBuffers.Count * sizeof(float);

    private void RaiseReady()
    {
        if (readyRaised) return;
        readyRaised = true;
        IsReady = true;
        Ready?.Invoke();
    }
}
