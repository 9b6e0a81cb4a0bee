using System.Text.Json;
using Prickle.Game;
using Prickle.Testing;

namespace Prickle.App.Tests;

/// <summary>
/// The creatures tour played by the host as a player would: the hedgehog walks to the cockroach
/// den, kills the cockroach that comes to bite it and picks up its coin, is healed by the doctor for
/// coins, and swims among the pond's fish, far enough from the den that the fallen cockroach comes
/// back to life at home.
/// </summary>
public sealed class CreaturesTourTests : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), $"prickle-creatures-{Guid.NewGuid():N}");

    [Fact]
    public void The_hedgehog_kills_a_cockroach_for_its_coin_pays_the_doctor_and_swims_among_the_fish_while_it_revives()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Scripts", "creatures-tour.txt");
        var dumpFile = Path.Combine(_directory, "dump.json");
        var options = new AppOptions
        {
            Headless = true,
            Frames = 1200,
            FrameTime = 0.05,
            StartScene = GameConfig.SCENES_MAIN,
            DataDirectory = Path.Combine(_directory, "data"),
            InputScript = path,
            DumpFile = dumpFile,
        };
        FreshRun.ResetHub();
        FreshRun.ResetSaveStore();
        using (var host = new GameHost(options, InputScript.Load(path)))
        using (var quit = new QuitSignal())
        {
            Assert.Equal(0, HeadlessRun.Run(host, options, quit));
        }
        var dump = JsonDocument.Parse(File.ReadAllText(dumpFile)).RootElement;

        var creatures = dump.GetProperty("creatures").EnumerateArray().ToList();
        Assert.All(creatures.Where(c => c.GetProperty("kind").GetString() == "cockroach"),
            c => Assert.Equal(("wander", 60), (c.GetProperty("status").GetString(), c.GetProperty("health").GetInt32())));
        var player = dump.GetProperty("player");
        // the bites it took the doctor healed, a coin for each point: 100 at the start and 50 from the
        // cockroach, less the cure
        var health = player.GetProperty("health").GetInt32();
        var coins = dump.GetProperty("coins").GetInt64();
        Assert.Equal(100, health);
        Assert.InRange(coins, 101, 149);
        Assert.True(player.GetProperty("inWater").GetBoolean());
        Assert.Equal("idle", creatures.Single(c => c.GetProperty("kind").GetString() == "doctor").GetProperty("status").GetString());
        Assert.Equal(0, dump.GetProperty("log").GetProperty("error").GetInt32());
    }

    public void Dispose()
    {
        if (Directory.Exists(_directory)) Directory.Delete(_directory, recursive: true);
    }
}
