/*
 * Tests the HUD counter that shows experience, level and progress to the next level. Counters()
 * supplies the renderer, a Step lets it start, and then the tests change the experience or the
 * language and read its labels and fill image. The checks follow a change without another Step, so
 * the counter must react to the change itself and not to the next frame.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.UI;

public sealed class XpRendererTests : CounterFixture
{
    /// <summary>
    /// The cases fit levels of 100 XP: 250 is two full levels and 50 over, so level 3 with a fill
    /// of 0.5, and exactly 100 starts level 2 with an empty bar.
    /// </summary>
    [Theory]
    [InlineData(0ul, "0 XP", "Level 1", 0f)]
    [InlineData(250ul, "250 XP", "Level 3", 0.5f)]
    [InlineData(299ul, "299 XP", "Level 3", 0.99f)]
    [InlineData(100ul, "100 XP", "Level 2", 0f)]
    public void The_counter_shows_the_experience_the_level_and_the_way_to_the_next(ulong experience, string total, string level, float fill)
    {
        var (_, xp) = Counters();
        Step();

        Experience.xp.Value = experience;

        Assert.Equal((total, level), (xp.XPText!.Text, xp.LvlText!.Text));
        Assert.Equal(fill, xp.LvlImageObj!.FillAmount, 3);
    }

    [Fact]
    public void Made_after_the_publication_it_follows_the_experience_once_and_rewrites_the_level_in_a_new_language()
    {
        Step();
        // Counts the handlers beforehand, as others may listen too; a rise of exactly one shows
        // that the counter did not subscribe twice.
        var before = Handlers(Experience.xp.OnChange);
        var (_, xp) = Counters();
        Step();
        Experience.xp.Add(120);
        Assert.Equal(before + 1, Handlers(Experience.xp.OnChange));

        Engine.GetSystem<Localization>().Language = Localization.Russian;

        Assert.Equal(("Опыт: 120", "Уровень 2"), (xp.XPText!.Text, xp.LvlText!.Text));
    }

    [Fact]
    public void A_counter_hidden_while_the_language_changed_shows_the_new_language_when_it_shows_again()
    {
        var (_, xp) = Counters();
        Step();
        xp.GameObject.SetActive(false);

        // Changed while the counter is inactive, so it has to rewrite its labels when it is shown
        // again.
        Engine.GetSystem<Localization>().Language = Localization.Russian;
        xp.GameObject.SetActive(true);

        Assert.Equal(("Опыт: 0", "Уровень 1"), (xp.XPText!.Text, xp.LvlText!.Text));
    }

    [Fact]
    public void The_leaderboard_button_without_the_game_services_does_nothing_and_logs_nothing()
    {
        var (_, xp) = Counters();
        Step();
        var lines = Log.Entries.Count;

        // Pressed once with the components as the fixture leaves them and once with none at all;
        // neither press may add a log line.
        xp.ShowLeaderBoardUI();
        GameState.commonComponents = null;
        xp.ShowLeaderBoardUI();

        Assert.Equal(lines, Log.Entries.Count);
        Assert.Empty(Log.Lines(LogLevel.Error));
    }
}
