/*
 * Drives the advertising manager through a scripted advertising service, whose shows, loads and
 * initialisations succeed or fail as a test dictates. A test starts the manager, asks for a show,
 * and feeds it answers, either queued beforehand with AnswerNextShow or given with Finish to the
 * show that is waiting. It then checks the calls the service recorded, the placement statuses, the
 * log lines and the outcomes the caller heard. The rewarded placement is shown first, and the
 * interstitial is the fallback that can still bring the reward.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game.Advertising;

namespace Prickle.Game.Tests.Scripts.Advertising;

public class initAdTests : AdsManagerTest
{
    [Fact]
    public void The_first_frame_initialises_then_loads_the_rewarded_placement_then_the_interstitial()
    {
        StartManager();

        Assert.Equal(["init", "load " + Rewarded, "load " + Interstitial], Advertising.Calls);
        Assert.Equal(STATUS_AD.LOADED, Manager.rewardedAd!.statusAd);
        Assert.Equal(STATUS_AD.LOADED, Manager.interstitialAd!.statusAd);
        Assert.Contains("Loading Ad: " + Rewarded, Log.Lines(LogLevel.Info));
        Assert.Contains("Ad Loaded: " + Interstitial, Log.Lines(LogLevel.Info));
    }

    // each answer is the waiting show's: first the rewarded one's, then the interstitial's
    [Theory]
    [InlineData(new[] { ScriptedShow.Complete }, true, "REWARDED")]
    [InlineData(new[] { ScriptedShow.Skip, ScriptedShow.Complete }, true, "SKIPPED")]
    [InlineData(new[] { ScriptedShow.Skip, ScriptedShow.Skip }, false, "SKIPPED")]
    [InlineData(new[] { ScriptedShow.Skip, ScriptedShow.Click }, true, "SKIPPED")]
    [InlineData(new[] { ScriptedShow.Skip, ScriptedShow.Fail }, false, "SKIPPED")]
    public void The_rewarded_placement_comes_first_and_the_interstitial_decides_when_it_brought_no_reward(ScriptedShow[] answers, bool reward, string rewardedStatus)
    {
        StartManager();
        Show();
        foreach (var answer in answers)
        {
            // Nothing may reach the caller while an answer is still due: after Skip the
            // interstitial is showing and Outcomes is empty, and the Complete that follows makes
            // it [true].
            Assert.Empty(Outcomes);
            Advertising.Finish(answer);
        }

        Assert.Equal([reward], Outcomes);
        // The rewarded placement keeps its own status, so a reward brought by the interstitial
        // still leaves SKIPPED here.
        Assert.Equal(rewardedStatus, Manager.rewardedAd!.statusAd.ToString());
        Assert.Contains("rewardedAd.statusAd: " + rewardedStatus, Log.Lines(LogLevel.Info));
        Assert.Contains(reward ? "Ad has been rewarded" : "AdNonRewarded", Log.Lines(LogLevel.Info));
        Assert.Null(Manager.Deciding);
    }

    [Fact]
    public void A_click_on_the_rewarded_advertisement_rewards_at_once_and_its_end_is_not_heard_again()
    {
        StartManager();
        Show();

        Advertising.Finish(ScriptedShow.Click);
        Assert.Equal([true], Outcomes);
        // The click pays out while the advertisement is still showing, so the end reported next
        // belongs to the same show and must neither add an outcome nor start the interstitial.
        Assert.NotNull(Advertising.Showing);

        Advertising.Finish(ScriptedShow.Skip);
        Assert.Equal([true], Outcomes);
        Assert.DoesNotContain("show " + Interstitial, Advertising.Calls);
    }

    [Fact]
    public void A_show_of_an_unloaded_rewarded_placement_fails_and_its_retry_moves_on_to_the_interstitial()
    {
        StartManager();
        // Drops the init and the two loads of the start, so the exact list below holds just what
        // the show caused.
        Advertising.Calls.Clear();
        // Queued answers are used in order: the rewarded show takes Fail and the interstitial
        // takes Complete. The retried rewarded show finds none left and stays open until Finish.
        Advertising.AnswerNextShow(ScriptedShow.Fail);
        Advertising.AnswerNextShow(ScriptedShow.Complete);

        Show();

        // the retry's LOADING is written before its load is asked, and moves on to the interstitial at once
        Assert.Equal(["show " + Rewarded, "show " + Interstitial, "load " + Rewarded, "show " + Rewarded], Advertising.Calls);
        Assert.Equal([true], Outcomes);
        Assert.Contains("rewardedAd.statusAd: LOADING", Log.Lines(LogLevel.Info));
        Assert.Contains(Log.Lines(LogLevel.Info), l => l.StartsWith("Error showing Ad Unit " + Rewarded + ": NotReady - ", StringComparison.Ordinal));
        // the retry carries on unheard: its end changes nothing
        Advertising.Finish(ScriptedShow.Skip);
        Assert.Equal([true], Outcomes);
    }

    /// <summary>
    /// There is one load plus one per failure, up to six: 5 failures give 6 loads with the last one
    /// succeeding, while 6 or 50 failures stop after the sixth with the counter at 6. After a
    /// successful load the counter stands at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, STATUS_AD.LOADED)]
    [InlineData(3, 4, STATUS_AD.LOADED)]
    [InlineData(5, 6, STATUS_AD.LOADED)]
    [InlineData(6, 6, STATUS_AD.FAILED_LOAD)]
    [InlineData(50, 6, STATUS_AD.FAILED_LOAD)]
    public void Loads_are_retried_at_once_until_the_counter_passes_five(int failures, int loads, STATUS_AD status)
    {
        Advertising.FailLoads(Rewarded, failures);
        StartManager();

        Assert.Equal(loads, Advertising.Calls.Count(c => c == "load " + Rewarded));
        Assert.Equal(status, Manager.rewardedAd!.statusAd);
        Assert.Equal(status == STATUS_AD.LOADED ? 0 : 6, Manager.rewardedAd.attemptsLoadAd);
        Assert.Equal(STATUS_AD.LOADED, Manager.interstitialAd!.statusAd);
        Assert.Equal(Math.Min(failures, 6), Log.Lines(LogLevel.Info).Count(l => l.StartsWith("Error loading Ad Unit " + Rewarded, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(5, 6, true)]
    [InlineData(6, 6, false)]
    public void Initialisation_is_tried_at_most_six_times(int failures, int attempts, bool initialised)
    {
        Advertising.InitFailures = failures;
        StartManager();

        Assert.Equal(attempts, Advertising.Calls.Count(c => c == "init"));
        Assert.Equal(initialised, Advertising.IsInitialized);
        // Loading waits for initialisation, so six failures leave no load call for the rewarded
        // placement.
        Assert.Equal(initialised, Advertising.Calls.Contains("load " + Rewarded));
    }

    [Fact]
    public void When_every_show_fails_each_placement_settles_in_failed_show_and_the_caller_hears_no_reward_once()
    {
        StartManager();
        // Twenty is well above the six rewarded shows counted below; a show without a queued
        // answer would stay open and hold back the outcome.
        for (var i = 0; i < 20; i++) Advertising.AnswerNextShow(ScriptedShow.Fail);

        Show();

        Assert.Equal([false], Outcomes);
        Assert.Equal(STATUS_AD.FAILED_SHOW, Manager.rewardedAd!.statusAd);
        Assert.Equal(STATUS_AD.FAILED_SHOW, Manager.interstitialAd!.statusAd);
        Assert.Equal(6, Advertising.Calls.Count(c => c == "show " + Rewarded));
    }

    [Fact]
    public void A_show_that_throws_as_it_starts_is_logged_and_reports_no_reward()
    {
        StartManager();
        Advertising.AnswerNextShow(ScriptedShow.Throw);

        Show();

        Assert.Equal([false], Outcomes);
        Assert.Contains("scripted show exception", Errors);
        Assert.Null(Manager.Deciding);
        // the placement no longer listens for the thrown show: the next one decides alone
        Show();
        Advertising.Finish(ScriptedShow.Complete);
        Assert.Equal([false, true], Outcomes);
    }

    [Fact]
    public void Without_a_callback_the_outcome_goes_to_nobody()
    {
        StartManager();
        Manager.ShowAd(null);
        Advertising.Finish(ScriptedShow.Complete);

        Assert.Null(Manager.OnCallback);
        Assert.Contains("Ad has been rewarded", Log.Lines(LogLevel.Info));
    }
}
