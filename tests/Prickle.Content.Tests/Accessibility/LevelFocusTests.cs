/*
 * Opens the level's dialog with two recording callbacks and answers it through simulated input,
 * once per device and once more with a pad at double scale. The first press has to bring the focus
 * to the OK button, the ring is then measured against that button on the screen, and the second
 * press has to run its callback.
 */
using Prickle.Content.Menu;
using Prickle.Content.Tests.Meadow;
using Prickle.Engine.Input;
using Prickle.Engine.UI;
using Prickle.Game.Settings;
using Prickle.Game.UI;

namespace Prickle.Content.Tests.Accessibility;

/// <summary>The level's dialog answered with a pad alone and with keys alone, the focus always framed.</summary>
public sealed class LevelFocusTests : MeadowTest
{
    private UiSystem Ui => Engine.GetSystem<UiSystem>();

    /// <summary>
    /// Holds the press for one frame so that the input is seen as down, then gives the release and
    /// its effects two frames.
    /// </summary>
    private void Push(Action press, Action release)
    {
        press();
        Step();
        release();
        Step(2);
    }

    /// <summary>
    /// The ring must be enabled and lie strictly outside the focused element on all four sides; an
    /// edge that merely touches fails. Something must have the focus already.
    /// </summary>
    private void AssertFramed()
    {
        var ring = Engine.FindFirst<FocusRing>()!;
        var focused = Ui.Focused!.GetComponent<RectTransform>()!.ScreenRect;
        var frame = ring.Frame!.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(ring.Frame.Enabled, "the focus ring is hidden");
        Assert.True(frame.X < focused.X && frame.Y < focused.Y && frame.XMax > focused.XMax && frame.YMax > focused.YMax, $"the ring at {frame} does not go round {focused}");
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 100)]
    [InlineData(true, 200)]
    public void The_dialog_takes_the_focus_shows_it_and_answers(bool pad, int scale)
    {
        Engine.GetSystem<GameSettings>().Change(d => d.interfaceScale = scale);
        var answers = new List<string>();
        Engine.FindFirst<ModalWindow>()!.Show("Build the house?", null, () => answers.Add("ok"), () => answers.Add("cancel"));
        // Gives the dialog a second to open before any input reaches it.
        StepSeconds(1);

        if (pad) Push(() => Script.PressPadButton(GamepadButton.DPadDown), () => Script.ReleasePadButton(GamepadButton.DPadDown));
        else Push(() => Script.PressKey(Key.Tab), () => Script.ReleaseKey(Key.Tab));
        Assert.Equal("ButtonOk", Ui.Focused?.GameObject.Name);
        AssertFramed();

        if (pad) Push(() => Script.PressPadButton(GamepadButton.South), () => Script.ReleasePadButton(GamepadButton.South));
        else Push(() => Script.PressKey(Key.Enter), () => Script.ReleaseKey(Key.Enter));
        // Comparing the whole list also proves that one press answered once and that cancel did
        // not run.
        Assert.Equal(["ok"], answers);
    }
}
