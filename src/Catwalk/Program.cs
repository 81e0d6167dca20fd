/*
 * Runs the program from its command line and turns each outcome into an exit code. Requests that
 * need no game (help, version, a bad command line, building the art cache) return first, before
 * the data folder is checked or locked. After that the folder must pass its check and be locked,
 * and one GameHost is made, driven either by the real-time loop without a window or by the Raylib
 * platform. Both ways go through Start, which sets the clock and picks the first scene before the
 * loop begins.
 */
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Raylib;
using Catwalk.Engine.Raylib.Demo;
using Catwalk.Engine.Services;
using Catwalk.Engine.Storage;
using Catwalk.Game.Hosting;

namespace Catwalk;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, Environment.GetEnvironmentVariable);
        if (options.ShowHelp)
        {
            Console.WriteLine($"Catwalk {GameVersion.Text}");
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Catwalk {GameVersion.Text}");
            return 0;
        }
        if (options.Error != null)
        {
            Console.Error.WriteLine($"Catwalk: {options.Error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return options.ExitCode;
        }
        if (options.BuildCache != null)
        {
            // The art for the window a first start opens (the platform's default size), and for
            // full screen on a 1080p monitor; other sizes are drawn once, as before.
            var defaults = new RaylibPlatformOptions();
            using var log = new Catwalk.Engine.Diagnostics.Log { ToConsole = true };
            float[] scales = [Catwalk.Engine.Art.ArtLibrary.CanvasScale(defaults.Width, defaults.Height),
                Catwalk.Engine.Art.ArtLibrary.CanvasScale(1920, 1080)];
            return CacheBuilder.Build(options.BuildCache, scales, log) == 0 ? 0 : 1;
        }

        if (DataFolderCheck.Problem(options.DataDir) is { } folderProblem)
        {
            Console.Error.WriteLine($"Catwalk: {folderProblem}");
            return 2;
        }
        // The lock is held until Main returns. Locals declared with using are disposed in reverse
        // order, so the host and the platform are gone before the lock is let go.
        using var folderLock = DataFolderLock.TryTake(options.DataDir, out var lockProblem);
        if (folderLock == null)
        {
            Console.Error.WriteLine($"Catwalk: {lockProblem}");
            return 3;
        }

        var hostOptions = new GameHostOptions
        {
            DataFolder = options.DataDir, Seed = options.Seed, DeviceClock = new SystemDeviceClock(), LogToConsole = true, BackgroundSaves = true,
        };
        if (options.Headless)
        {
            using var headless = new GameHost(hostOptions);
            Start(headless, options);
            return RealTimeLoop.Run(headless, options.QuitAfter);
        }

        var platformOptions = new RaylibPlatformOptions
        {
            CapturePath = options.CapturePath, CaptureAfter = options.CaptureAfter, QuitAfter = options.QuitAfter,
            ShowStats = options.Stats, ReportFirstFrame = options.CapturePath != null || options.QuitAfter != null, RememberPlacement = options.CapturePath == null,
            IconPath = Path.Combine(AppContext.BaseDirectory, "icon.png"),
        };
        // The size must be the one the window opens with, since art read ahead at another scale is
        // ignored by the load. The demo scene never reaches GameBootstrap.Start, so nothing is
        // read ahead for it.
        if (options.Scene != DemoScene.Name)
            GameBootstrap.Prefetch(options.DataDir, Catwalk.Engine.Art.ArtLibrary.CanvasScale(platformOptions.Width, platformOptions.Height));
        using var platform = new RaylibPlatform(platformOptions);
        using var host = new GameHost(hostOptions);
        platform.Attach(host);
        Start(host, options);
        return platform.Run(host);
    }

    /// <summary>
    /// The clock is moved before a scene is loaded, so the first scene already starts on the later
    /// time. An unset, unreadable, zero or negative value leaves the clock alone, and the invariant
    /// culture reads "1.5" the same way on each machine.
    /// </summary>
    private static void Start(GameHost host, CommandLineOptions options)
    {
        // Long-run checks: the game's clocks start as if it had already run this many seconds.
        if (double.TryParse(Environment.GetEnvironmentVariable("CATWALK_CLOCK_START"), System.Globalization.CultureInfo.InvariantCulture, out var ahead) && ahead > 0)
            host.Time.SkipAhead(ahead);
        if (options.Scene == DemoScene.Name)
        {
            DemoScene.Register(host);
            host.Scenes.LoadScene(DemoScene.Name);
            return;
        }
        GameBootstrap.Start(host, options.ToGameOptions());
    }
}
