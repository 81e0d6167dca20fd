using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Audio.Synth;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Input;
using Catwalk.Game.Ads.House;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Hosting;

/// <summary>
/// Runs the whole game headless for tests, benchmarks and automation: start it, advance its
/// clock, touch scene objects by path, press back, and read screens, popups, the save and the log.
/// </summary>
public sealed class GameDriver : IDisposable
{
    private readonly bool ownsFolder;

    private GameDriver(GameHost host, string folder, bool ownsFolder)
    {
        Host = host;
        DataFolder = folder;
        this.ownsFolder = ownsFolder;
    }

    public GameHost Host { get; }
    public string DataFolder { get; }

    /// <summary>Starts at the main scene. A null folder makes a fresh temporary one, removed on dispose.</summary>
    public static GameDriver StartAtMainScene(string? dataFolder = null, int seed = 1, GameOptions? options = null, DateTime? localNow = null) =>
        Start(dataFolder, seed, options ?? new GameOptions(), localNow, GameScenes.Home);

    /// <summary>Starts at the loading scene, as the desktop program does.</summary>
    public static GameDriver StartAtLoadingScene(string? dataFolder = null, int seed = 1, GameOptions? options = null, DateTime? localNow = null) =>
        Start(dataFolder, seed, options ?? new GameOptions(), localNow, GameScenes.Loading);

    private static readonly object BankGate = new();
    private static SoundBank? testBank;

    /// <summary>Every driven game in a process shares one sound bank, rendered once into a
    /// shared cache (keyed by content, so it is safe to keep between runs).</summary>
    private static SoundBank SharedTestBank()
    {
        lock (BankGate)
        {
            if (testBank != null) return testBank;
            var bank = new SoundBank(Path.Combine(GameBootstrap.ContentFolder, "audio"), Path.Combine(Path.GetTempPath(), "catwalk-audio-cache"));
            bank.LoadAll();
            return testBank = bank;
        }
    }

    private static GameDriver Start(string? dataFolder, int seed, GameOptions options, DateTime? localNow, string scene)
    {
        AudioManager.SharedBank = SharedTestBank();
        bool owns = dataFolder == null;
        var folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "catwalk-" + Guid.NewGuid().ToString("N"));
        var host = HeadlessPlatform.CreateHost(folder, seed, localNow);
        var driver = new GameDriver(host, folder, owns);
        // Unattended: full-screen ads close by themselves once they may (a video after paying).
        driver.Ads = options.HouseAds ?? new HouseAdSettings { AutoClose = true };
        GameBootstrap.Start(host, new GameOptions
        {
            StartScene = options.StartScene ?? scene,
            NoAds = options.NoAds,
            RemoteConfigUrl = options.RemoteConfigUrl,
            RemoteConfigHandler = options.RemoteConfigHandler,
            HouseAds = driver.Ads,
            Headless = true,
        });
        host.Step(HeadlessPlatform.StepSeconds);
        return driver;
    }

    /// <summary>Load times, failures and outcome of the house advertisements of this run.</summary>
    public HouseAdSettings Ads { get; private set; } = new();

    /// <summary>How the advertisements to come end: shown to the end, closed early, or not loaded at all.</summary>
    public void SetNextAdOutcome(AdOutcome outcome) => Ads.Outcome = outcome;

    /// <summary>The next loads of an ad unit fail (back-off and fallbacks can then be watched).</summary>
    public void FailNextAdLoads(HouseAdUnit unit, int count) => Ads.FailNextLoads(unit, count);

    /// <summary>Advances the game clock in 60 Hz steps.</summary>
    public void Advance(float seconds) => HeadlessPlatform.Advance(Host, seconds);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(HeadlessPlatform.StepSeconds);
    }

    /// <summary>Advances until the condition holds; fails after the time limit.</summary>
    public void AdvanceUntil(Func<bool> condition, float maxSeconds = 30f, string? what = null)
    {
        int frames = (int)(maxSeconds / HeadlessPlatform.StepSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new GameDriverException($"Timed out after {maxSeconds} s waiting for {what ?? "the condition"}");
    }

    public SceneObject Find(string path) =>
        Host.Find(path) ?? throw new GameDriverException($"No object at '{path}'");

    /// <summary>Where a touch on the object lands, in canvas pixels, checked to reach it.</summary>
    public Vector2 TouchPoint(string path)
    {
        var obj = Find(path);
        if (!obj.ActiveInHierarchy) throw new GameDriverException($"'{path}' is inactive");
        var world = obj.Rect != null
            ? Vector2.Transform(obj.Rect.LocalRect.Center, obj.WorldMatrix)
            : new Vector2(obj.WorldPosition.X, obj.WorldPosition.Y);
        var canvas = InputQueue.WorldToCanvas(world);
        for (var o = obj; o != null; o = o.Parent)
        {
            var group = o.GetComponent<Engine.Ui.CanvasGroup>();
            if (group is { Enabled: true, BlocksRaycasts: false })
                throw new GameDriverException($"'{path}' takes no touches: '{o.Path}' lets them through (hidden, or not taking touches)");
        }
        var hit = Host.Events.Raycast(canvas);
        if (hit == null) throw new GameDriverException($"'{path}' takes no touches at {canvas} (nothing there, or its group lets touches through)");
        for (var o = hit; o != null; o = o.Parent)
            if (o == obj) return canvas;
        throw new GameDriverException($"'{path}' is covered by '{hit.Path}'");
    }

    /// <summary>Presses and releases at the object's centre within one frame.</summary>
    public void Click(string path)
    {
        var p = TouchPoint(path);
        Host.Input.PointerDown(p);
        Host.Input.PointerUp(p);
        Step();
    }

    public void Press(string path)
    {
        Host.Input.PointerDown(TouchPoint(path));
        Step();
    }

    public void Release(string path)
    {
        var obj = Find(path);
        var world = obj.Rect != null ? Vector2.Transform(obj.Rect.LocalRect.Center, obj.WorldMatrix) : new Vector2(obj.WorldPosition.X, obj.WorldPosition.Y);
        Host.Input.PointerUp(InputQueue.WorldToCanvas(world));
        Step();
    }

    /// <summary>Drags from the object's centre by a canvas-pixel offset over the given time.</summary>
    public void Drag(string path, Vector2 canvasOffset, float seconds = 0.3f)
    {
        var start = TouchPoint(path);
        int frames = Math.Max(2, (int)(seconds / HeadlessPlatform.StepSeconds));
        Host.Input.PointerDown(start);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Host.Input.PointerMove(start + canvasOffset * i / frames);
            Step();
        }
        Host.Input.PointerUp(start + canvasOffset);
        Step();
    }

    public void Back()
    {
        Host.Input.Back();
        Step();
    }

    /// <summary>Holds a key down from the next frame on (until <see cref="KeyUp"/>).</summary>
    public void KeyDown(Key key)
    {
        Host.Input.KeyDown(key);
        Step();
    }

    public void KeyUp(Key key)
    {
        Host.Input.KeyUp(key);
        Step();
    }

    /// <summary>A key pressed and released within one frame, as a quick tap.</summary>
    public void PressKey(Key key)
    {
        Host.Input.KeyDown(key);
        Host.Input.KeyUp(key);
        Step();
    }

    public UIManager UI => UIManager.HasInstance ? UIManager.Instance : throw new GameDriverException("No UIManager in the loaded scenes");
    public IReadOnlyDictionary<string, ScreenBase> Screens => UI.dicScreens;
    public IReadOnlyDictionary<string, PopupBase> Popups => UI.dicPopups;
    public IEnumerable<string> ShowingScreens => Screens.Where(p => p.Value.isShowing).Select(p => p.Key);
    public IEnumerable<string> OpenPopups => Popups.Where(p => p.Value.IsOpen).Select(p => p.Key);
    public T Screen<T>() where T : ScreenBase => UI.GetScreen<T>() ?? throw new GameDriverException($"{typeof(T).Name} is not registered");
    public T Popup<T>() where T : PopupBase => UI.GetPopup<T>() ?? throw new GameDriverException($"{typeof(T).Name} is not registered");

    /// <summary>The player's save record once the data manager has loaded it.</summary>
    public DataSaveUser? Save => DataManager.HasInstance ? DataManager.Instance.GetData<DataUser>()?.DataSave : null;

    public IReadOnlyList<LogLine> LogLines => Host.Log.Lines;
    public bool Logged(string fragment, LogLevel? level = null) => Host.Log.Contains(fragment, level);

    public void Dispose()
    {
        Host.NotifyQuit();
        Host.Dispose();
        if (ownsFolder)
        {
            try { Directory.Delete(DataFolder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
