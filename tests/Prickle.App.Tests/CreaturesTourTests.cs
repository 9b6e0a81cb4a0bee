using System.Text.Json;
using Prickle.Game;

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
    public void The_hedgehog_kills_a_cockroach_that_bites_it_and_picks_up_its_coin()
    {
        var dump = Run(600);

        var cockroaches = Kind(dump, "cockroach");
        var dead = Assert.Single(cockroaches, c => c.GetProperty("status").GetString() == "dead");
        Assert.Equal(0, dead.GetProperty("health").GetInt32());
        Assert.True(dump.GetProperty("player").GetProperty("health").GetInt32() < 100, "no cockroach bit the hedgehog");
        Assert.Equal(150, dump.GetProperty("coins").GetInt64());
        Assert.Equal(0, dump.GetProperty("log").GetProperty("error").GetInt32());
    }

    [Fact]
    public void The_doctor_heals_it_for_coins_it_swims_among_the_fish_and_the_fallen_cockroach_revives_at_home()
    {
        var dump = Run(1300);

        // every cockroach is back on its feet, the hedgehog far off and out of their sight
        Assert.All(Kind(dump, "cockroach"), c => Assert.Equal(("wander", 60), (c.GetProperty("status").GetString(), c.GetProperty("health").GetInt32())));
        var player = dump.GetProperty("player");
        // a coin for each point the doctor gave back: 150 after the fight, less the cure
        var health = player.GetProperty("health").GetInt32();
        Assert.Equal(100, health);
        Assert.InRange(dump.GetProperty("coins").GetInt64(), 50, 149);
        Assert.True(player.GetProperty("inWater").GetBoolean());
        Assert.Equal("idle", Assert.Single(Kind(dump, "doctor")).GetProperty("status").GetString());
        Assert.Equal(0, dump.GetProperty("log").GetProperty("error").GetInt32());
    }

    private static List<JsonElement> Kind(JsonElement dump, string kind) =>
        [.. dump.GetProperty("creatures").EnumerateArray().Where(c => c.GetProperty("kind").GetString() == kind)];

    // from the fresh start's wallet, with the story's opening card (which stops the game) seen before
    private JsonElement Run(long frames)
    {
        Directory.CreateDirectory(Path.Combine(_directory, "data"));
        ScriptedRuns.WriteSave(Path.Combine(_directory, "data"), 100, storyOpened: true);
        return Play(frames);
    }

    private JsonElement Play(long frames) => ScriptedRuns.Headless(new AppOptions
    {
        Headless = true,
        Frames = frames,
        FrameTime = 0.05,
        StartScene = GameConfig.SCENES_MAIN,
        DataDirectory = Path.Combine(_directory, "data"),
        InputScript = Path.Combine(AppContext.BaseDirectory, "Scripts", "creatures-tour.txt"),
        DumpFile = Path.Combine(_directory, "dump.json"),
    });

    public void Dispose()
    {
        if (Directory.Exists(_directory)) Directory.Delete(_directory, recursive: true);
    }
}
