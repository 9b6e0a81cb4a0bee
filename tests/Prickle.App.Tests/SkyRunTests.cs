using System.Text.Json;

namespace Prickle.App.Tests;

/// <summary>
/// The sky in scripted runs: a script sets the meadow's hour and weather and opens photo mode, the
/// dump shows them, and the next run finds the hour the last one left in the save.
/// </summary>
public sealed class SkyRunTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("prickle-sky-run-").FullName;

    public void Dispose()
    {
        Directory.Delete(_directory, recursive: true);
    }

    [Fact]
    public void A_script_sets_the_hour_and_the_weather_and_opens_photo_mode_and_the_next_run_goes_on_from_the_saved_hour()
    {
        var script = Path.Combine(_directory, "sky.txt");
        File.WriteAllText(script, "0.5 daytime 21.5\n0.5 weather fog\n1.5 key Enter\n3.0 key P\n");
        var first = ScriptedRuns.Tour(_directory, 100, script).GetProperty("sky");
        var dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(_directory, "dump.json"))).RootElement;
        Assert.Equal("night", first.GetProperty("phase").GetString());
        Assert.Equal("fog", first.GetProperty("weather").GetString());
        var hours = first.GetProperty("hours").GetDouble();
        // at most two and a half seconds of play before photo mode stopped the day, a minute of the meadow each
        Assert.InRange(hours, 21.5 + 0.5 / 60, 21.5 + 2.6 / 60);
        Assert.True(dump.GetProperty("photo").GetProperty("open").GetBoolean());
        Assert.Equal(0, dump.GetProperty("timeScale").GetDouble());

        // thirty frames of 0.05 s: the meadow shows and at most a minute and a half of its day passes
        var next = ScriptedRuns.Tour(_directory, 30, script: null).GetProperty("sky");
        Assert.InRange(next.GetProperty("hours").GetDouble(), hours, hours + 1.5 / 60);
    }
}
