/*
 * Builds the modal dialog in a test scene and drives it through Show, ShowLock and Hide, the
 * scripted pointer and the virtual buttons, then reads the panel's state, the drawn texts and the
 * callbacks that ran. The constructor runs before each test, so each gets a fresh, closed window.
 * Opening and closing are animated, so the pointer tests wait 0.3 seconds before they press
 * anything.
 */
using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.UI;
using Prickle.Game.Player;
using Prickle.Game.UI;
using Prickle.Testing;

namespace Prickle.Content.Tests.Interface;

public class ModalWindowBuilderTests : SceneTest
{
    private readonly ModalWindow _window;

    public ModalWindowBuilderTests()
    {
        _window = ModalWindowBuilder.Build(Scene, 10);
        Step();
    }

    /// <summary>
    /// Paths start at the window's own object; a child renamed in the builder ends here in a null
    /// reference.
    /// </summary>
    private RectTransform Rect(string path) => _window.Transform.Find(path)!.GameObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// Down and up each get a frame of their own, so that the interface sees a press and then a
    /// release. The target's rectangle is read at the press, so it must already be laid out.
    /// </summary>
    private void Tap(RectTransform target)
    {
        Script.PointerDown(target.ScreenRect.Center);
        Step();
        Script.PointerUp();
        Step();
    }

    [Fact]
    public void The_closed_dialog_shows_nothing_and_opens_and_closes_with_its_animation()
    {
        Assert.False(Rect("Panel").GameObject.ActiveInHierarchy);

        _window.Show("Привет, ёжик!", null, null, null);
        StepSeconds(0.3);
        Assert.True(Rect("Panel").GameObject.ActiveInHierarchy);
        Assert.Equal(new Vector2(640, 360), Rect("Panel").ScreenRect.Center);
        Assert.Contains("Привет, ёжик!", RenderBackend.Texts);

        _window.Hide();
        Step();
        // A frame after Hide the panel is still active, because the closing animation has to play
        // before it is switched off.
        Assert.True(Rect("Panel").GameObject.ActiveInHierarchy);
        StepSeconds(0.3);
        Assert.False(Rect("Panel").GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_buttons_run_the_callbacks_through_the_pointer()
    {
        var log = "";
        _window.Show("question", null, () => log += "ok ", () => log += "cancel ");
        StepSeconds(0.3);

        Tap(Rect("Panel/DefaultView/ButtonOk"));
        Assert.Equal("ok ", log);

        _window.Show("again", null, () => log += "ok ", () => log += "cancel ");
        StepSeconds(0.3);
        Tap(Rect("Panel/DefaultView/ButtonClose"));
        // The log keeps the first answer, so this text shows that the second press added the
        // cancel alone and did not run ok again.
        Assert.Equal("ok cancel ", log);
    }

    [Fact]
    public void The_pin_pad_has_ten_digits_that_type_into_the_display_and_unlock()
    {
        var lockUI = _window.ShowLock("8062", "The shed");
        var unlocked = 0;
        lockUI!.OnUnlock += () => unlocked++;
        StepSeconds(0.3);

        for (var d = 0; d <= 9; d++)
            Assert.True(Rect($"Panel/LockView/PinPad/Digit{d}").GameObject.ActiveInHierarchy);
        Tap(Rect("Panel/LockView/PinPad/Digit8"));
        Tap(Rect("Panel/LockView/PinPad/Digit0"));
        Assert.Equal("80", lockUI.displayPin!.Text);
        Assert.Contains("80", RenderBackend.Texts);

        // The last two digits complete 8062, and the lock opens on the final one without a press
        // of a confirm button.
        Tap(Rect("Panel/LockView/PinPad/Digit6"));
        Tap(Rect("Panel/LockView/PinPad/Digit2"));
        Assert.Equal(1, unlocked);
        // The animator's flag is read instead of the panel's activity, as the closing animation
        // has had no time to finish.
        Assert.False(Engine.FindFirst<ModalWindow>()!.GetComponent<Engine.Animation.Animator>()!.GetBool("isOpen"));
    }

    [Fact]
    public void A_virtual_button_presses_the_dialog_s_button_only_while_it_shows_even_with_time_stopped()
    {
        var answers = new List<string>();
        Script.Tap(InputNames.Dialog.ModalOk);
        Step();
        Assert.Empty(answers);

        // With a scale of 0 the game's scaled time stands still, so an answer that waited for it
        // would not come.
        Time.TimeScale = 0f;
        _window.Show("?", null, () => answers.Add("ok"), () => answers.Add("cancel"));
        Step();
        Script.Tap(InputNames.Dialog.ModalCancel);
        Step();
        Assert.Equal(["cancel"], answers);
        // The window counts as closed within the frame of the press, before any animation, so it
        // can be shown again straight away.
        Assert.False(_window.IsOpen);

        _window.Show("?", null, () => answers.Add("ok"), null);
        Step();
        Script.Tap(InputNames.Dialog.ModalOk);
        Step();
        Assert.Equal(["cancel", "ok"], answers);
    }
}
