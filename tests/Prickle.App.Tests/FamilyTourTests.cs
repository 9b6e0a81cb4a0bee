using System.Text.Json;
using Prickle.Content.Scenes;
using Prickle.Game;
using Prickle.Testing;

namespace Prickle.App.Tests;

/// <summary>
/// The family tour played by the host as a player would, from a save holding 1000 coins: the
/// hedgehog eats on the way, marries the girl with a flower, fights a den cockroach that she
/// finishes, buys the house's three stages and opens the shed with the grave's pin; the next run
/// reads it all back from the save file.
/// </summary>
public sealed class FamilyTourTests : IDisposable
{
    private static readonly string Tour = Path.Combine(AppContext.BaseDirectory, "Scripts", "family-tour.txt");

    private readonly string _directory = Directory.CreateTempSubdirectory("prickle-family-").FullName;

    public void Dispose()
    {
        FreshRun.ResetHub();
        FreshRun.ResetSaveStore();
        Directory.Delete(_directory, recursive: true);
    }

    [Fact]
    public void The_hedgehog_marries_fights_beside_her_builds_the_house_opens_the_shed_and_the_next_run_finds_it_all()
    {
        WriteSave(1000);

        var played = Run(2040, Tour);
        var wife = played.GetProperty("wife");
        Assert.Equal((true, false, true), (wife.GetProperty("married").GetBoolean(), wife.GetProperty("dead").GetBoolean(), wife.GetProperty("following").GetBoolean()));
        var house = played.GetProperty("house");
        Assert.Equal((3, true), (house.GetProperty("builtStages").GetInt32(), house.GetProperty("completed").GetBoolean()));
        // 600 for the house, and a coin of the shed's
        Assert.Equal(450, played.GetProperty("coins").GetInt64());
        Assert.Equal(JsonValueKind.Null, played.GetProperty("modal").ValueKind);
        Assert.Equal(0, played.GetProperty("log").GetProperty("error").GetInt32());

        var again = Run(30, null);
        wife = again.GetProperty("wife");
        Assert.Equal((true, true), (wife.GetProperty("married").GetBoolean(), wife.GetProperty("following").GetBoolean()));
        Assert.Equal(3, again.GetProperty("house").GetProperty("builtStages").GetInt32());
        Assert.Equal(450, again.GetProperty("coins").GetInt64());
    }

    private void WriteSave(ulong coins)
    {
        var store = new Dictionary<string, object?>
        {
            [SaveIds.PLAYER_DATA] = new GameSaveItemRaw { position = [0f, 0f, 0f], rotation = [0f, 0f, 0f], data = new SavableDataPlayerData { coins = coins } },
        };
        using var file = File.Create(Path.Combine(_directory, "game.save"));
        SaveFileFormat.Write(file, store);
    }

    private JsonElement Run(long frames, string? script)
    {
        // a run in this process starts from the hub a new process has, not the last run's
        FreshRun.ResetHub();
        FreshRun.ResetSaveStore();
        var dumpFile = Path.Combine(_directory, "dump.json");
        var options = new AppOptions { Headless = true, Frames = frames, FrameTime = 0.05, StartScene = GameConfig.SCENES_MAIN, DataDirectory = _directory, InputScript = script, DumpFile = dumpFile };
        using (var host = new GameHost(options, script is null ? null : InputScript.Load(script)))
        using (var quit = new QuitSignal())
        {
            Assert.Equal(0, HeadlessRun.Run(host, options, quit));
        }
        return JsonDocument.Parse(File.ReadAllText(dumpFile)).RootElement;
    }
}
