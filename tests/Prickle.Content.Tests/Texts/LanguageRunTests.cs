/*
 * Plays the meadow in English, Russian and English again, comparing a handful of HUD labels after
 * each switch, and checks the wording of the save notices in both languages. The table collects
 * the keys it was asked for and lacked, so that list is read once at the end to cover the whole
 * run.
 */
using Prickle.Content.Tests.Meadow;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Player;
using Prickle.Game.Saving;

namespace Prickle.Content.Tests.Texts;

/// <summary>The real menu and meadow played a while in one language and then the other.</summary>
public sealed class LanguageRunTests : MeadowTest
{
    private Localization Table => Engine.GetSystem<Localization>();

    [Fact]
    public void A_run_in_both_languages_asks_for_no_text_the_table_lacks_and_a_switch_rewrites_what_the_hud_shows()
    {
        StepSeconds(5);
        TouchMeadow();
        Assert.Equal(("Satiety", "Level 1", "Controls", "Walk", "Jump"), Shown());

        Table.Language = Localization.Russian;
        // The labels are compared after a frame has passed since the switch.
        Step();
        Assert.Equal(("Сытость", "Уровень 1", "Управление", "Идти", "Прыжок"), Shown());
        // Playing on in Russian gives texts asked for only now and then a chance to turn up as
        // missing.
        StepSeconds(5);

        Table.Language = Localization.English;
        Step();
        Assert.Equal(("Satiety", "Level 1", "Controls", "Walk", "Jump"), Shown());
        Assert.Empty(Table.MissingKeys);
    }

    [Fact]
    public void The_save_notices_name_the_file_and_its_folder_in_either_language()
    {
        const string copy = "/home/me/.local/share/prickle/game.save.damaged-20261224T101500Z";

        // No language is set before this, so the check relies on the run starting in English. The
        // path is split at its last slash into file name and folder.
        Assert.Equal("Your save could not be read. A copy is kept as game.save.damaged-20261224T101500Z in /home/me/.local/share/prickle.", SaveNoticeTexts.Unreadable(copy));
        Table.Language = Localization.Russian;
        Assert.Equal("Не удалось прочитать сохранение. Его копия лежит в папке /home/me/.local/share/prickle под именем game.save.damaged-20261224T101500Z.", SaveNoticeTexts.Unreadable(copy));
        // The last two notices are checked only for the parts taken from the path, leaving the
        // rest of their wording free.
        Assert.Contains("/home/me/.local/share/prickle", SaveNoticeTexts.NotWritten(copy), StringComparison.Ordinal);
        Assert.Contains("game.save.damaged-20261224T101500Z в папке /home/me", SaveNoticeTexts.NotAFile(copy), StringComparison.Ordinal);
    }

    /// <summary>
    /// Captions are looked up under their parent because the name Caption occurs more than once.
    /// </summary>
    private (string, string, string, string, string) Shown() =>
        (Label(Find("Satiety").Transform.Find("Caption")!.GameObject), Label(Find("LevelText")), Label(Find("Hints").Transform.Find("Title")!.GameObject),
            Label(Find("Action 0")), Label(Find($"Button {InputNames.OnScreen.Jump}").Transform.Find("Caption")!.GameObject));

    private static string Label(Engine.Core.GameObject obj) => obj.GetComponent<Label>()!.Text;
}
