/*
 * Drives the UI through scripted pointer, keyboard and gamepad input and checks what its controls
 * report. A test builds canvases and controls with the helpers at the top, steps a frame so the
 * interface sees them, then feeds input through Script and steps again, because input only shows
 * its effect once a frame has run. Events are gathered in local counters or lists, so a missing,
 * doubled or misdirected event fails the test. Positions are in pixels with y growing downwards,
 * and the layout is one to one with them except where a test changes the screen size.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Testing;

namespace Prickle.Engine.Tests.UI;

public class UiTests : SceneTest
{
    private Canvas NewCanvas(int order) => Create<Canvas>("canvas", c => c.SortingOrder = order);

    /// <summary>
    /// Builds a control of any component type on its own object: the rect first, then an image,
    /// then the control. A Selectable gets that image as its target graphic; other components
    /// simply sit beside it. The control is returned rather than the object, so callers reach the
    /// rest through GetComponent.
    /// </summary>
    private T Element<T>(Transform parent, RectLayout layout) where T : Component, new()
    {
        var obj = Create("element", parent);
        obj.AddComponent(new RectTransform { Layout = layout });
        var image = obj.AddComponent(new Image());
        var c = obj.AddComponent(new T());
        if (c is Selectable s)
            s.TargetGraphic = image;
        return c;
    }

    /// <summary>
    /// Places a rect by its top left corner, since both the anchor and the offset count from the
    /// canvas's origin. At(100, 100) with the default size covers x 100 to 300 and y 100 to 200,
    /// which is why taps at (150, 150) hit it.
    /// </summary>
    private static RectLayout At(float x, float y, float w = 200, float h = 100) =>
        RectLayout.Anchored(Vector2.Zero, new Vector2(w, h), new Vector2(x, y));

    /// <summary>
    /// A tap is a drag that goes nowhere, so it also takes three frames: pressed, held, released.
    /// </summary>
    private void Tap(Vector2 at) => Drag(at, at);

    /// <summary>
    /// Each pointer event gets a frame of its own. Put into one frame, the press, the move and the
    /// release could not be told apart as a press on one element and a release over another.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        Script.PointerDown(from);
        Step();
        Script.PointerMove(to);
        Step();
        Script.PointerUp();
        Step();
    }

    [Fact]
    public void A_button_clicks_on_release_over_itself_and_ignores_the_pointer_when_not_interactable()
    {
        var canvas = NewCanvas(0);
        var button = Element<Button>(canvas.Transform, At(100, 100));
        // A second button covers the point where the drag ends, so the release falls on another
        // control and not on empty screen.
        var other = Element<Button>(canvas.Transform, At(400, 100));
        int presses = 0, clicks = 0;
        button.OnPress += () => presses++;
        button.OnClick += () => clicks++;
        Step();

        Tap(new Vector2(150, 150));
        Assert.Equal((1, 1), (presses, clicks));

        // The press lands on the button and counts, but the release is over the other one, so
        // presses goes to 2 while clicks stays at 1.
        Drag(new Vector2(150, 150), new Vector2(450, 150));
        Assert.Equal((2, 1), (presses, clicks));

        button.Interactable = false;
        Tap(new Vector2(150, 150));
        // Calling Click from code must be refused as well, not only the pointer.
        button.Click();
        Assert.Equal((2, 1), (presses, clicks));
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.NotNull(other);
    }

    [Fact]
    public void The_highest_canvas_takes_the_pointer_and_blocks_what_is_under_it()
    {
        // Both buttons cover the same rect, so only the sorting order of their canvases decides
        // which gets the tap.
        var low = Element<Button>(NewCanvas(0).Transform, At(100, 100));
        var high = Element<Button>(NewCanvas(99).Transform, At(100, 100));
        int lowClicks = 0, highClicks = 0;
        low.OnClick += () => lowClicks++;
        high.OnClick += () => highClicks++;
        Step();

        Tap(new Vector2(150, 150));
        Assert.Equal((0, 1), (lowClicks, highClicks));

        // With the upper button inactive the same tap must reach the lower one, which shows that
        // it was blocked before and not dead.
        high.GameObject.SetActive(false);
        Tap(new Vector2(150, 150));
        Assert.Equal((1, 1), (lowClicks, highClicks));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(3840, 2160)]
    public void Layout_scales_from_the_reference_resolution(int width, int height)
    {
        RenderBackend.ScreenWidth = width;
        RenderBackend.ScreenHeight = height;
        var canvas = NewCanvas(0);
        // Anchored to the far corner with a 20 unit margin: on the 1280 by 720 reference it spans
        // x 1100 to 1260 and y 620 to 700.
        var corner = Element<Button>(canvas.Transform, RectLayout.Anchored(new Vector2(1, 1), new Vector2(160, 80), new Vector2(-20, -20)));
        var clicks = 0;
        corner.OnClick += () => clicks++;
        Step(2);

        // Both screens are 16:9, so one factor serves width and height. At 3840 it is 3, which
        // puts the rect at (3300, 1860) with a size of 480 by 240.
        var k = width / 1280f;
        Assert.Equal(new Rect(width - 180 * k, height - 100 * k, 160 * k, 80 * k), corner.GetComponent<RectTransform>()!.ScreenRect);
        // The centre of the scaled button: hit testing must use the same scale as the layout.
        Tap(new Vector2(width - 100 * k, height - 60 * k));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_joystick_reports_deflection_within_one_and_springs_back()
    {
        var canvas = NewCanvas(0);
        var stick = Element<Joystick>(canvas.Transform, At(100, 400, 200, 200));
        Step();

        // The stick covers (100, 400) to (300, 600), so this press is at its centre. Moving 50
        // pixels right is half of the 100 pixel radius, hence 0.5.
        Script.PointerDown(new Vector2(200, 500));
        Step();
        Script.PointerMove(new Vector2(250, 500));
        Step();
        Assert.Equal(0.5f, stick.Horizontal, 3);
        Assert.Equal(0f, stick.Vertical, 3);

        // 400 pixels above the centre, four times the radius: the deflection is cut to 1. Upwards
        // is positive although screen y grows downwards.
        Script.PointerMove(new Vector2(200, 100));
        Step();
        Assert.Equal(1f, stick.Vertical, 3);
        Assert.InRange(stick.Direction.Length(), 0f, 1.0001f);

        Script.PointerUp();
        Step();
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void A_slider_clamps_its_value_moves_its_fill_and_follows_a_drag()
    {
        var canvas = NewCanvas(0);
        var slider = Element<Slider>(canvas.Transform, At(100, 100, 400, 40));
        var fill = Create("fill", slider.Transform).AddComponent(new RectTransform { Layout = RectLayout.Stretch() });
        slider.FillRect = fill;
        // The range is set before the handler is added and before any value, so the list below
        // holds only changes of the value itself.
        slider.MaxValue = 100;
        var changes = new List<float>();
        slider.OnValueChanged += changes.Add;

        slider.Value = 150;
        Step();
        Assert.Equal(100, slider.Value);
        Assert.Equal(1f, fill.AnchorMax.X);

        // The slider starts at x 100 and is 400 wide, so x 200 is a quarter of the way: 25 out of
        // 100, with the fill's right anchor at 0.25.
        Tap(new Vector2(200, 120));
        Assert.Equal(25f, slider.Value, 3);
        Assert.Equal(0.25f, fill.AnchorMax.X, 3);
        // The clamped 100 is reported, not the 150 asked for, and the tap's three frames at one
        // place report a single change.
        Assert.Equal([100f, 25f], changes);
    }

    [Fact]
    public void Tab_focuses_the_top_canvas_and_enter_operates_the_focused_button()
    {
        // Lies on the lower canvas and must never get the focus or the click while the dialog is
        // above it.
        var under = Element<Button>(NewCanvas(0).Transform, At(100, 100));
        var dialog = NewCanvas(99);
        var ok = Element<Button>(dialog.Transform, At(100, 300));
        var cancel = Element<Button>(dialog.Transform, At(400, 300));
        var clicked = "";
        under.OnClick += () => clicked += "under ";
        ok.OnClick += () => clicked += "ok ";
        cancel.OnClick += () => clicked += "cancel ";
        Step();

        // Tab lands on ok, the first button of the top canvas, Right moves on to cancel, and Enter
        // clicks it. Each key is let go before the frame that reads the next one.
        Script.PressKey(Key.Tab);
        Step();
        Script.ReleaseKey(Key.Tab);
        Script.PressKey(Key.Right);
        Step();
        Script.ReleaseKey(Key.Right);
        Script.PressKey(Key.Enter);
        Step();

        Assert.Equal("cancel ", clicked);
        Assert.Equal(SelectionState.Highlighted, cancel.State);
    }

    /// <summary>
    /// A column of three buttons 120 pixels apart, each adding its own name to the shared list when
    /// clicked. The name is declared inside the loop so that each handler keeps its own; capturing
    /// i would give them all the final value. The frame at the end lets the interface see the
    /// buttons before a test sends input.
    /// </summary>
    private (Button[] Buttons, List<string> Clicks) ThreeButtons()
    {
        var canvas = NewCanvas(0);
        var clicks = new List<string>();
        var buttons = new Button[3];
        for (var i = 0; i < buttons.Length; i++)
        {
            var name = $"b{i}";
            buttons[i] = Element<Button>(canvas.Transform, At(100, 100 + 120 * i));
            buttons[i].OnClick += () => clicks.Add(name);
        }
        Step();
        return (buttons, clicks);
    }

    /// <summary>
    /// Holds a button for the given number of frames, then runs one frame with it released, so that
    /// the next call counts as a new push and not as the same one held on.
    /// </summary>
    private void HoldPad(GamepadButton button, int frames)
    {
        Script.PressPadButton(button);
        Step(frames);
        Script.ReleasePadButton(button);
        Step();
    }

    [Fact]
    public void The_d_pad_moves_the_focus_a_step_a_push_and_repeats_only_when_held_past_the_delay()
    {
        var (b, _) = ThreeButtons();
        var ui = Engine.GetSystem<UiSystem>()!;

        // The first push only gives the focus to b0. Ten frames at 60 a second are about 0.17 s,
        // short of the repeat delay, so holding on adds no step.
        HoldPad(GamepadButton.DPadDown, 10);
        Assert.Same(b[0], ui.Focused);
        HoldPad(GamepadButton.DPadDown, 1);
        Assert.Same(b[1], ui.Focused);
        HoldPad(GamepadButton.DPadUp, 10);
        Assert.Same(b[0], ui.Focused);

        // held for 0.6 s: a step at the push, one at the 0.4 s delay and one 0.12 s later, round to b0
        HoldPad(GamepadButton.DPadDown, 36);
        // The three steps go b0, b1, b2 and round to b0; a fourth would be due only at 0.64 s,
        // after the release.
        Assert.Same(b[0], ui.Focused);
    }

    [Fact]
    public void The_left_stick_moves_the_focus_once_per_push_and_only_once_something_holds_it()
    {
        var (b, _) = ThreeButtons();
        var ui = Engine.GetSystem<UiSystem>()!;

        // Negative y is down. With nothing focused the stick does nothing, unlike the d-pad, whose
        // first push takes the focus.
        Script.SetStick(GamepadAxis.LeftY, -1f);
        Step(5);
        Assert.Null(ui.Focused);
        Script.SetStick(GamepadAxis.LeftY, 0f);
        HoldPad(GamepadButton.DPadDown, 1);
        Assert.Same(b[0], ui.Focused);

        Script.SetStick(GamepadAxis.LeftY, -0.8f);
        Step(10);
        // Easing the stick back to 0.35 neither ends the push nor starts another: the focus stays
        // one step on from b0. Only the return to zero below makes room for a new push.
        Script.SetStick(GamepadAxis.LeftY, -0.35f);
        Step(5);
        Assert.Same(b[1], ui.Focused);
        Script.SetStick(GamepadAxis.LeftY, 0f);
        Step();
        // Nothing lies to the right in a column, so right goes to the next button in order.
        Script.SetStick(GamepadAxis.LeftX, 0.9f);
        Step(10);
        Assert.Same(b[2], ui.Focused);
        Script.SetStick(GamepadAxis.LeftX, 0f);
        Step();
        Script.SetStick(GamepadAxis.LeftY, 0.9f);
        Step();
        Assert.Same(b[1], ui.Focused);
    }

    [Fact]
    public void The_pad_s_a_operates_the_focused_button_and_nothing_when_none_is_focused()
    {
        var (b, clicks) = ThreeButtons();

        // Nothing is focused yet, so this push must be lost and not click the first button.
        HoldPad(GamepadButton.South, 1);
        Assert.Empty(clicks);
        HoldPad(GamepadButton.DPadDown, 1);
        HoldPad(GamepadButton.DPadDown, 1);
        // Held for three frames, yet it counts as one click.
        HoldPad(GamepadButton.South, 3);

        Assert.Equal(["b1"], clicks);
        Assert.Equal(SelectionState.Highlighted, b[1].State);
    }

    [Fact]
    public void Focus_given_by_code_is_walked_on_from_and_dropped_when_the_element_goes()
    {
        var (b, clicks) = ThreeButtons();
        var ui = Engine.GetSystem<UiSystem>()!;

        // No input has gone before: the d-pad's first push then steps on from b1 instead of
        // starting at b0.
        ui.SetFocus(b[1]);
        HoldPad(GamepadButton.DPadDown, 1);
        Assert.Same(b[2], ui.Focused);
        HoldPad(GamepadButton.South, 1);
        Assert.Equal(["b2"], clicks);

        ui.SetFocus(b[0]);
        b[0].GameObject.SetActive(false);
        // The focus is let go in the next frame after the element is switched off.
        Step();
        Assert.Null(ui.Focused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pad_s_b_and_escape_give_the_focus_up(bool pad)
    {
        var (b, clicks) = ThreeButtons();
        var ui = Engine.GetSystem<UiSystem>()!;
        HoldPad(GamepadButton.DPadDown, 1);
        Assert.Same(b[0], ui.Focused);

        if (pad)
        {
            HoldPad(GamepadButton.East, 1);
        }
        else
        {
            Script.PressKey(Key.Escape);
            Step();
            Script.ReleaseKey(Key.Escape);
        }
        // Enter proves that the focus is really gone: had b0 kept it, this would click it.
        Script.PressKey(Key.Enter);
        Step();

        Assert.Null(ui.Focused);
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Normal, b[0].State);
    }

    /// <summary>
    /// A full press and release of a key, a frame each, so that calls in a row are separate
    /// presses.
    /// </summary>
    private void PressKey(Key key)
    {
        Script.PressKey(key);
        Step();
        Script.ReleaseKey(key);
        Step();
    }

    /// <summary>
    /// Sideways input belongs to a focused slider or stepper and changes its value; on a button it
    /// moves the focus instead. The three controls stand in a column, so up and down always leave
    /// them.
    /// </summary>
    [Fact]
    public void Left_and_right_change_a_focused_slider_or_stepper_and_move_on_from_a_button()
    {
        var canvas = NewCanvas(0);
        var slider = Element<Slider>(canvas.Transform, At(100, 100, 400, 40));
        slider.MaxValue = 100;
        slider.Value = 50;
        slider.Step = 5;
        var stepper = Element<Stepper>(canvas.Transform, At(100, 200, 400, 40));
        var steps = new List<int>();
        stepper.OnStep += steps.Add;
        var button = Element<Button>(canvas.Transform, At(100, 300));
        var ui = Engine.GetSystem<UiSystem>();
        Step();

        // Tab focuses the slider. Two steps right and one left, 5 each, take it from 50 through 55
        // and 60 back to 55, with keyboard and d-pad doing the same.
        PressKey(Key.Tab);
        PressKey(Key.Right);
        PressKey(Key.Right);
        HoldPad(GamepadButton.DPadLeft, 1);
        Assert.Equal(55f, slider.Value);
        Assert.Same(slider, ui.Focused);

        HoldPad(GamepadButton.DPadDown, 1);
        PressKey(Key.Left);
        HoldPad(GamepadButton.DPadRight, 1);
        // Enter on a stepper steps on, which gives the last 1 in the list.
        PressKey(Key.Enter);
        Assert.Equal([-1, 1, 1], steps);

        PressKey(Key.Down);
        // On the button, the last of the three, right moves the focus on and round to the slider.
        PressKey(Key.Right);
        Assert.Same(slider, ui.Focused);
        Assert.NotNull(button);
    }

    [Fact]
    public void A_stepper_steps_back_from_its_left_half_and_on_from_its_right()
    {
        var stepper = Element<Stepper>(NewCanvas(0).Transform, At(100, 100, 400, 40));
        var steps = new List<int>();
        stepper.OnStep += steps.Add;
        Step();

        // The stepper spans x 100 to 500 with its middle at 300, so 150 steps back and 450 steps
        // on. The third tap comes when it is not interactable and adds nothing.
        Tap(new Vector2(150, 120));
        Tap(new Vector2(450, 120));
        stepper.Interactable = false;
        Tap(new Vector2(450, 120));

        Assert.Equal([-1, 1], steps);
    }

    [Fact]
    public void Nothing_moves_or_operates_while_the_input_listens_nor_on_alt_enter()
    {
        var (b, clicks) = ThreeButtons();
        var ui = Engine.GetSystem<UiSystem>();
        HoldPad(GamepadButton.DPadDown, 1);

        // While the input listens, presses are not for the interface: the focus must neither move
        // on Down nor be dropped on Escape, and South must not click.
        Input.Listen();
        PressKey(Key.Down);
        PressKey(Key.Escape);
        HoldPad(GamepadButton.DPadDown, 1);
        HoldPad(GamepadButton.South, 1);
        Assert.Same(b[0], ui.Focused);
        Input.StopListening();
        Step();

        // Alt is held across the whole Enter press. The plain Enter afterwards does click, so it
        // was Alt that held the first one back.
        Script.PressKey(Key.LeftAlt);
        PressKey(Key.Enter);
        Script.ReleaseKey(Key.LeftAlt);
        Step();
        Assert.Empty(clicks);
        PressKey(Key.Enter);
        Assert.Equal(["b0"], clicks);
    }

    [Fact]
    public void Labels_wrap_to_their_width_and_images_fill_in_part()
    {
        var canvas = NewCanvas(0);
        var obj = Create("label", canvas.Transform);
        obj.AddComponent(new RectTransform { Layout = At(0, 0, 300, 200) });
        obj.AddComponent(new Label { Text = "a hedgehog walks into the meadow at dawn", FontSize = 20 });
        // The slider serves only to bring an image along; filled to 0 horizontally, that image
        // must not be drawn at all.
        var bar = Element<Slider>(canvas.Transform, At(0, 300));
        bar.GetComponent<Image>()!.FillAmount = 0f;
        bar.GetComponent<Image>()!.FillMethod = FillMethod.Horizontal;
        Step();

        Assert.True(RenderBackend.Texts.Count > 1);
        // Lines break at spaces and drop them, so joining the drawn texts with single spaces gives
        // back the whole sentence.
        Assert.Equal("a hedgehog walks into the meadow at dawn", string.Join(" ", RenderBackend.Texts));
        Assert.Equal(0, RenderBackend.ImagesDrawn);
    }
}
