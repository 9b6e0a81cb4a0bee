using System.Globalization;
using BenchmarkDotNet.Running;
using Prickle.Benchmarks;

if (args is [EngineMemory.Command, ..])
    EngineMemory.Run(Count(200));
else if (args is [CreatureRun.Command, ..])
    CreatureRun.Run(Count(600));
else if (args is [WindowRun.Command, ..])
    WindowRun.Run(Count(120));
else
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

int Count(int otherwise) => args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : otherwise;
