/*
 * Runs BotCommand inside the test process and judges each run by its exit code, its printed text
 * and the JSON report it leaves. The Run helper adds the report option and parses the file, and
 * the tests of real play go through it. The test of wrong usage calls BotCommand.Run itself, since
 * it expects an error text and reads no report. The full run also opens the save in the data
 * folder and holds the report's counts against it.
 */
using System.Text.Json;
using Prickle.App.Bot;
using Prickle.Content.Scenes;
using Prickle.Engine.Platform;
using Prickle.Game;
using Prickle.Game.Saving;

namespace Prickle.App.Tests;

/// <summary>The play bot through its command: the whole chain from a fresh save, a stretch of play with each service failing, and its usage.</summary>
public sealed class BotTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so every run gets an empty
    /// folder of its own and therefore starts from a fresh save.
    /// </summary>
    private readonly string _directory = Directory.CreateTempSubdirectory("prickle-bot-").FullName;

    public void Dispose()
    {
        Directory.Delete(_directory, recursive: true);
    }

    [Fact]
    public void The_bot_plays_the_whole_chain_from_a_fresh_save_through_restarts_and_is_paid_each_reward_once()
    {
        var (code, report, output) = Run("--headless", "--data-dir", Path.Combine(_directory, "data"));

        Assert.True(code == 0, output);
        Assert.True(report.GetProperty("ok").GetBoolean());
        Assert.Equal(10, report.GetProperty("missionIndex").GetInt32());
        // The sequence must be exactly 0 to 9: a mission skipped, repeated or reported out of
        // order fails here, while the index of 10 above stands one past the last of them.
        Assert.Equal(Enumerable.Range(0, 10), report.GetProperty("missions").EnumerateArray().Select(m => m.GetProperty("mission").GetInt32()));
        // the experience comes from the chain alone, so it is the chain's sum exactly
        Assert.Equal(report.GetProperty("chainExperience").GetInt64(), report.GetProperty("experience").GetInt64());
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
        Assert.True(report.GetProperty("sessions").GetInt32() > 1, "the bot restarts the game on the way");
        var unlocked = report.GetProperty("achievements").EnumerateArray().Select(a => a.GetString()).ToHashSet();
        Assert.Superset(unlocked, new HashSet<string?> { GPGSIds.achievement_the_first_meal, GPGSIds.achievement_helped_the_criminal, GPGSIds.achievement_the_birth_of_a_child, GPGSIds.achievement_game_completed });

        // the report counts what the game did, as the save keeps it: one day's reward in one day of
        // sessions, and the skins owned beside the classic one, of which the story's coins buy one
        using var file = File.OpenRead(Path.Combine(_directory, "data", "game.save"));
        Assert.True(SaveFileFormat.TryRead(file, out var save, out var reason), reason);
        var streak = Assert.IsType<SavableDataDailyStreak>(Assert.IsType<GameSaveItemRaw>(save[SaveIds.DAILY_STREAK]).data);
        Assert.Equal((1, 1), (streak.daysInStreak, report.GetProperty("dailyRewards").GetInt32()));
        var skins = Assert.IsType<SavableDataSkinChanger>(Assert.IsType<GameSaveItemRaw>(save[SaveIds.SKINS]).data);
        // The classic skin is among the owned ids but was not bought, so two owned ids must match
        // one bought skin in the report.
        Assert.Equal(skins.ownIds!.Length - 1, report.GetProperty("skinsBought").GetInt32());
        // Without this, a run that bought nothing would pass the line above with 0 equal to 0.
        Assert.True(skins.ownIds.Length > 1, "the bot bought no skin");
    }

    /// <summary>
    /// The rows come from ServiceFaults.Names itself, so a fault added there is tested here with no
    /// change to this class.
    /// </summary>
    public static TheoryData<string> Faults => [.. ServiceFaults.Names];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_stretch_of_play_with_a_service_failing_every_time_ends_well(string fault)
    {
        var (code, report, output) = Run("--headless", "--minutes", "2", "--fault", fault, "--data-dir", Path.Combine(_directory, "data"));

        Assert.True(code == 0, output);
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
        Assert.Empty(report.GetProperty("failures").EnumerateArray());
        // two minutes end long before the chain does, and the run says so rather than that it passed
        Assert.False(report.GetProperty("chainEnded").GetBoolean());
        Assert.DoesNotContain("the run passed", output, StringComparison.Ordinal);
        Assert.Contains("bot: the time ran out before the end of the chain (at mission ", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_ads_throwing_every_time_is_counted_as_the_fault_and_the_chain_still_ends()
    {
        var (code, report, output) = Run("--headless", "--fault", ServiceFaults.AdsThrow, "--data-dir", Path.Combine(_directory, "data"));

        Assert.True(code == 0, output);
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
        // A count above 0 proves that the ads did throw during the run; the zero under errors
        // shows that those throws were kept apart from the game's own errors.
        Assert.True(report.GetProperty("faultErrors").GetInt32() > 0, output);
        Assert.True(report.GetProperty("chainEnded").GetBoolean());
        Assert.Contains("bot: the run passed.", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--minutes", "0", "--minutes needs a number of game minutes above 0")]
    [InlineData("--fault", "gremlins", "--fault needs one of ")]
    [InlineData("--seed", "-3", "--seed needs a whole number of at least 0")]
    [InlineData("--report", null, "--report needs a file")]
    [InlineData("--speedy", null, "unknown option '--speedy'")]
    public void Wrong_usage_is_one_line_and_the_usage(string option, string? value, string expected)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        // A null value leaves the option alone on the command line: --report then lacks its file,
        // and --speedy is refused by name.
        string[] args = value is null ? [option] : [option, value];

        Assert.Equal(Program.UsageError, BotCommand.Run(args, output, error));
        // Only the start is compared, because the usage follows the message and because the
        // --fault row stops before the list of names.
        Assert.StartsWith($"prickle bot: {expected}", error.ToString(), StringComparison.Ordinal);
        Assert.Contains(BotCommand.Usage, error.ToString(), StringComparison.Ordinal);
    }

    private (int Code, JsonElement Report, string Output) Run(params string[] args)
    {
        var file = Path.Combine(_directory, "report.json");
        using var output = new StringWriter();
        using var error = new StringWriter();
        // The report lies beside the data folder, not in it. A run that wrote no report makes the
        // read below throw, which fails the test before its own asserts.
        var code = BotCommand.Run([.. args, "--report", file], output, error);
        // The document is left undisposed because the returned element reads from its memory. The
        // error text is joined to the output so that a failing assert shows both.
        return (code, JsonDocument.Parse(File.ReadAllText(file)).RootElement, output.ToString() + error);
    }
}
