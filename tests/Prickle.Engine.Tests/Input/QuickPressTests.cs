/*
 * Tests presses whose release arrives before any frame has run, on a key, a pad button and a named
 * button. Quick sends press and release together through the input script, Step runs frames, and
 * Read returns what a frame's code would see. StepProbe watches the same input from the fixed
 * step, since a press must last until both kinds of update have seen it. The last test carries
 * quick presses through to UI clicks and focus.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.UI;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Input;

/// <summary>A press let go before the next frame (a quick click, a touchpad tap, a script's tap) is never lost.</summary>
public sealed class QuickPressTests : SceneTest
{
    /// <summary>
    /// These names choose the branch in Quick, Held and Read. "button" has no case of its own there
    /// and takes the default, so a misspelt or new name would quietly test the Jump button.
    /// </summary>
    public static TheoryData<string> Devices => new() { "key", "pad", "button" };

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_quick_press_is_held_until_a_frame_and_a_fixed_step_have_seen_it_then_comes_up_once(string device)
    {
        var probe = Create<StepProbe>("probe", p => p.Held = () => Held(device));
        Step();
        probe.Seen = false;
        // a frame of 1/60 s runs no fixed step when under 0.02 s of game time is left over
        while (Time.FixedTime + Time.FixedDeltaTime <= Time.GameTime + 1f / 60f) Step();

        // Six frames of 1/60 s cover the same time as five steps of 0.02 s, so now and then a
        // frame runs no step. The loop above stops just before such a frame, and the press goes in
        // there.
        Quick(device);
        Step();
        Assert.Equal((true, true, false), Read(device));
        Assert.False(probe.Seen);

        var frames = 0;
        // The release has to wait for a fixed step. Five frames last over 0.08 s, far more than
        // one step, and the limit ends the loop if the release never comes.
        while (!Read(device).Up && frames++ < 5)
        {
            Step();
            Assert.False(Read(device).Down);
        }
        Assert.True(probe.Seen);
        Assert.Equal((false, false, true), Read(device));
        // The up signal lasts a single frame.
        Step();
        Assert.Equal((false, false, false), Read(device));
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void While_game_time_stands_still_a_quick_press_comes_up_the_next_frame(string device)
    {
        Step();
        // With the time scale at 0 no game time builds up for a fixed step, so a release that
        // waited for one would never come.
        Time.TimeScale = 0f;
        Quick(device);
        Step();
        Assert.Equal((true, true, false), Read(device));
        Step();
        Assert.Equal((false, false, true), Read(device));
    }

    [Fact]
    public void A_press_again_before_a_quick_release_comes_up_stays_held()
    {
        Step();
        Script.Tap("Jump");
        Step();
        // The tap's release is still pending here. It must not end this newer press, which has had
        // no release, even after the five frames below.
        Script.Press("Jump");
        Step(5);
        Assert.True(Input.GetButton("Jump"));
    }

    [Fact]
    public void A_quick_click_presses_and_clicks_a_button_and_a_quick_tab_moves_the_focus()
    {
        var canvas = Create<Canvas>("canvas");
        var first = NewButton(canvas, 100);
        var second = NewButton(canvas, 400);
        var clicks = 0;
        first.OnClick += () => clicks++;
        Step();

        Script.PointerDown(new Vector2(150, 150));
        Script.PointerUp();
        // One frame for the press and one for the release that was held back.
        Step(2);
        Assert.Equal(1, clicks);

        var ui = Engine.GetSystem<UiSystem>();
        // Each Tab gets its own two frames, so the first has come up before the second goes down
        // and they count as two presses.
        Script.PressKey(Key.Tab);
        Script.ReleaseKey(Key.Tab);
        Step(2);
        Script.PressKey(Key.Tab);
        Script.ReleaseKey(Key.Tab);
        Step(2);
        Assert.Same(second, ui.Focused);
    }

    /// <summary>
    /// Buttons are 200 wide and the test places them 300 apart, so they do not overlap and the
    /// click can reach only one.
    /// </summary>
    private Button NewButton(Canvas canvas, float x)
    {
        var obj = Create("button", canvas.Transform);
        obj.AddComponent(new RectTransform { Layout = RectLayout.Anchored(Vector2.Zero, new Vector2(200, 100), new Vector2(x, 100)) });
        var image = obj.AddComponent(new Image());
        return obj.AddComponent(new Button { TargetGraphic = image });
    }

    /// <summary>
    /// Sends press and release with no frame in between, which is what makes the press quick.
    /// </summary>
    private void Quick(string device)
    {
        switch (device)
        {
            case "key": Script.PressKey(Key.G); Script.ReleaseKey(Key.G); break;
            case "pad": Script.PressPadButton(GamepadButton.South); Script.ReleasePadButton(GamepadButton.South); break;
            default: Script.Tap("Jump"); break;
        }
    }

    private bool Held(string device) => device switch
    {
        "key" => Input.GetKey(Key.G),
        "pad" => Input.GetPadButton(GamepadButton.South),
        _ => Input.GetButton("Jump"),
    };

    /// <summary>
    /// A quick press reads (true, true, false) in its first frame, (false, false, true) when it
    /// comes up, and all false after that.
    /// </summary>
    private (bool Held, bool Down, bool Up) Read(string device) => device switch
    {
        "key" => (Input.GetKey(Key.G), Input.GetKeyDown(Key.G), Input.GetKeyUp(Key.G)),
        "pad" => (Input.GetPadButton(GamepadButton.South), Input.GetPadButtonDown(GamepadButton.South), Input.GetPadButtonUp(GamepadButton.South)),
        _ => (Input.GetButton("Jump"), Input.GetButtonDown("Jump"), Input.GetButtonUp("Jump")),
    };

    private sealed class StepProbe : Behaviour, IPhysicsStep
    {
        public Func<bool> Held { get; set; } = () => false;

        public bool Seen { get; set; }

        /// <summary>
        /// Seen keeps its value once true, so the test can ask after several steps whether any of
        /// them saw the press.
        /// </summary>
        public void OnPhysicsStep() => Seen |= Held();
    }
}
