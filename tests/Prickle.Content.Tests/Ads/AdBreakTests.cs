/*
 * Plays the game's own ad breaks in a bare scene and checks how each one ends: watched through,
 * closed, clicked or broken by a fault. Each test calls Start first, which builds the ads objects
 * and stops the game's time, then asks the manager for an ad and drives the break by taps, keys or
 * passing seconds. The answers to ShowAd land in outcomes, while the view, the manager's status
 * and AdBreaks tell what is on show.
 */
using Prickle.Content.Ads;
using Prickle.Content.Texts;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Advertising;
using Prickle.Game.Menu;
using Prickle.Game.Player;
using Prickle.Testing;

namespace Prickle.Content.Tests.Ads;

public class AdBreakTests : SceneTest
{
    /// <summary>
    /// Compared as a whole list, so a test also fails if the callback runs twice or not at all.
    /// </summary>
    private readonly List<bool> outcomes = [];
    private initAd manager = null!;
    private AdBreakView view = null!;

    /// <summary>
    /// The faults have to be registered before the ads objects are built, since initialisation
    /// itself can be the step that fails. With no arguments nothing is made to fail.
    /// </summary>
    private void Start(params string[] faults)
    {
        Engine.AddSystem(new ServiceFaults(faults));
        GameTexts.Install(Engine);
        manager = AdsObjects.Build(Scene);
        view = Engine.FindFirst<AdBreakView>()!;
        Step();
        // the break runs while the game's time stands still, as the offers stop it
        Time.TimeScale = 0f;
    }

    private AdBreaks Breaks => Engine.GetSystem<AdBreaks>();

    /// <summary>
    /// Press and release fall in separate frames, so the interface sees a full click. The path is
    /// relative to the break's view.
    /// </summary>
    private void Tap(string path)
    {
        var rect = view.Transform.Find(path)!.GameObject.GetComponent<RectTransform>()!;
        Script.PointerDown(rect.ScreenRect.Center);
        Step();
        Script.PointerUp();
        Step();
    }

    [Fact]
    public void A_rewarded_break_counts_five_real_seconds_down_over_the_stopped_game_and_rewards()
    {
        Start();
        manager.ShowAd(outcomes.Add);

        Step();
        Assert.True(view.Root!.ActiveInHierarchy);
        Assert.Equal(AdConfig.androidPlacementIdRewarded, Breaks.Current!.PlacementId);
        Assert.Contains("Ends in 5", RenderBackend.Texts);
        StepSeconds(2);
        Assert.Equal("Ends in 3", view.Countdown!.Text);
        Assert.Empty(outcomes);

        // Together with the two seconds above this makes 5.1, just past the end of the five-second
        // break.
        StepSeconds(3.1);
        Assert.Equal([true], outcomes);
        Assert.Null(Breaks.Current);
        Assert.False(view.Root.ActiveInHierarchy);
        Assert.Equal(STATUS_AD.REWARDED, manager.rewardedAd!.statusAd);
    }

    [Fact]
    public void Closing_early_skips_the_rewarded_break_and_then_the_three_second_interstitial_one()
    {
        Start();
        manager.ShowAd(outcomes.Add);
        Step();

        Tap("Break/ButtonClose");
        Assert.Equal(STATUS_AD.SKIPPED, manager.rewardedAd!.statusAd);
        Assert.Equal(AdConfig.androidPlacementIdInterstitial, Breaks.Current!.PlacementId);
        Assert.Equal(3f, Breaks.Current.Seconds);
        // Skipping the first break gives no answer yet; the single false comes only once the
        // second is closed too.
        Assert.Empty(outcomes);

        Tap("Break/ButtonClose");
        Assert.Equal([false], outcomes);
        Assert.False(view.Root!.ActiveInHierarchy);
    }

    [Fact]
    public void Escape_closes_the_break_as_its_close_button_does_and_goes_nowhere_else()
    {
        Start();
        var menu = Create<GameMenu>("GameMenu");
        Step();
        // The menu stands on a screen it could go back from, so a key press that reached it as
        // well would show in the last assertion.
        menu.menuScreen = MenuScreen.settings;
        manager.ShowAd(outcomes.Add);
        Step();

        Script.Tap(InputNames.Bound.Cancel);
        Step();

        Assert.Equal(STATUS_AD.SKIPPED, manager.rewardedAd!.statusAd);
        Assert.Equal(MenuScreen.settings, menu.menuScreen);
    }

    [Fact]
    public void A_click_on_the_card_is_a_click_and_ends_the_break()
    {
        Start();
        manager.ShowAd(outcomes.Add);
        Step();

        Tap("Break/Card");

        // The click earns the reward without the countdown running out.
        Assert.Equal([true], outcomes);
        Assert.Contains("rewardedAd.statusAd: CLICKED", Log.Lines(LogLevel.Info));
        Assert.Null(Breaks.Current);
    }

    [Fact]
    public void Each_break_shows_the_next_card_of_the_game_in_the_current_language()
    {
        Start();
        Engine.GetSystem<Localization>().Language = Localization.Russian;
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            manager.ShowAd(null);
            Step();
            seen.Add(view.CurrentCard!.Name);
            Assert.Contains(Engine.GetSystem<Localization>().Get(view.CurrentCard.TitleKey), RenderBackend.Texts);
            Tap("Break/Card");
            // The next turn of the loop needs a freshly loaded ad, as the last one has been used.
            manager.LoadAd();
        }
        Assert.Equal(["skin", "daily", "tip"], seen);
    }

    /// <summary>
    /// Nine seconds outlast a five-second and a three-second break together; the other faults must
    /// end the show with no time passing.
    /// </summary>
    [Theory]
    [InlineData(ServiceFaults.AdsInit, 0)]
    [InlineData(ServiceFaults.AdsLoad, 0)]
    [InlineData(ServiceFaults.AdsShow, 0)]
    [InlineData(ServiceFaults.AdsThrow, 0)]
    [InlineData(ServiceFaults.AdsSkip, 9)]
    public void Under_every_fault_the_show_ends_without_a_reward_and_the_game_goes_on(string fault, double seconds)
    {
        Start(fault);

        manager.ShowAd(outcomes.Add);
        StepSeconds(seconds);

        Assert.Equal([false], outcomes);
        Assert.Null(Breaks.Current);
        Assert.False(view.Root!.ActiveInHierarchy);
        // Only the fault that throws may leave an error behind, and exactly one.
        Assert.Equal(fault == ServiceFaults.AdsThrow ? 1 : 0, Errors.Count);
        Step();
    }

    [Fact]
    public void A_failed_initialisation_is_tried_six_times_and_logged()
    {
        Start(ServiceFaults.AdsInit);

        // All six tries have already happened within Start, so nothing more is stepped here.
        Assert.Equal(6, manager.attemptsInitAd);
        Assert.Equal(6, Log.Lines(LogLevel.Info).Count(l => l.StartsWith("Advertising initialization failed", StringComparison.Ordinal)));
        Assert.Equal(STATUS_AD.IDLE, manager.rewardedAd!.statusAd);
    }
}
