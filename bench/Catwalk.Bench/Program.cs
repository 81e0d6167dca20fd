using System.Diagnostics;
using BenchmarkDotNet.Running;
using Catwalk.Bench;
using Catwalk.Engine.Hosting;

if (args.Length > 0 && args[0] == SaveCrashTest.Command) return SaveCrashTest.Run(args);
if (args.Length > 1 && args[0] == SaveCrashTest.ChildCommand) return SaveCrashTest.Child(args[1]);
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
        var watch = Stopwatch.StartNew();
        int frames = MakeoverPlayer.PlayRound(game);
        double wall = watch.Elapsed.TotalSeconds;
        double gameSeconds = frames * HeadlessPlatform.StepSeconds;
        Console.WriteLine($"round {i + 1}: {gameSeconds:F1} game s in {wall * 1000:F0} ms wall = {gameSeconds / wall:F0}x real time");
    }
    return 0;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
