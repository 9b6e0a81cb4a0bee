/*
 * Covers the screens that come up over the meadow: the story cards, the journal and the dialog,
 * and how they hide one another and stop the game's time. The base constructor is told to leave
 * the opening card up, because the first test needs to see it; the journal tests hide it
 * themselves before pressing J. Keys go in through TapKey and bound buttons through Press, and
 * results are read from the screens, the menu and Time.
 */
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Game.Menu;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The story's screens and the journal in the running meadow.</summary>
public sealed class MeadowStoryTests() : MeadowTest(closeOpeningCard: false)
{
    /// <summary>
    /// Find looks only through active objects, so a card's object has to stay active even while the
    /// card isn't shown.
    /// </summary>
    private PlotScreen Screen(string name) => Find(name).GetComponent<PlotScreen>()!;

    private JournalScreen Journal => Engine.FindFirst<JournalScreen>()!;

    private GameMenu Menu => Engine.FindWithTag(GameMenu.GameMenuTag)!.GetComponent<GameMenu>()!;

    // a window's input holds the bound buttons of the keys; the scripted one is told them
    private void Press(string button)
    {
        Script.Press(button);
        Step();
        Script.Release(button);
        Step();
    }

    [Fact]
    public void The_first_start_opens_with_the_story_which_Enter_closes_and_which_does_not_come_back()
    {
        var intro = Screen("PlotIntro");
        var end = Screen("PlotEnd");
        Assert.True(intro.IsShown);
        Assert.False(end.IsShown);

        Press(InputNames.Bound.Submit);
        Assert.False(intro.IsShown);

        // back to the menu and into the meadow again: shown once is enough
        Menu.menuScreen = MenuScreen.main;
        // This step lets the menu take up its main screen before Play is pressed again.
        Step();
        Menu.OnClickPlay();
        Step(2);
        Assert.False(intro.IsShown);
        Assert.Equal(1, intro.savableDataPlotScreen.countShowed);

        // a card that comes up puts away the one showing
        intro.showOnce = false;
        intro.Show(-1);
        end.Show(-1);
        Assert.True(end.IsShown);
        Assert.False(intro.IsShown);
        Press(InputNames.Bound.Cancel);
        Assert.False(end.IsShown);
        // The press that closed the card must not also reach the menu, which would otherwise open
        // over the meadow.
        Assert.Equal(MenuScreen.hide, Menu.menuScreen);
    }

    [Fact]
    public void J_opens_the_journal_and_stops_the_game_and_Escape_closes_it_without_leaving_the_meadow()
    {
        Screen("PlotIntro").Hide();

        TapKey(Prickle.Engine.Input.Key.J);
        // Taken after the journal opened, so the half second stepped below must add nothing to it.
        var before = Time.GameTime;
        Assert.True(Journal.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        StepSeconds(0.5);
        Assert.Equal(before, Time.GameTime, 3);

        Press(InputNames.Bound.Cancel);
        Assert.False(Journal.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(MenuScreen.hide, Menu.menuScreen);

        // The same key opens and closes: the second tap must also set time running again.
        TapKey(Prickle.Engine.Input.Key.J);
        TapKey(Prickle.Engine.Input.Key.J);
        Assert.False(Journal.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_journal_stays_shut_over_the_dialog()
    {
        Screen("PlotIntro").Hide();
        var dialog = Engine.FindFirst<ModalWindow>()!;
        dialog.Show("a message", null, null, null);

        TapKey(Prickle.Engine.Input.Key.J);

        Assert.False(Journal.IsOpen);
        // The dialog leaves time running, so a scale of 1 shows that the refused journal didn't
        // stop it either.
        Assert.Equal(1f, Time.TimeScale);
    }
}
