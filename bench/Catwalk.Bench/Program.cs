using BenchmarkDotNet.Running;
using Catwalk.Bench;

if (args.Length > 0 && args[0] == SaveCrashTest.Command) return SaveCrashTest.Run(args);
if (args.Length > 1 && args[0] == SaveCrashTest.ChildCommand) return SaveCrashTest.Child(args[1]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
