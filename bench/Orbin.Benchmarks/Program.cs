/*
 * Runs the tool its first argument names, returning that tool's exit code, or else hands every
 * argument to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Orbin.Benchmarks.Flows;
using Orbin.Benchmarks.Shooting;
using Orbin.Benchmarks.Window;

// The slice drops the tool's name, leaving only its options.
if (args.Length > 0 && args[0] == GameLoopSoak.Argument) return GameLoopSoak.Run(args[1..]);
if (args.Length > 0 && args[0] == TurnTime.Argument) return TurnTime.Run();
if (args.Length > 0 && args[0] == WindowCompare.Argument) return WindowCompare.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
