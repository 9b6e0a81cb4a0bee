using System.Globalization;
using System.Text.Json;


namespace Prickle.App.Tests;

/// <summary>
/// A player's first minute as a script through the real menu: the settings switched to Russian,
/// Play, a coin picked up in the meadow, Escape back to the menu; and the choice still there at
/// the next start.
/// </summary>
public sealed class MenuTourTests : IDisposable
{
    private static readonly string Tour = Path.Combine(AppContext.BaseDirectory, "Scripts", "menu-tour.txt");

    private readonly string _directory = Path.Combine(Path.GetTempPath(), $"prickle-menu-tour-{Guid.NewGuid():N}");

    [Fact]
    public void The_tour_goes_through_the_settings_into_the_meadow_and_back_to_the_menu_in_Russian()
    {
        var dump = Run(Tour, 1080, "tour.json");

        Assert.Equal("main", dump.GetProperty("menu").GetString());
        Assert.Equal("ru", dump.GetProperty("language").GetString());
        var coins = dump.GetProperty("coins").GetInt64();
        Assert.True(coins > 100, "no coin picked up on the way");
        var hud = dump.GetProperty("hud");
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), hud.GetProperty("coins").GetString());
        Assert.Equal("Уровень 1", hud.GetProperty("level").GetString());
        Assert.Equal(0, dump.GetProperty("log").GetProperty("error").GetInt32());

        // the next start opens the menu in the language chosen
        var next = Run(null, 30, "next.json");
        Assert.Equal(("main", "ru"), (next.GetProperty("menu").GetString(), next.GetProperty("language").GetString()));
        Assert.Equal(coins, next.GetProperty("coins").GetInt64());
    }

    private JsonElement Run(string? script, long frames, string dumpName)
    {
        var dumpFile = Path.Combine(_directory, dumpName);
        var options = new AppOptions { Headless = true, Frames = frames, DataDirectory = Path.Combine(_directory, "data"), InputScript = script, DumpFile = dumpFile };
        using (var host = new GameHost(options, script is null ? null : InputScript.Load(script)))
        using (var quit = new QuitSignal())
        {
            Assert.Equal(0, HeadlessRun.Run(host, options, quit));
        }
        return JsonDocument.Parse(File.ReadAllText(dumpFile)).RootElement;
    }

    public void Dispose()
    {
        if (Directory.Exists(_directory)) Directory.Delete(_directory, recursive: true);
    }
}
