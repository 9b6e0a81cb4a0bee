using System.Diagnostics;
using System.Globalization;
using Prickle.Game.Saving;

namespace Prickle.Benchmarks.Save;

/// <summary>
/// <c>first-save [cold] [PROCESSES]</c>: the first save of a fresh process, as the game makes it: the save
/// system starts (it finds no file and prepares the writer), then the 60-entry store is written to disk,
/// then written again. <c>cold</c> leaves the start out, so the first save pays for compiling the writer
/// itself. Only a new process is fresh, so the run starts itself PROCESSES times (10 unless given), each
/// child timing one round, and prints the minimum, median and maximum of each figure.
/// </summary>
internal static class FirstSaveRun
{
    public const string Command = "first-save";

    /// <summary>What a child is started with: it times one round and prints its figures alone.</summary>
    private const string Child = "--one";

    public static void Run(string[] args)
    {
        var cold = args.Contains("cold");
        if (args.Contains(Child))
        {
            var (start, first, second) = Round(cold);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{start} {first} {second}"));
            return;
        }
        var processes = args.Skip(1).Where(a => a != "cold").Select(a => int.Parse(a, CultureInfo.InvariantCulture)).DefaultIfEmpty(10).First();
        var rounds = new List<double[]>();
        for (var i = 0; i < processes; i++)
            rounds.Add(StartChild(cold));
        var c = CultureInfo.InvariantCulture;
        string Spread(int figure)
        {
            var values = rounds.Select(r => r[figure]).Order().ToArray();
            return string.Create(c, $"{values[0]:F1}–{values[values.Length / 2]:F1}–{values[^1]:F1}");
        }
        Console.WriteLine($"{processes} fresh processes, {(cold ? "cold" : "prepared")}, min–median–max ms: start {Spread(0)}, first save {Spread(1)}, second {Spread(2)}, the whole process {Spread(3)}");
        TableRow.Print(Command,
            $"{(cold ? "cold" : "prepared")}, {processes} fresh processes, min–median–max: the first save {Spread(1)} ms, the second {Spread(2)} ms; the start {Spread(0)} ms; each process, timed whole, {Spread(3)} ms");
    }

    /// <summary>Start, first save and second save of one child, and the child's whole life, in ms.</summary>
    private static double[] StartChild(bool cold)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true };
        // started as `dotnet Prickle.Benchmarks.dll`, the child needs the assembly named too
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(FirstSaveRun).Assembly.Location);
        foreach (var arg in new[] { Command, Child, cold ? "cold" : "prepared" })
            start.ArgumentList.Add(arg);
        var started = Stopwatch.GetTimestamp();
        using var child = Process.Start(start)!;
        var line = child.StandardOutput.ReadToEnd().Trim();
        child.WaitForExit();
        var whole = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"a first-save child ended with {child.ExitCode}");
        return [.. line.Split(' ').Select(f => double.Parse(f, CultureInfo.InvariantCulture)), whole];
    }

    private static (double Start, double First, double Second) Round(bool cold)
    {
        var directory = Path.Combine(Path.GetTempPath(), $"prickle-first-save-{Guid.NewGuid():N}");
        Directory.CreateDirectory(directory);
        SaveSystem2.UseDataDirectory(directory);
        try
        {
            var store = SixtyEntryStore.Ours();
            var started = Stopwatch.GetTimestamp();
            if (!cold)
            {
                SaveSystemManagerStatic.LoadData();
            }
            var start = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            var first = TimedSave(store);
            var second = TimedSave(store);
            return (start, first, second);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static double TimedSave(Dictionary<string, object?> store)
    {
        var started = Stopwatch.GetTimestamp();
        if (!SaveSystem2.SaveData(store))
        {
            throw new InvalidOperationException("the save was not written");
        }
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
