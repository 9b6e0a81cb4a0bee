/*
 * Each test writes a starting save, plays a walk script through HeadlessRun and reads the outcome
 * from the JSON dump. Nothing but the data folder links one run to the next, so a second run
 * without a script shows what was really saved. The private Run method does the playing and checks
 * that the code is 0; the tests then compare coins, house stages and the open modal.
 */
using System.Text.Json;
using Prickle.Engine.Core;
using Prickle.Game;
using Prickle.Game.Environment;

namespace Prickle.App.Tests;

/// <summary>
/// Scripted walks in the real game: the house bought at the builder's table, then found as it was
/// by the next run, which reads it back from the save file; the shed opened with the grave's pin.
/// </summary>
public sealed class HouseRunTests : IDisposable
{
    private static readonly string Build = Path.Combine(AppContext.BaseDirectory, "Scripts", "house-build.txt");
    private static readonly string ShedOpen = Path.Combine(AppContext.BaseDirectory, "Scripts", "shed-open.txt");

    private readonly string _directory = Directory.CreateTempSubdirectory("prickle-house-run-").FullName;

    public void Dispose()
    {
        Directory.Delete(_directory, recursive: true);
    }

    [Fact]
    public void Three_stages_bought_at_the_table_are_saved_and_the_next_run_shows_the_whole_house()
    {
        // The three stages cost 600 together, so 650 coins leave the 50 checked below.
        ScriptedRuns.WriteSave(_directory, coins: 650, storyOpened: true);

        var dump = Run(1100, Build);
        var house = dump.GetProperty("house");
        Assert.Equal(3, house.GetProperty("builtStages").GetInt32());
        Assert.True(house.GetProperty("completed").GetBoolean());
        Assert.Equal(50, dump.GetProperty("coins").GetInt64());
        Assert.Equal(0, dump.GetProperty("log").GetProperty("error").GetInt32());

        // With no script nothing can be bought in these 30 frames, so the stages shown must come
        // from the save. The objects are inspected while the host is still alive.
        var again = Run(30, null, engine => Assert.All(engine.FindFirst<HouseStepBuild>()!.stages, s => Assert.True(s.obj!.ActiveSelf)));
        Assert.Equal(3, again.GetProperty("house").GetProperty("builtStages").GetInt32());
        Assert.Equal(50, again.GetProperty("coins").GetInt64());
    }

    [Fact]
    public void Too_few_coins_at_the_table_build_nothing_and_the_save_keeps_the_house_unbuilt()
    {
        // The same walk to the table as in the test above, but 60 coins do not pay for even the
        // first stage.
        ScriptedRuns.WriteSave(_directory, coins: 60, storyOpened: true);

        var dump = Run(1100, Build);
        Assert.Equal(0, dump.GetProperty("house").GetProperty("builtStages").GetInt32());
        Assert.Equal(60, dump.GetProperty("coins").GetInt64());

        var again = Run(30, null);
        Assert.Equal(0, again.GetProperty("house").GetProperty("builtStages").GetInt32());
    }

    [Theory]
    [InlineData("1987", 200)]
    [InlineData("1986", 100)]
    public void The_grave_s_pin_typed_on_the_shed_s_pad_opens_its_door_to_the_coins_inside_and_another_pin_does_not(string pin, long coins)
    {
        ScriptedRuns.WriteSave(_directory, coins: 100, storyOpened: true);
        var script = Path.Combine(_directory, "shed.txt");
        // Only the last digit is swapped: 1987 leaves the script as it was, while 1986 turns its
        // tap on 7 into a tap on 6.
        File.WriteAllText(script, File.ReadAllText(ShedOpen).Replace("tap pin_7", "tap pin_" + pin[3], StringComparison.Ordinal));

        var dump = Run(840, script);
        Assert.Equal(coins, dump.GetProperty("coins").GetInt64());
        // The pad closes on the right pin, so modal is null; after a wrong one it is still open
        // and the dump gives its name.
        Assert.Equal(pin == "1987" ? JsonValueKind.Null : JsonValueKind.String, dump.GetProperty("modal").ValueKind);
        Assert.Equal(0, dump.GetProperty("log").GetProperty("error").GetInt32());
    }

    [Fact]
    public void The_number_keys_type_on_the_pin_pad_as_its_buttons_do()
    {
        ScriptedRuns.WriteSave(_directory, coins: 100, storyOpened: true);
        var script = Path.Combine(_directory, "shed-keys.txt");
        // Turns each line such as 'tap pin_7' into 'key Digit7', leaving the times and the walk
        // alone.
        File.WriteAllText(script, File.ReadAllText(ShedOpen).Replace("tap pin_", "key Digit", StringComparison.Ordinal));

        var dump = Run(840, script);
        Assert.Equal(200, dump.GetProperty("coins").GetInt64());
        Assert.Equal(JsonValueKind.Null, dump.GetProperty("modal").ValueKind);
    }

    /// <summary>
    /// Every run overwrites the same dump.json, but an earlier result stays valid because its text
    /// was read into memory. The JsonDocument is not disposed here, since the returned element
    /// cannot be read after its document is gone.
    /// </summary>
    private JsonElement Run(long frames, string? script, Action<GameEngine>? inspect = null)
    {
        var dumpFile = Path.Combine(_directory, "dump.json");
        var options = new AppOptions { Headless = true, Frames = frames, StartScene = GameConfig.SCENES_MAIN, DataDirectory = _directory, InputScript = script, DumpFile = dumpFile };
        using (var host = new GameHost(options, script is null ? null : InputScript.Load(script)))
        using (var quit = new QuitSignal())
        {
            Assert.Equal(0, HeadlessRun.Run(host, options, quit));
            inspect?.Invoke(host.Engine);
        }
        return JsonDocument.Parse(File.ReadAllText(dumpFile)).RootElement;
    }
}
