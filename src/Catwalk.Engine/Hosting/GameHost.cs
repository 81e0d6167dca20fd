using Catwalk.Engine.Audio;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Input;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Services;
using Catwalk.Engine.Storage;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine;

/// <summary>
/// One running game: the clock, the scenes and every engine service, stepped one frame at a
/// time by a platform (the desktop window or the headless host).
/// </summary>
public sealed class GameHost : IDisposable
{
    public const string LogFileName = "log.txt";

    private readonly DrawListBuilder drawBuilder = new();
    private readonly DrawList drawList = new();
    private bool drawListStale; // the scene changed since the list was built
    private bool disposed;

    public GameHost(GameHostOptions options)
    {
        Options = options;
        Directory.CreateDirectory(options.DataFolder);
        DataFolder = options.DataFolder;
        Log = new Log { ToConsole = options.LogToConsole };
        Log.FrameSource = () => Time.FrameCount;
        if (options.LogToFile) Log.OpenFile(System.IO.Path.Combine(DataFolder, LogFileName));
        Random = new RandomSource(options.Seed);
        DeviceClock = options.DeviceClock ?? new SystemDeviceClock();
        FontMetrics = options.FontMetrics ?? new ApproximateFontMetrics();
        AudioBackend = options.AudioBackend ?? new NullAudioBackend();
        Objects = new ObjectRegistry(this);
        Scenes = new SceneManager(this);
        Coroutines = new CoroutineRunner(this);
        Tweens = new TweenManager(this);
        Events = new EventSystem(this);
        Preferences = new PreferenceStore(DataFolder, Log)
        {
            Clock = () => Time.UnscaledTime, DeviceClock = DeviceClock, BackgroundWriter = options.BackgroundSaves,
        };
        Sprites = new SpriteLibrary(Log);
        Current = this;
    }

    /// <summary>The host most recently created or stepped. Game code that has no object at hand
    /// reaches the engine through it; engine code never does.</summary>
    public static GameHost? Current { get; private set; }

    public GameHostOptions Options { get; }
    public string DataFolder { get; }
    public GameTime Time { get; } = new();
    public Log Log { get; }
    public RandomSource Random { get; }
    public IDeviceClock DeviceClock { get; }
    public IFontMetrics FontMetrics { get; set; }
    public IAudioBackend AudioBackend { get; set; }
    public ObjectRegistry Objects { get; }
    public SceneManager Scenes { get; }
    public CoroutineRunner Coroutines { get; }
    public TweenManager Tweens { get; }
    public EventSystem Events { get; }
    public InputQueue Input { get; } = new();
    public PreferenceStore Preferences { get; }
    public MainThreadDispatcher Dispatcher { get; } = new();
    public VibrationService Vibration { get; } = new();
    /// <summary>The desktop's clipboard when a window backend sets one, else a private one.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();
    /// <summary>Off-screen pictures of draw lists; null where the backend cannot draw.</summary>
    public IPictureExporter? PictureExporter { get; set; }
    /// <summary>What the last frame drew, built when first asked for: by drawing, or by a touch
    /// that needs hit testing. A headless frame nobody draws or touches builds none.</summary>
    public DrawList DrawList
    {
        get
        {
            if (drawListStale)
            {
                drawListStale = false;
                drawBuilder.Build(Scenes.LoadedScenes, drawList, Time.FrameCount);
            }
            return drawList;
        }
    }
    public SpriteLibrary Sprites { get; }
    public bool IsPaused { get; private set; }
    /// <summary>Window pixels per canvas pixel, kept up to date by the platform (art is rasterised for it).</summary>
    public float CanvasScale { get; set; } = 0.5f;
    public bool QuitRequested { get; private set; }

    /// <summary>Runs one frame of the given unscaled length.</summary>
    public void Step(float unscaledDeltaTime)
    {
        Current = this;
        // Touches are tested against the frame as it ended, before this one changes anything.
        if (drawListStale && Input.HasPendingPointerEvents) _ = DrawList;
        Time.Advance(unscaledDeltaTime);
        if (DeviceClock is ManualDeviceClock manual) manual.Advance(TimeSpan.FromSeconds(Time.UnscaledDeltaTime));
        Dispatcher.RunPending(Log);
        Scenes.Tick();
        Objects.RunStarts();
        Input.BeginFrame();
        Events.Process(Input);
        Objects.RunUpdates();
        Coroutines.Tick();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        Objects.RunLateUpdates();
        Objects.ProcessDestroys();
        AudioBackend.Update();
        Objects.ArrangeLayouts();
        drawListStale = true;
        // Every change of the frame is written once, after everything that could change it ran.
        Preferences.FlushAtFrameEnd();
    }

    /// <summary>The application goes to the background (true) or comes back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Objects.Broadcast(c => c.InvokeOnApplicationPause(paused), "OnApplicationPause");
        // A game in the background may be ended without notice.
        if (paused) Preferences.Flush();
    }

    /// <summary>Asks the platform to end the program after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Tells every component the application is quitting; the platform calls it once.</summary>
    public void NotifyQuit()
    {
        Objects.Broadcast(c => c.InvokeOnApplicationQuit(), "OnApplicationQuit");
        Preferences.Flush();
    }

    public SceneObject? Find(string path)
    {
        foreach (var s in Scenes.LoadedScenes)
        {
            var o = s.Find(path);
            if (o != null) return o;
        }
        return null;
    }

    public void Destroy(SceneObject obj) => Objects.Destroy(obj);

    /// <summary>A draw list of just these objects and what they hold, placed as they are on screen.</summary>
    public DrawList BuildDrawListOf(IEnumerable<SceneObject> roots) => BuildDrawListOf(roots, System.Numerics.Matrix3x2.Identity);

    /// <summary>The same, moved by a world-space placement (see <see cref="DrawListBuilder.BuildFrom(IEnumerable{SceneObject}, DrawList, int, System.Numerics.Matrix3x2)"/>).</summary>
    public DrawList BuildDrawListOf(IEnumerable<SceneObject> roots, System.Numerics.Matrix3x2 placement, Func<SceneObject, bool>? leaveOut = null)
    {
        var list = new DrawList();
        new DrawListBuilder().BuildFrom(roots, list, Time.FrameCount, placement, leaveOut);
        return list;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Tear the scenes down so components release what they hold (class-wide references included).
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene.Roots.ToArray()) Objects.DestroyImmediate(root);
        Preferences.Flush();
        Preferences.Dispose();
        AudioBackend.Dispose();
        Log.Dispose();
        if (Current == this) Current = null;
    }
}
