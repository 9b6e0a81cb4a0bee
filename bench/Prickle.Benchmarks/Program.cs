using System.Globalization;
using BenchmarkDotNet.Running;
using Prickle.Benchmarks;

var count = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
if (args is [EngineMemory.Command, ..])
    EngineMemory.Run(count > 0 ? count : 200);
else if (args is [CreatureRun.Command, ..])
    CreatureRun.Run(count > 0 ? count : 600);
else
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
