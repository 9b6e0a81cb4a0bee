/*
 * Checks the game profile kept on the local disk: achievements, leaderboard scores and screen
 * requests, with their behaviour under damaged files and injected faults. Open builds a profile
 * over the shared directory and signs it in, so calling it twice in one test plays two runs of the
 * game. Times come from a manual clock, and warnings are gathered through a log sink. The
 * callbacks are expected to run before the call returns, since the tests read their results at
 * once.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.Engine.Tests.Platform;

public sealed class LocalGameProfileTests : IDisposable
{
    private const string Meal = "meal00000000000001";
    private const string Grave = "grave0000000000002";
    private const string Board = "board0000000000001";

    private readonly string directory = Path.Combine(Path.GetTempPath(), $"prickle-profile-{Guid.NewGuid():N}");
    private readonly ManualWallClock clock = new(new DateTime(2026, 5, 4, 10, 0, 0, DateTimeKind.Utc));
    private readonly EngineLog log = new();
    private readonly CapturedLog lines = new();

    public LocalGameProfileTests()
    {
        // The directory is made up front because some tests write the file before a profile
        // exists, and Dispose deletes it without checking.
        Directory.CreateDirectory(directory);
        log.AddSink(lines);
    }

    private string FilePath => Path.Combine(directory, LocalGameProfile.FileName);

    private LocalGameProfile Open(params string[] faults)
    {
        // Only these achievement and board ids are known to the profile, so a score for another
        // board is answered with false.
        var profile = new LocalGameProfile(directory, [Meal, Grave], [Board], new ServiceFaults(faults), clock, log);
        profile.SignIn(_ => { });
        return profile;
    }

    private static IReadOnlyList<ServiceAchievement>? Load(LocalGameProfile profile)
    {
        // Null is returned both when the callback never runs and when it is given null, so a null
        // result means only that no list arrived.
        IReadOnlyList<ServiceAchievement>? loaded = null;
        profile.LoadAchievements(list => loaded = list);
        return loaded;
    }

    [Fact]
    public void Unlocks_and_scores_come_back_in_the_next_run()
    {
        var first = Open();
        var told = new List<string>();
        first.AchievementUnlocked += told.Add;
        first.UnlockAchievement(Meal);
        // The second unlock must be silent: the event is expected to have told of Meal once.
        first.UnlockAchievement(Meal);
        first.ReportScore(120, Board, _ => { });

        var second = Open();
        Assert.Equal([Meal], told);
        Assert.Equal([new ServiceAchievement(Meal, true), new ServiceAchievement(Grave, false)], Load(second));
        // The clock has not moved since the unlock, so its current time is also the unlock time
        // that the second run read back.
        Assert.Equal(clock.UtcNow, second.UnlockedAt(Meal));
        Assert.Equal(120, second.Best(Board));
        Assert.Equal([Meal], second.Unlocked);
        Assert.Empty(lines.Lines(LogLevel.Warning));
    }

    [Fact]
    public void The_best_score_is_kept_and_each_rise_is_in_the_history()
    {
        var profile = Open();
        var answers = new List<bool>();
        // Days 0 to 4 report 50, 100, 80, 100 and 150. Only 50, 100 and 150 beat the best so far,
        // so the history holds days 0, 1 and 4; the equal 100 on day 3 adds nothing.
        foreach (var score in new long[] { 50, 100, 80, 100, 150 })
        {
            profile.ReportScore(score, Board, answers.Add);
            clock.Advance(TimeSpan.FromDays(1));
        }
        profile.ReportScore(10, "no such board", answers.Add);

        Assert.Equal(150, profile.Best(Board));
        var start = new DateTime(2026, 5, 4, 10, 0, 0, DateTimeKind.Utc);
        Assert.Equal([new ScoreEntry(start, 50), new ScoreEntry(start.AddDays(1), 100), new ScoreEntry(start.AddDays(4), 150)], Open().History(Board));
        // A score that does not beat the best is still accepted with true; only the unknown board
        // answers false.
        Assert.Equal([true, true, true, true, true, false], answers);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_moved_aside_with_one_warning_and_the_profile_starts_afresh(string content)
    {
        File.WriteAllText(FilePath, content);
        var profile = Open();

        Assert.Null(profile.Best(Board));
        // The suffix is the clock's UTC time, 4 May 2026 at 10:00:00, so the manual clock makes
        // the name predictable.
        var aside = FilePath + ".damaged-20260504T100000Z";
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(aside, Assert.Single(lines.Lines(LogLevel.Warning)));

        profile.UnlockAchievement(Grave);
        Assert.Equal([Grave], Open().Unlocked);
    }

    [Fact]
    public void An_entry_that_does_not_read_is_left_out_with_a_warning_and_the_rest_is_kept()
    {
        // With two dollar signs, double braces insert a value and single ones stay literal JSON.
        // One achievement date and one score entry are unreadable, which accounts for the two
        // warnings expected below.
        File.WriteAllText(FilePath, $$"""
            { "achievements": { "{{Meal}}": "yesterday", "{{Grave}}": "2026-01-02T03:04:05Z" },
              "leaderboards": { "{{Board}}": [ { "date": "2026-01-02T03:04:05Z", "score": 70 }, { "score": "lots" } ] } }
            """);
        var profile = Open();
        Assert.Equal([Grave], profile.Unlocked);
        Assert.Equal(70, profile.Best(Board));
        Assert.Equal(2, lines.Lines(LogLevel.Warning).Count());
    }

    [Fact]
    public void A_failing_sign_in_leaves_the_service_closed()
    {
        var profile = Open(ServiceFaults.ServicesSignIn);
        // Starting from true makes the later false prove that the callback ran and refused the
        // score.
        var reported = true;
        profile.UnlockAchievement(Meal);
        profile.ReportScore(10, Board, ok => reported = ok);

        Assert.False(profile.SignedIn);
        Assert.Null(Load(profile));
        Assert.Empty(profile.Unlocked);
        Assert.False(reported);
        // Calls made while signed out must not write anything, so the file never comes into being.
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void With_the_throwing_fault_every_call_throws()
    {
        // Open is not used because it signs in, which already throws under this fault.
        var profile = new LocalGameProfile(directory, [Meal], [Board], new ServiceFaults([ServiceFaults.ServicesThrow]), clock, log);
        Assert.Throws<InvalidOperationException>(() => profile.SignIn(_ => { }));
        Assert.Throws<InvalidOperationException>(() => profile.UnlockAchievement(Meal));
        Assert.Throws<InvalidOperationException>(() => profile.ReportScore(1, Board, _ => { }));
        Assert.Throws<InvalidOperationException>(profile.ShowAchievements);
    }

    [Fact]
    public void The_screens_are_asked_for_through_the_event()
    {
        var profile = Open();
        var asked = new List<GameServicesScreen>();
        profile.ScreenRequested += asked.Add;
        profile.ShowAchievements();
        profile.ShowLeaderboard(Board);
        Assert.Equal([new GameServicesScreen(GameServicesScreenKind.Achievements), new GameServicesScreen(GameServicesScreenKind.Leaderboards, Board)], asked);
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);
}
