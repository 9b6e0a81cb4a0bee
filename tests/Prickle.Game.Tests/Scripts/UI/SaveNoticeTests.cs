/*
 * Tests how a failed load or save reaches the player: as a message in the dialog when that is
 * free, or in the HUD's notice line when the dialog is already asking something. Failures put
 * their message in SaveSystemManagerStatic.playerNotices, and SaveNotice empties it as it tells
 * them. The tests build a small level, make a load or save fail, then check the dialog, the HUD
 * line and what still waits in the list.
 */
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game.Player;
using Prickle.Game.Saving;
using Prickle.Game.Tests.Scripts.Saving;
using Prickle.Game.UI;

namespace Prickle.Game.Tests.Scripts.UI;

public sealed class SaveNoticeTests : SaveSceneTest
{
    private ModalWindow dialog = null!;
    private Label dialogText = null!;
    private GameObject hudNotice = null!;
    private Label hudNoticeText = null!;
    private GameObject level = null!;

    /// <summary>The level's part: the dialog, the HUD's notice line, the save notice and the player, who announces himself on his first frame.</summary>
    private SaveNotice BuildLevel()
    {
        level = Create("level");
        var window = Create("dialog", level.Transform);
        window.AddComponent(new Animator());
        var view = Create("default view", window.Transform);
        dialogText = Create("text", view.Transform).AddComponent(new Label());
        dialog = window.AddComponent(new ModalWindow { textObj = dialogText, canvas = window.AddComponent(new Canvas()), DefaultView = view });
        hudNotice = Create("hud notice", level.Transform);
        hudNoticeText = Create("text", hudNotice.Transform).AddComponent(new Label());
        // Starts hidden, so that an active HUD line later proves that the save notice turned it
        // on.
        hudNotice.SetActive(false);
        var notice = Create("save notice", level.Transform).AddComponent(new SaveNotice { modalWindow = dialog, hudNotice = hudNotice, hudNoticeText = hudNoticeText });
        Create("player", level.Transform).AddComponent<PlayerInit>();
        return notice;
    }

    /// <summary>
    /// Puts a plain file where the save path needs a folder: the path becomes "a file/game.save",
    /// which cannot be created, so later saves fail. Call it after any step that needs a working
    /// save path.
    /// </summary>
    private void MakeSavesFail()
    {
        var blocker = Path.Combine(Path.GetDirectoryName(SavePath)!, "a file");
        File.WriteAllText(blocker, "");
        SaveSystem2.pathToData = Path.Combine(blocker, "game.save");
    }

    [Fact]
    public void A_save_that_did_not_read_is_told_in_the_dialog_once_the_player_has_loaded()
    {
        File.WriteAllText(SavePath, "damaged");
        // Loads before the level exists, so the message has to wait in playerNotices until
        // something can show it.
        SaveSystemManagerStatic.LoadData();
        // The unreadable file is kept under a name of its own, and the message must give that
        // copy's path.
        var copy = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SavePath)!, "game.save.damaged-*"));

        BuildLevel();
        // Building the level is not enough: the player loads in his first frame, which the Step
        // below runs.
        Assert.False(dialog.IsOpen);
        Step();

        Assert.True(dialog.IsOpen);
        Assert.Equal(SaveNoticeTexts.Unreadable(copy), dialogText.Text);
        Assert.Empty(SaveSystemManagerStatic.playerNotices);
        Assert.False(hudNotice.ActiveSelf);
    }

    [Fact]
    public void A_failed_save_while_the_dialog_asks_something_else_is_told_once_in_the_hud_for_a_while()
    {
        var notice = BuildLevel();
        Step();
        // Occupies the dialog, whose question must survive the failed saves unchanged.
        dialog.Show("Build the house?", null, null, null);
        MakeSavesFail();

        SaveSystemManagerStatic.SaveAllGame();
        SaveSystemManagerStatic.SaveAllGame();

        Assert.Equal("Build the house?", dialogText.Text);
        Assert.True(hudNotice.ActiveSelf);
        Assert.Equal(SaveNoticeTexts.NotWritten(SaveSystem2.pathToData), hudNoticeText.Text);
        Assert.Empty(SaveSystemManagerStatic.playerNotices);

        // With game time stopped the notice must still run out, so its countdown cannot depend on
        // scaled time. The two steps look half a second before the end and half a second after it.
        Time.TimeScale = 0f;
        StepSeconds(notice.hudNoticeSeconds - 0.5);
        Assert.True(hudNotice.ActiveSelf);
        StepSeconds(1);
        Assert.False(hudNotice.ActiveSelf);
        // Both failed saves are logged, though the player is told once.
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void A_failed_save_while_the_level_is_hidden_is_told_when_it_shows_again()
    {
        BuildLevel();
        Step();
        level.SetActive(false);
        MakeSavesFail();
        SaveSystemManagerStatic.SaveAllGame();
        // A hidden level cannot tell the notice, so it stays in the list.
        Assert.Single(SaveSystemManagerStatic.playerNotices);
        Assert.False(dialog.IsOpen);

        level.SetActive(true);
        // No frame runs after SetActive, so the notice has to be told during the activation
        // itself.
        Assert.True(dialog.IsOpen);
        Assert.Equal(SaveNoticeTexts.NotWritten(SaveSystem2.pathToData), dialogText.Text);
    }
}
