using System.Numerics;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Raylib.Audio;
using Catwalk.Engine.Raylib.Rendering;
using Catwalk.Engine.Raylib.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Catwalk.Engine.Raylib;

/// <summary>
/// The desktop window: a portrait window with the reference canvas letterboxed in it, the mouse
/// as the finger, Escape as the back key, F11 for full screen. Runs the host on the real clock.
/// </summary>
public sealed class RaylibPlatform : IDisposable
{
    /// <summary>The bars around the canvas: a soft plum that frames the cream panels.</summary>
    public static readonly Color BarColor = Color.FromHex("#5e3a5a");
    /// <summary>The canvas before anything is drawn on it.</summary>
    public static readonly Color CanvasColor = Color.FromHex("#fff6fb");

    private readonly RaylibPlatformOptions options;
    private readonly DrawListRenderer renderer;
    private readonly StatsOverlay? stats;
    private bool pointerDown;
    private Vector2 lastPointer;
    private bool seenFocus;
    private bool background;
    private int appliedTargetFps = int.MinValue;
    private int appliedVSync = 1;
    private bool disposed;
    private string? dataFolder;
    private WindowPlacement? windowed;

    public RaylibPlatform(RaylibPlatformOptions options)
    {
        this.options = options;
        Fonts.Prefetch();
        NativeHeap.ReturnLargeBlocks();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(options.Width, options.Height, options.Title);
        // Escape is the game's back key, never a way out.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        WindowPlacement.FitToWorkArea(options.Width, options.Height, keepPlace: false);
        if (options.IconPath != null) SetIcon(options.IconPath);
        renderer = new DrawListRenderer(Fonts);
        if (options.ShowStats) stats = new StatsOverlay(Fonts);
    }

    /// <summary>A PNG decodes in stb_image within a millisecond; Skia stays unloaded until art must be drawn.</summary>
    private static void SetIcon(string path)
    {
        if (!File.Exists(path)) return;
        var image = RL.LoadImage(path);
        if (image.Width <= 0) return;
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        RL.SetWindowIcon(image);
        RL.UnloadImage(image);
    }

    public FontSet Fonts { get; } = new();
    public CanvasViewport Viewport => new(RL.GetScreenWidth(), RL.GetScreenHeight());

    /// <summary>Gives the host this window's text metrics and audio device.</summary>
    public void Attach(GameHost host)
    {
        Fonts.Log = host.Log;
        host.FontMetrics = Fonts;
        host.CanvasScale = Viewport.Scale;
        if (options.Audio) host.AudioBackend = RaylibAudioBackend.OpenOrSilent(host.Log);
        host.Clipboard = new RaylibClipboard();
        host.PictureExporter = new RenderTexturePictureExporter(renderer);
        dataFolder = host.DataFolder;
        // A screenshot run must not depend on how a player last left the window.
        if (options.RememberPlacement)
        {
            windowed = WindowPlacement.Load(dataFolder);
            windowed?.Apply();
            if (windowed is { FullScreen: true }) windowed.FullScreen = false;
        }
    }

    /// <summary>Runs until the window closes or the game asks to quit; returns the exit code.</summary>
    public int Run(GameHost host)
    {
        int exitCode = 0;
        var clock = new WallClock();
        double last = 0;
        bool first = true;
        using var signals = QuitSignals.Listen();
        double started = host.Time.UnscaledTime; // the clock may start ahead (long-run checks)
        while (!RL.WindowShouldClose() && signals.Received == null)
        {
            double frameStart = clock.Seconds;
            var viewport = Viewport;
            if (viewport.Scale > 0) host.CanvasScale = viewport.Scale; // the art redraws when the window outgrows it
            ReadInput(host, viewport);
            TrackFocus(host);
            TrackPlacement(clock.Seconds);
            ApplyFrameRate(host);

            double now = clock.Seconds;
            host.Step(first ? 1f / 60f : (float)(now - last));
            last = now;

            RL.BeginDrawing();
            RL.ClearBackground(Rgba.From(BarColor).ToRaylib());
            var canvas = viewport.CanvasRect;
            RL.DrawRectangleRec(new Rectangle(canvas.X, canvas.Y, canvas.Width, canvas.Height), Rgba.From(CanvasColor).ToRaylib());
            renderer.Draw(host.DrawList, viewport);
            stats?.Draw(renderer, (float)(clock.Seconds - frameStart));

            bool captured = false;
            if (options.CapturePath != null && host.Time.UnscaledTime - started >= options.CaptureAfter)
            {
                captured = true;
                if (!Capture(options.CapturePath, host)) exitCode = 1;
            }
            RL.EndDrawing();
            if (first && options.ReportFirstFrame)
                host.Log.Info($"First frame shown {WallClock.SinceProcessStart * 1000:0} ms after the process started");

            if (captured || host.QuitRequested) break;
            if (options.QuitAfter is float quit && host.Time.UnscaledTime - started >= quit) break;
            // A minimised window presents nothing; do not spin on it.
            if (RL.IsWindowMinimized()) RL.WaitTime(0.05);
            first = false;
        }
        if (signals.Received is { } signal) host.Log.Info($"Quitting on {signal}");
        host.NotifyQuit();
        if (options.RememberPlacement && dataFolder != null) WindowPlacement.Read(windowed, IsFullScreen).Save(dataFolder);
        stats?.Report(host.Log);
        return exitCode;
    }

    private void ReadInput(GameHost host, CanvasViewport viewport)
    {
        var input = host.Input;
        var mouse = viewport.WindowToCanvas(RL.GetMousePosition());
        // Follow the button's state, not its edges, so a release outside the window still ends the touch.
        bool held = RL.IsMouseButtonDown(MouseButton.Left);
        if (held && !pointerDown) input.PointerDown(mouse);
        else if (held && mouse != lastPointer) input.PointerMove(mouse);
        else if (!held && pointerDown) input.PointerUp(mouse);
        pointerDown = held;
        lastPointer = mouse;

        float wheel = RL.GetMouseWheelMove();
        if (wheel != 0) input.Wheel(mouse, wheel);

        for (int cp = RL.GetCharPressed(); cp != 0; cp = RL.GetCharPressed())
        {
            if (cp < 0x10000) input.Text((char)cp);
            else foreach (char c in char.ConvertFromUtf32(cp)) input.Text(c);
        }
        // A tap shorter than a frame goes down and up between two polls; only the queue of presses sees it.
        Array.Clear(pressedNow);
        for (int k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
            if (k > 0 && k < pressedNow.Length) pressedNow[k] = true;
        if (Pressed(KeyboardKey.Backspace) || RL.IsKeyPressedRepeat(KeyboardKey.Backspace)) input.Backspace();
        bool altHeld = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        bool enter = Pressed(KeyboardKey.Enter) || Pressed(KeyboardKey.KpEnter);
        if (!altHeld && enter) input.Submit();
        if (Pressed(KeyboardKey.Escape)) input.Back();
        if (Pressed(KeyboardKey.F11) || (altHeld && enter)) ToggleFullScreen();
        for (int i = 0; i < KeyMap.Pairs.Length; i++)
        {
            var (raylibKey, key) = KeyMap.Pairs[i];
            if (altHeld && key == Catwalk.Engine.Input.Key.Enter) continue; // Alt+Enter is the window's, not the game's
            bool down = RL.IsKeyDown(raylibKey);
            if (Pressed(raylibKey) && !keyHeld[i])
            {
                input.KeyDown(key);
                keyHeld[i] = true;
            }
            if (keyHeld[i] && !down)
            {
                input.KeyUp(key);
                keyHeld[i] = false;
            }
        }
    }

    private readonly bool[] pressedNow = new bool[400];
    private readonly bool[] keyHeld = new bool[KeyMap.Pairs.Length];

    private bool Pressed(KeyboardKey key) => pressedNow[(int)key] || RL.IsKeyPressed(key);

    private (int X, int Y, int W, int H, bool Full) lastPlacement;
    private double placementChangedAt = -1;

    /// <summary>Keeps the window's place once it has stayed put for a second, so even a killed game reopens there.</summary>
    private void TrackPlacement(double now)
    {
        if (!options.RememberPlacement || dataFolder == null || RL.IsWindowMinimized()) return;
        var pos = RL.GetWindowPosition();
        var current = ((int)pos.X, (int)pos.Y, RL.GetScreenWidth(), RL.GetScreenHeight(), IsFullScreen);
        if (current != lastPlacement)
        {
            bool first = lastPlacement == default;
            lastPlacement = current;
            placementChangedAt = first ? -1 : now;
            return;
        }
        if (placementChangedAt < 0 || now - placementChangedAt < 1.0) return;
        placementChangedAt = -1;
        WindowPlacement.Read(windowed, IsFullScreen).Save(dataFolder);
    }

    private bool IsFullScreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private void ToggleFullScreen()
    {
        // Remember the windowed size and place, so leaving full screen (or the next launch) restores them.
        if (!IsFullScreen) windowed = WindowPlacement.Read(null, false);
        RL.ToggleBorderlessWindowed();
    }

    private void TrackFocus(GameHost host)
    {
        bool focused = RL.IsWindowFocused();
        // Without a window manager the window may never get focus; only a loss after having had it counts.
        seenFocus |= focused;
        bool nowBackground = RL.IsWindowMinimized() || (seenFocus && !focused);
        if (nowBackground == background) return;
        background = nowBackground;
        host.SetPaused(background);
    }

    private void ApplyFrameRate(GameHost host)
    {
        int target = host.Time.TargetFrameRate;
        if (target != appliedTargetFps)
        {
            appliedTargetFps = target;
            RL.SetTargetFPS(target > 0 ? target : 0); // 0: uncapped, the display's sync paces it
        }
        int vsync = host.Time.VSyncCount > 0 ? 1 : 0;
        if (vsync != appliedVSync)
        {
            appliedVSync = vsync;
            if (vsync == 1) RL.SetWindowState(ConfigFlags.VSyncHint);
            else RL.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <summary>Saves what has been drawn this frame; must run before the buffers swap.</summary>
    private static bool Capture(string path, GameHost host)
    {
        Rlgl.DrawRenderBatchActive();
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = RL.LoadImageFromScreen();
        bool ok = RL.ExportImage(image, path);
        RL.UnloadImage(image);
        if (ok) host.Log.Info($"Screenshot saved to {path}, {WallClock.SinceProcessStart * 1000:0} ms after the process started");
        else host.Log.Error($"Could not save the screenshot to {path}");
        return ok;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        renderer.Dispose();
        Fonts.Dispose();
        RL.CloseWindow();
    }
}
