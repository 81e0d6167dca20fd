using System.Diagnostics;
using BenchmarkDotNet.Running;
using Catwalk.Bench;
using Catwalk.Engine.Hosting;

if (args.Length > 0 && args[0] == SaveCrashTest.Command) return SaveCrashTest.Run(args);
if (args.Length > 1 && args[0] == SaveCrashTest.ChildCommand) return SaveCrashTest.Child(args[1]);
if (args.Length > 0 && args[0] == AlbumScale.Command) return AlbumScale.Run(args);
if (args.Length > 0 && args[0] == ScreenFrames.Command) return ScreenFrames.Run();
if (args.Length > 2 && args[0] == "album-seed") return AlbumScale.SeedFolder(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
if (args.Length > 0 && args[0] == RhythmFrames.Command) return RhythmFrames.Run(args);
if (args.Length > 0 && args[0] == SaveOffFrameBench.FramesCommand) return SaveOffFrameBench.RunFrames(args);

// "rounds N": plays N headless makeover rounds and prints game seconds per wall second (a quick
// figure without BenchmarkDotNet); anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "rounds")
{
    int rounds = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5;
    var setup = Stopwatch.StartNew();
    using var game = MakeoverPlayer.StartAtHome();
    Console.WriteLine($"start and first round: {setup.Elapsed.TotalSeconds:F2} s wall");
    MakeoverPlayer.PlayRound(game); // warm-up
    for (int i = 0; i < rounds; i++)
    {
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        int frames = MakeoverPlayer.PlayRound(game);
        double wall = watch.Elapsed.TotalSeconds;
        // CPU time of the whole process (collector and compiler threads included): on a shared machine
        // it moves far less than the wall time when other work takes the cores.
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds;
        double gameSeconds = frames * HeadlessPlatform.StepSeconds;
        Console.WriteLine($"round {i + 1}: {gameSeconds:F1} game s in {wall * 1000:F0} ms wall = {gameSeconds / wall:F0}x real time; {cpu * 1000:F0} ms CPU = {gameSeconds / cpu:F0}x per CPU second");
    }
    return 0;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
