using System.Diagnostics;
using System.Globalization;
using Prickle.Game.Player;

namespace Prickle.Benchmarks;

/// <summary>
/// <c>warm-up [FRAMES]</c>: a fresh process enters the headless meadow as a player does and walks the
/// hedgehog in circles, timing every frame from the first of play; it prints the mean and median of frames
/// 1–300 beside frames 3,000–3,300, and their ratio. A ratio near 1 says the first frames already run
/// compiled code as fast as the code the runtime settles on. Run it from the build and from the published
/// folder: the two start from different code.
/// </summary>
internal static class WarmUpRun
{
    public const string Command = "warm-up";

    private const double FrameTime = 1.0 / 60.0;
    private const int Window = 300;
    private const int LateStart = 3000;
    private const int SecondOfFrames = 60;

    public static void Run(int frames)
    {
        frames = Math.Max(frames, LateStart + Window);
        var started = Stopwatch.GetTimestamp();
        using var engine = MeadowBenchmark.Meadow(out var input);
        var entered = Stopwatch.GetElapsedTime(started);
        input.SetAxis(InputNames.Axes.Vertical, 1f);
        input.SetAxis(InputNames.Axes.Horizontal, 0.5f);
        var walker = engine.FindWithTag("Player")!.GetComponent<PlayerHungry>()!;
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            // kept fed, so a long run measures walking and not starving
            walker.hungry.Value = 75;
            var frameStart = Stopwatch.GetTimestamp();
            engine.Tick(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        }
        File.Delete(MeadowBenchmark.TemporarySave);
        var early = times.AsSpan(0, Window).ToArray();
        var late = times.AsSpan(LateStart, Window).ToArray();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"meadow entered in {entered.TotalMilliseconds:F0} ms; frames 1-{Window}: mean {early.Average():F3} ms, median {Median(early):F3} ms; "
            + $"frames {LateStart}-{LateStart + Window}: mean {late.Average():F3} ms, median {Median(late):F3} ms; "
            + $"early/late mean {early.Average() / late.Average():F2}, median {Median(early) / Median(late):F2}"));
        var seconds = Enumerable.Range(0, Window / SecondOfFrames).Select(s => Median(times.AsSpan(s * SecondOfFrames, SecondOfFrames).ToArray()));
        var bySecond = string.Join(", ", seconds.Select(m => m.ToString("F2", CultureInfo.InvariantCulture)));
        Console.WriteLine($"median of each second of play: {bySecond} ms");
        TableRow.Print(Command,
            $"frames 1–{Window} {Median(early):F2} ms by median (mean {early.Average():F2}), frames {LateStart:N0}–{LateStart + Window:N0} {Median(late):F2} ms: {Median(early) / Median(late):F1}×; by second {bySecond} ms; the meadow entered in {entered.TotalMilliseconds:F0} ms");
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }
}
