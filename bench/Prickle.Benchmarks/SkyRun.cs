using System.Diagnostics;
using System.Globalization;
using Prickle.Content.Fonts;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Desktop.Rendering;
using Prickle.Engine.Rendering;
using Prickle.Game.Environment;

namespace Prickle.Benchmarks;

/// <summary>
/// The meadow in a 1280 × 720 window, uncapped, at a clear noon and at night in the rain, taking
/// turns in rounds in one engine, so the machine's noise falls on both: what the night's sky,
/// stars, fireflies and the rain with its wet ground cost beside the plain day.
/// </summary>
internal static class SkyRun
{
    public const string Command = "sky";

    private const double FrameTime = 1.0 / 60.0;
    private const int Rounds = 11;
    private const int Settle = 30;

    public static void Run(int frames)
    {
        using var window = BenchWindow.TryOpen("Prickle sky run", out var failure);
        if (window is null)
        {
            Console.Error.WriteLine(failure);
            return;
        }
        using var backend = new RaylibRenderBackend(InterfaceFont.Read(), InterfaceFont.FileType);
        using var audio = new HeadlessAudioBackend();
        using var engine = WindowRun.Meadow(backend, audio);
        for (var i = 0; i < 240; i++)
            engine.Tick(FrameTime);
        var day = engine.FindFirst<DayCycle>()!;
        var weather = engine.FindFirst<WeatherCycle>()!;
        // rain, whatever the season the machine's clock says: snow is lighter to draw
        weather.winterDressing = null;
        var render = engine.GetSystem<RenderSystem>();

        var noon = new List<double>();
        var night = new List<double>();
        FrameStatistics noonFrame = default, nightFrame = default;
        for (var round = 0; round < Rounds; round++)
        {
            noon.Add(Time(engine, frames, () => Set(day, weather, 12f, WeatherKind.Clear)));
            noonFrame = render.LastFrame;
            night.Add(Time(engine, frames, () => Set(day, weather, 23f, WeatherKind.Rain)));
            nightFrame = render.LastFrame;
        }
        // each round's two halves ran side by side, so their ratio holds even while the machine's load drifts
        var ratios = noon.Zip(night, (a, b) => b / a).Order().ToList();
        noon.Sort();
        night.Sort();
        var n = noon[Rounds / 2];
        var r = night[Rounds / 2];
        Console.WriteLine($"A clear noon frame: {noonFrame}. A night frame in the rain: {nightFrame}.");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Median of {Rounds} rounds of {frames} frames: clear noon {n:F2} ms a frame ({1000 / n:F1} a second), night in the rain {r:F2} ms ({1000 / r:F1} a second), ratio {r / n:F3}; the rounds' own ratios {ratios[0]:F3} to {ratios[^1]:F3}, median {ratios[Rounds / 2]:F3}."));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Rounds, noon: {string.Join(", ", noon.Select(x => x.ToString("F2", CultureInfo.InvariantCulture)))}; night in rain: {string.Join(", ", night.Select(x => x.ToString("F2", CultureInfo.InvariantCulture)))}."));
        TableRow.Print(Command,
            $"night in the rain beside a clear noon, {Rounds} rounds of {frames} frames: {r:F2} against {n:F2} ms a frame by median, ratio {r / n:F2}; the rounds' own ratios {ratios[0]:F2}–{ratios[^1]:F2}, median {ratios[Rounds / 2]:F2}. The rainy night draws {nightFrame.Triangles - noonFrame.Triangles:N0} triangles more in {nightFrame.DrawCalls - noonFrame.DrawCalls} more draws");
        File.Delete(MeadowBenchmark.TemporarySave);
    }

    private static void Set(DayCycle day, WeatherCycle weather, float hours, WeatherKind kind)
    {
        day.SetHours(hours);
        weather.Set(kind);
    }

    private static double Time(GameEngine engine, int frames, Action set)
    {
        set();
        for (var i = 0; i < Settle; i++)
            engine.Tick(FrameTime);
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
            engine.Tick(FrameTime);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
    }
}
