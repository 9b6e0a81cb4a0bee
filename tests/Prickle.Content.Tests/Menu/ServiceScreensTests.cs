/*
 * Checks the achievements and leaderboard panels of the main menu against the local game profile
 * behind them. A test writes to the profile, moves the clock when dates matter, opens a panel by
 * its button and reads the labels by path. The pad test covers the same two panels for focus,
 * going in and coming out.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;

namespace Prickle.Content.Tests.Menu;

/// <summary>
/// xUnit creates a new instance for each test, so the MenuTest constructor loads the menu scene
/// again before each one.
/// </summary>
public sealed class ServiceScreensTests : MenuTest
{
    private LocalGameProfile Profile => Engine.GetSystem<LocalGameProfile>();

    /// <summary>
    /// Looks under the start menu by name, which also reaches a closed panel, so tests can assert
    /// that it is inactive.
    /// </summary>
    private GameObject Panel(string name) => Menu.startMenu!.Transform.Find(name)!.GameObject;

    private string Text(GameObject panel, string path) => panel.Transform.Find(path)!.GameObject.GetComponent<Label>()!.Text;

    [Fact]
    public void The_achievements_screen_shows_each_achievement_locked_or_unlocked_with_its_date()
    {
        // Unlocked before the panel opens; the date shown comes from the test clock.
        Profile.UnlockAchievement(GPGSIds.achievement_rock_climber);
        Click(Button("ButtonAchievements"));
        var panel = Panel("AchievementsPanel");

        Assert.True(panel.ActiveSelf);
        Assert.Equal("Rock climber", Text(panel, "Card/Row achievement_rock_climber/Name"));
        Assert.Equal("Unlocked 2026-12-23", Text(panel, "Card/Row achievement_rock_climber/State"));
        Assert.Equal("Locked", Text(panel, "Card/Row achievement_the_first_meal/State"));
        var badge = (string path) => panel.Transform.Find($"Card/Row {path}/Badge")!.GameObject.GetComponent<Image>()!.Sprite!.Name;
        Assert.EndsWith("locked", badge("achievement_the_first_meal"));
        // The unlocked sprite's name must not contain "locked" at all, so a name ending in
        // "unlocked" would fail here.
        Assert.DoesNotContain("locked", badge("achievement_rock_climber"));

        // No frame is stepped and the panel is not reopened, so the text must follow the language
        // at once.
        Engine.GetSystem<Localization>().Language = Localization.Russian;
        Assert.Equal("Получено 2026-12-23", Text(panel, "Card/Row achievement_rock_climber/State"));
    }

    [Fact]
    public void The_leaderboard_screen_shows_the_best_score_and_its_history_newest_first()
    {
        Click(Button("ButtonLeaderboard"));
        var panel = Panel("LeaderboardPanel");
        Assert.Equal("No score yet: complete a mission to earn experience.", Text(panel, "Card/Best"));
        // The panel is closed and opened again around the new scores, so the check is on what it
        // shows when opened.
        Click(Button("ButtonBack"));

        Profile.ReportScore(50, GPGSIds.leaderboard_your_level_in_the_game, _ => { });
        // Puts the two scores two days apart, so that each history row has its own date and the
        // order can be told.
        Clock.Advance(TimeSpan.FromDays(2));
        Profile.ReportScore(150, GPGSIds.leaderboard_your_level_in_the_game, _ => { });
        Click(Button("ButtonLeaderboard"));

        Assert.Equal("Your best: 150 experience", Text(panel, "Card/Best"));
        Assert.Equal("2026-12-25: 150 experience", Text(panel, "Card/History 0"));
        Assert.Equal("2026-12-23: 50 experience", Text(panel, "Card/History 1"));
        // The third row exists but must stay hidden, as only two scores were reported.
        Assert.False(panel.Transform.Find("Card/History 2")!.GameObject.ActiveSelf);
    }

    // Escape and the pad's B both give the bound Cancel, which is what the screens read
    [Theory]
    [InlineData("ButtonAchievements", "AchievementsPanel", false)]
    [InlineData("ButtonLeaderboard", "LeaderboardPanel", true)]
    [InlineData("ButtonLeaderboard", "LeaderboardPanel", false)]
    public void A_pad_player_opens_a_screen_on_its_back_button_and_b_or_back_closes_it_onto_its_button(string button, string panel, bool byCancel)
    {
        Ui.SetFocus(Button(button));
        TapPad(GamepadButton.South);
        Assert.True(Panel(panel).ActiveSelf);
        Assert.Equal("ButtonBack", FocusedName);

        // Cancel and South on the focused ButtonBack must end alike: panel closed, focus on the
        // button that opened it.
        if (byCancel) Cancel();
        else TapPad(GamepadButton.South);
        Assert.False(Panel(panel).ActiveSelf);
        Assert.Equal(MenuScreen.main, Menu.menuScreen);
        Assert.Equal(button, FocusedName);
    }

}
