/*
 * Exercises GooglePlayServices against a scripted client that records the calls it gets. The first
 * frame signs in and, on success, loads the achievements into a cache, which later decides whether
 * an unlock is sent and whether a warning is logged. Tests therefore set the client's answers
 * before the first Step, and often clear the recorded calls and log after it. Game code goes
 * through the static Try, which finds the service by way of the shared hub and logs what the
 * client throws.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public sealed class GooglePlayServicesTests : ServicesTest
{
    [Fact]
    public void The_first_frame_signs_in_and_preloads_the_achievements()
    {
        // Must be set before the step, because the client answers the load within that same frame.
        Client.Achievements = List((Meal, true), (Grave, false));
        Step();
        Assert.Equal(["sign-in", "load"], Client.Calls);
        Assert.True(Services.AchievementsLoaded);
        Assert.True(Services.AchievementIsComplete(Meal));
        Assert.False(Services.AchievementIsComplete(Grave));
    }

    /// <summary>
    /// A completed achievement in a loaded cache leads to neither a call nor a log line, while an
    /// unloaded cache warns but sends the unlock anyway.
    /// </summary>
    public static TheoryData<string, bool, string[], string[]> Unlocks => new()
    {
        // what the cache holds, whether it is loaded, the client's calls after the start, the log lines
        { "before the list loads", false, [$"unlock {Meal}"], ["Warning: Achievements not Loaded!", $"Info: UNLOCK {Meal}"] },
        { "already complete", true, [], [] },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void Unlocking(string what, bool loaded, string[] calls, string[] lines)
    {
        // A failed sign-in skips the load, which is how the first row gets an unloaded cache
        // although the client has a list to give.
        Client.SignInAnswer = loaded ? SignInStatus.Success : SignInStatus.Failed;
        Client.Achievements = List((Meal, true));
        Step();
        // Drops the sign-in and load from the start, so only the effects of the unlock are
        // compared.
        Client.Calls.Clear();
        Log.Clear();

        Services.UnlockAchievement(Meal);

        // Passing the row's description as the message names the failing case.
        Assert.True(calls.SequenceEqual(Client.Calls), what);
        Assert.Equal(lines, Lines());
    }

    [Fact]
    public void An_incomplete_achievement_unlocked_twice_is_sent_twice_and_one_missing_from_the_list_is_sent_without_a_warning()
    {
        Client.Achievements = List((Meal, false));
        Step();
        Client.Calls.Clear();
        Log.Clear();

        Services.UnlockAchievement(Meal);
        // Sending an unlock does not mark the cached entry as complete, so the second call goes
        // out as well.
        Services.UnlockAchievement(Meal);
        Services.UnlockAchievement(Grave);

        Assert.Equal([$"unlock {Meal}", $"unlock {Meal}", $"unlock {Grave}"], Client.Calls);
        // The warning concerns a cache that is not loaded, not an entry missing from a loaded one.
        Assert.Empty(Log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void A_null_load_leaves_the_earlier_list_and_the_waiting_callback_untouched()
    {
        Client.Achievements = List((Meal, true));
        Step();
        var earlier = Services.achievements;
        // From here on the test delivers the answers itself, which lets it complete a load with
        // null.
        Client.AnswerAtOnce = false;
        // With an empty cache the callback cannot be served at once and has to wait for the load.
        Services.achievements = null;
        var delivered = new List<ServiceAchievement[]>();

        Services.OnLoadAchievements(delivered.Add);
        Client.CompleteLoad(null);
        Assert.Null(Services.achievements);
        Assert.Empty(delivered);

        Services.achievements = earlier;
        Services.OnLoadAchievements(delivered.Add);
        // The restored cache serves the second request directly. A single delivery also shows that
        // the first request, whose load answered null, was not served along with it.
        Assert.Same(earlier, Assert.Single(delivered));
    }

    [Fact]
    public void Late_answers_load_the_list_only_once_the_sign_in_and_the_load_have_answered()
    {
        Client.AnswerAtOnce = false;
        // Several frames pass without a sign-in answer, and no load may be requested in that time.
        Step(3);
        Assert.Equal(["sign-in"], Client.Calls);

        Client.CompleteSignIn(SignInStatus.Success);
        Assert.Equal(["sign-in", "load"], Client.Calls);
        // The load has been requested but not answered, so the cache still counts as not loaded.
        Assert.False(Services.AchievementsLoaded);

        Client.CompleteLoad(List((Grave, true)));
        Assert.True(Services.AchievementIsComplete(Grave));
    }

    [Fact]
    public void A_failed_sign_in_loads_nothing_and_every_call_still_reaches_the_client()
    {
        Client.SignInAnswer = SignInStatus.Failed;
        Step();
        Services.UnlockAchievement(Meal);
        Services.ReportScore(Board, 40);

        // No load appears between the sign-in and the unlock, yet unlocking and reporting do not
        // depend on a successful sign-in.
        Assert.Equal(["sign-in", $"unlock {Meal}", $"report {Board} 40"], Client.Calls);
        Assert.Null(Services.achievements);
    }

    [Theory]
    [InlineData(true, "Reported score successfully")]
    [InlineData(false, "Failed to report score")]
    public void A_score_report_logs_what_was_sent_and_how_it_ended(bool reported, string outcome)
    {
        Step();
        Log.Clear();
        Client.ReportAnswer = reported;
        Services.ReportScore(Board, 250);
        Assert.Equal([$"Info: {Board} - 250", $"Info: Reporting score 250 on leaderboard {Board}", $"Info: {outcome}"], Lines());
    }

    [Fact]
    public void A_throwing_client_is_logged_as_google_services_and_the_game_goes_on()
    {
        Client.Throws = true;
        Step();
        // One error only: the throwing sign-in is logged once and nothing further is attempted in
        // that frame.
        Assert.StartsWith(GooglePlayServices.GoogleServicesError, Assert.Single(Errors));

        GooglePlayServices.Try(services => services.ShowAchievementsUI());
        GooglePlayServices.Try(services => services.UnlockAchievement(Meal));
        // The error from the first frame plus one for each Try call. Try logs the exception
        // instead of passing it on, or the test would stop at the first call.
        Assert.Equal(3, Errors.Count);
        Assert.All(Errors, line => Assert.StartsWith(GooglePlayServices.GoogleServicesError, line));
        Step();
    }

    [Fact]
    public void Callers_reach_the_screens_through_the_hub_and_do_nothing_without_it()
    {
        Step();
        GooglePlayServices.Try(services => services.ShowLeaderboardUI(Board));
        // With no service in the hub, Try skips the action, so the achievements screen is missing
        // from the calls below.
        Common.googlePlayServices = null;
        GooglePlayServices.Try(services => services.ShowAchievementsUI());
        Assert.Equal(["sign-in", "load", $"show leaderboard {Board}"], Client.Calls);
    }

    [Fact]
    public void Every_constant_is_an_18_character_identifier_found_by_its_name()
    {
        // IsLiteral keeps the const fields and leaves out other public ones.
        var constants = typeof(GPGSIds).GetFields().Where(f => f.IsLiteral).ToList();
        Assert.Equal(7, constants.Count);
        foreach (var constant in constants)
        {
            var id = (string)constant.GetRawConstantValue()!;
            Assert.Equal(18, id.Length);
            Assert.Equal(id, GPGSIds.Named(constant.Name));
        }
        // Distinct makes an identifier entered twice show up as a lower count.
        Assert.Equal(6, GPGSIds.Achievements.Distinct().Count());
        Assert.Null(GPGSIds.Named("achievement_flying"));
    }
}
