using System.Text.Json;
using Prickle.Game;
using Prickle.Game.Missions;

namespace Prickle.App.Tests;

/// <summary>
/// The story's chain played by the host as a player would: its first five missions from a fresh
/// start, and its last four from a save at the marriage mission with the house built. Each
/// mission's experience is paid once, and only missions pay experience.
/// </summary>
public sealed class StoryTourTests : IDisposable
{
    private static readonly string Start = Path.Combine(AppContext.BaseDirectory, "Scripts", "story-tour.txt");
    private static readonly string End = Path.Combine(AppContext.BaseDirectory, "Scripts", "story-end-tour.txt");

    private readonly string _directory = Directory.CreateTempSubdirectory("prickle-story-").FullName;

    public void Dispose()
    {
        Directory.Delete(_directory, recursive: true);
    }

    [Fact]
    public void From_a_fresh_start_the_meal_the_garden_the_oak_the_man_and_his_watch_bring_the_cockroach_wave()
    {
        var dump = Run(1960, Start);

        var mission = dump.GetProperty("mission");
        Assert.Equal((5, nameof(MissionKillCockroach), 0), (mission.GetProperty("index").GetInt32(), mission.GetProperty("kind").GetString(), mission.GetProperty("progress").GetInt32()));
        Assert.Equal(3, dump.GetProperty("spawner").GetProperty("target").GetInt32());
        // 50 for each of the first four, 100 for the watch
        Assert.Equal(300, dump.GetProperty("xp").GetInt64());
        Assert.DoesNotContain("Watch", dump.GetProperty("bag").EnumerateArray().Select(e => e.GetString()));
        var unlocked = dump.GetProperty("achievements").EnumerateArray().Select(e => e.GetString()).ToList();
        Assert.Contains(GPGSIds.achievement_the_first_meal, unlocked);
        Assert.Contains(GPGSIds.achievement_helped_the_criminal, unlocked);
        Assert.Equal(0, dump.GetProperty("log").GetProperty("error").GetInt32());
    }

    [Fact]
    public void From_the_marriage_the_wife_at_home_the_bed_and_the_child_at_the_nest_end_the_story()
    {
        ScriptedRuns.WriteSave(_directory, 1000, missionIndex: 6, houseStages: 3);

        var dump = Run(1320, End);

        var mission = dump.GetProperty("mission");
        Assert.Equal((10, nameof(MissionEndOfGame)), (mission.GetProperty("index").GetInt32(), mission.GetProperty("kind").GetString()));
        var wife = dump.GetProperty("wife");
        Assert.Equal((true, true), (wife.GetProperty("married").GetBoolean(), wife.GetProperty("child").GetBoolean()));
        // the marriage, the home, the bed and the child: 100 + 150 + 100 + 100
        Assert.Equal(450, dump.GetProperty("xp").GetInt64());
        // their coins (100 + 200 + 100 + 100) and what the meadow's coins on the way added
        var coins = dump.GetProperty("coins").GetInt64() - 1500;
        Assert.True(coins is >= 0 and < 200 && coins % 50 == 0, $"{coins} coins beside the rewards");
        var unlocked = dump.GetProperty("achievements").EnumerateArray().Select(e => e.GetString()).ToList();
        Assert.Contains(GPGSIds.achievement_the_birth_of_a_child, unlocked);
        Assert.Contains(GPGSIds.achievement_game_completed, unlocked);
        Assert.Equal(JsonValueKind.Null, dump.GetProperty("modal").ValueKind);
        Assert.Equal(0, dump.GetProperty("log").GetProperty("error").GetInt32());
    }

    private JsonElement Run(long frames, string script) => ScriptedRuns.Tour(_directory, frames, script);
}
