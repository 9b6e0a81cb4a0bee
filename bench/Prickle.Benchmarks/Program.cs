using BenchmarkDotNet.Running;
using Prickle.Benchmarks;

if (args is [EngineMemory.Command, ..])
    EngineMemory.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200);
else
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
