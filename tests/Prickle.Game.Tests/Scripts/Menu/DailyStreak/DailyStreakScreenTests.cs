/*
 * Tests what the check-in screen displays: the button's label, whether it can be pressed, and the
 * strip of tiles. Clicks run the handlers wired by the fixture, so the strip changes with the
 * click itself, while the label needs PhysicsStep before it is read.
 */
namespace Prickle.Game.Tests.Scripts.Menu.DailyStreak;

public sealed class DailyStreakScreenTests : DailyStreakFixture
{
    [Fact]
    public void A_fresh_game_offers_100_and_the_first_day()
    {
        PhysicsStep();

        Assert.Equal(("Collect 100$", true), (Label.Text, Button.Interactable));
        Assert.Equal("NTTTTT", StripShows);
    }

    [Fact]
    public void The_first_collection_pays_100_marks_the_first_day_and_counts_down_from_23_59_59()
    {
        PhysicsStep();

        Button.Click();
        // the label is drawn a step after the press, when the clock has moved on
        Clock.Advance(TimeSpan.FromSeconds(0.02));
        PhysicsStep();

        Assert.Equal(100ul, Wallet.coins.Count);
        Assert.Equal("CNTTTT", StripShows);
        Assert.Equal(("Collect 150$\nNext in 23:59:59", false), (Label.Text, Button.Interactable));
    }

    [Fact]
    public void The_button_opens_again_in_the_first_physics_step_after_the_day_has_passed()
    {
        PhysicsStep();
        Button.Click();
        // One second short of the 86,400 in a day, so the countdown has a single second left.
        Clock.Advance(TimeSpan.FromSeconds(86399));
        PhysicsStep();
        Assert.Equal(("Collect 150$\nNext in 00:00:01", false), (Label.Text, Button.Interactable));

        // Goes half a second past the full day, because collection opens only after it and not at
        // exactly 24 hours.
        Clock.Advance(TimeSpan.FromSeconds(1.5));
        Step();
        PhysicsStep();

        Assert.Equal(("Collect 150$", true), (Label.Text, Button.Interactable));
    }

    [Fact]
    public void Collecting_the_sixth_day_shows_the_first_tile_next_again_with_none_collected()
    {
        Streak.savableDataDailyStreak.daysInStreak = 4;
        // The day was set directly, without a click, so the strip has to be redrawn by hand.
        Strip.Render();
        Assert.Equal("CCCCNT", StripShows);

        // The sixth reward pays 1000 and returns the day to 0, which leaves no tile before the
        // next one to mark as collected.
        Streak.savableDataDailyStreak.daysInStreak = 5;
        Button.Click();

        Assert.Equal(1000ul, Wallet.coins.Count);
        Assert.Equal("NTTTTT", StripShows);
    }
}
