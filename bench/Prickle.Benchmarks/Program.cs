/*
 * Picks a hand-written run by the first argument; any other command line goes whole to
 * BenchmarkDotNet's switcher.
 */
using System.Globalization;
using BenchmarkDotNet.Running;
using Prickle.Benchmarks;
using Prickle.Benchmarks.Save;

if (args is [EngineMemory.Command, ..])
    EngineMemory.Run(Count(200));
else if (args is [CreatureRun.Command, ..])
    CreatureRun.Run(Count(600));
else if (args is [WarmUpRun.Command, ..])
    WarmUpRun.Run(Count(3300));
else if (args is [FirstSaveRun.Command, ..])
    FirstSaveRun.Run(args);
else if (args is [WindowRun.Command, ..])
    WindowRun.Run(args.Length > 1 && args[1] != "list" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 120, args.Contains("list"));
else if (args is [SkyRun.Command, ..])
    SkyRun.Run(Count(120));
else
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

// Reads the second argument, so "creatures 300" gives 300 and "creatures" alone gives the default;
// text that is not an integer throws.
int Count(int otherwise) => args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : otherwise;
