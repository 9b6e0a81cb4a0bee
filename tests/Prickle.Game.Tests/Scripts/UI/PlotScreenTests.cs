/*
 * Checks a story card that shows a panel for some seconds, stops the game meanwhile and can be
 * limited to a single showing. Screen builds the card with its timer and, if asked, a saver, all
 * on an inactive object that is switched on last. The tests then show and hide it and look at the
 * panel, the time scale, the timer and the count of showings. The save state is static and read
 * when the card is enabled, so a test sets it before it calls Screen.
 */
using Prickle.Engine.Core;
using Prickle.Game.Saving;
using Prickle.Game.Tools;
using Prickle.Game.UI;

namespace Prickle.Game.Tests.Scripts.UI;

public sealed class PlotScreenTests : GameSceneTest
{
    private GameObject? _panel;

    public PlotScreenTests()
    {
        // A card asked to show before loading has finished only waits, so the tests start with the
        // load done; the one about waiting turns this off again.
        SaveSystemManagerStatic.loadingFinished = true;
    }

    // the screen's object is built inactive and switched on once, as a scene does
    private PlotScreen Screen(Action<PlotScreen>? setup = null, string? saveId = null)
    {
        var obj = Create("story screen");
        obj.SetActive(false);
        _panel = Create("panel", obj.Transform);
        _panel.SetActive(false);
        // The card is never handed this timer, yet the tests read it back from screen.simpleTimer,
        // so it has to be on the same object.
        obj.AddComponent<SimpleTimer>();
        // the saver comes before the screen, so the screen has its record before it is enabled
        if (saveId is not null) obj.AddComponent(new SaveSystemComponent { m_ID = saveId, savePosition = false, saveRotation = false });
        var screen = new PlotScreen { missionScreenPanel = _panel };
        // The settings go in before the component is added and the object enabled, because
        // showOnEnable and showOnce are needed at that moment.
        setup?.Invoke(screen);
        obj.AddComponent(screen);
        obj.SetActive(true);
        return screen;
    }

    [Theory]
    [InlineData("its seconds")]
    [InlineData("its button")]
    [InlineData("the level hidden")]
    public void The_game_stands_still_while_a_card_shows_and_goes_on_at_its_pace_however_it_closes(string closedBy)
    {
        var screen = Screen();
        // A pace other than 1, so that giving back the earlier value can be told from setting it
        // to normal.
        Time.TimeScale = 0.5f;
        screen.Show(4);
        var gameTime = Time.GameTimeAsDouble;
        StepSeconds(2);
        Assert.Equal((0f, gameTime), (Time.TimeScale, Time.GameTimeAsDouble));

        switch (closedBy)
        {
            // Together with the 2 seconds above this makes 4.1, just past the 4 asked for. The
            // time scale is 0 all the while, so the card's seconds do not depend on game time.
            case "its seconds": StepSeconds(2.1); break;
            case "its button": screen.Hide(); break;
            default: screen.GameObject.SetActive(false); break;
        }
        Assert.False(_panel!.ActiveSelf);
        Assert.Equal(0.5f, Time.TimeScale);
        // a second close gives back nothing it did not take
        Time.TimeScale = 0f;
        screen.Hide();
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_show_stays_up_for_its_seconds_counts_itself_and_hides_with_OnHide()
    {
        var screen = Screen();
        var hidden = 0;
        screen.OnHide += () => hidden++;

        screen.Show(4);
        Assert.Equal(4f, screen.waitSec);
        Assert.True(_panel!.ActiveSelf);
        // The line gives the count before this showing is added, hence 0 for the first.
        Assert.Equal(["Is loaded: True", "showed: 0"], Log.Lines(LogLevel.Info).Where(l => l.StartsWith("Is loaded", StringComparison.Ordinal) || l.StartsWith("showed", StringComparison.Ordinal)));
        StepSeconds(3.9);
        Assert.True(_panel.ActiveSelf);
        StepSeconds(0.2);
        Assert.False(_panel.ActiveSelf);
        Assert.Equal(1, hidden);

        // A negative time keeps the last one, so the card waits 4 seconds again and the timer is
        // started with 4. The showing still counts, which makes 2.
        screen.Show(-1);
        Assert.Equal(4f, screen.waitSec);
        Assert.Equal(2, screen.savableDataPlotScreen.countShowed);
        Assert.Equal((true, 4f), (screen.simpleTimer!.isActive, screen.simpleTimer.durationSec));
    }

    [Fact]
    public void A_screen_shown_once_in_an_earlier_run_stays_hidden_when_enabled_after_the_load()
    {
        // The key has to match the saver's id, and the entry must be there before the screen is
        // built, because it is enabled inside Screen.
        SaveSystemManagerStatic.gameSave["intro"] = new GameSaveItemRaw { data = new SavableDataPlotScreen { countShowed = 1 } };
        SaveSystemManagerStatic.isLoaded = true;

        var screen = Screen(s => { s.showOnEnable = true; s.showOnce = true; }, saveId: "intro");
        Step();

        Assert.False(_panel!.ActiveSelf);
        Assert.Equal(1, screen.savableDataPlotScreen.countShowed);
    }

    [Fact]
    public void A_first_showing_of_a_once_screen_is_counted_and_saved_and_the_next_is_refused()
    {
        var screen = Screen(s => { s.showOnEnable = true; s.showOnce = true; }, saveId: "intro");
        Assert.True(_panel!.ActiveSelf);
        screen.Hide();
        // The count is already 1 from the showing on enable, so this call leaves the panel hidden
        // and the count as it is.
        screen.Show(-1);

        Assert.False(_panel.ActiveSelf);
        // Raised by hand in place of a real save; it makes the saver write the card's record into
        // gameSave under its id.
        SaveSystemManagerStatic.OnBeforeSave!.Invoke();
        var entry = Assert.IsType<GameSaveItemRaw>(SaveSystemManagerStatic.gameSave["intro"]);
        Assert.Equal(1, Assert.IsType<SavableDataPlotScreen>(entry.data).countShowed);
    }

    [Fact]
    public void A_show_asked_before_the_load_waits_for_it()
    {
        SaveSystemManagerStatic.loadingFinished = false;
        var screen = Screen(s => { s.showOnEnable = true; s.showOnce = true; });
        Assert.True(screen.showAfterLoad);
        Assert.False(_panel!.ActiveSelf);
        Assert.Contains("Is loaded: False", Log.Lines(LogLevel.Info));

        SaveSystemManagerStatic.loadingFinished = true;
        // The finished load is reported by hand, after the flag is set. The waiting show then runs
        // and is counted once.
        screen.OnLoadingFinished();

        Assert.True(_panel.ActiveSelf);
        Assert.Equal(1, screen.savableDataPlotScreen.countShowed);
    }

    [Fact]
    public void Switching_the_screen_off_hides_it_and_stops_its_timer()
    {
        var screen = Screen();
        var hidden = 0;
        screen.OnHide += () => hidden++;
        screen.Show(-1);

        screen.GameObject.SetActive(false);

        Assert.False(_panel!.ActiveSelf);
        Assert.Equal(1, hidden);
        // The timer is reset and not merely paused: its elapsed time is 0 and its duration is back
        // at 3.
        Assert.Equal((false, 0f, 3f), (screen.simpleTimer!.isActive, screen.simpleTimer.current, screen.simpleTimer.durationSec));
    }

    [Fact]
    public void A_foreign_record_is_ignored_with_a_warning_and_none_changes_nothing()
    {
        var screen = Screen();
        var own = screen.savableDataPlotScreen;

        screen.OnLoadData(null);
        // A record of another type is refused and the card keeps the same object as before; the
        // warning names the refused type so that the mix-up can be found.
        screen.OnLoadData(new SavableDataMissionManager());

        Assert.Same(own, screen.savableDataPlotScreen);
        Assert.Single(Log.Lines(LogLevel.Warning), l => l.Contains(nameof(SavableDataMissionManager), StringComparison.Ordinal));
    }
}
