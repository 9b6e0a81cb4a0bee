/*
 * Checks input as a rebinding screen and the axis code see it. The first two tests script a device
 * or set the listening flag and then call Step, because key presses and the end of listening take
 * effect with a new frame. The other two call AxisReading directly to pin the order of dead zone,
 * scale and limit, then pass such a limit to SetAxis.
 */
using Prickle.Engine.Input;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Input;

/// <summary>What a rebinding screen reads: the key or pad button pressed this frame, and a listening flag the rest of the frame can see.</summary>
public sealed class InputCaptureTests : SceneTest
{
    [Fact]
    public void The_last_pressed_key_and_pad_button_hold_for_the_frame_they_went_down_only()
    {
        Script.PressKey(Key.G);
        Script.PressPadButton(GamepadButton.North);
        Step();
        Assert.Equal((Key.G, GamepadButton.North), (Input.LastPressedKey, Input.LastPressedPadButton));

        Step();
        Assert.Null(Input.LastPressedKey);
        Assert.Null(Input.LastPressedPadButton);

        // a release is not a press, and a key still held is not pressed again
        Script.ReleaseKey(Key.G);
        // G's release and H's press arrive in the same frame, so the result shows that only the
        // press is recorded.
        Script.PressKey(Key.H);
        Step();
        Assert.Equal(Key.H, Input.LastPressedKey);
    }

    [Fact]
    public void Listening_lasts_through_the_frame_that_stopped_it()
    {
        Step();
        Assert.False(Input.Listening);
        Input.Listen();
        // ListeningSince must stay at the frame where listening began, however many frames pass.
        var since = Input.Frame;
        Step(3);
        Assert.True(Input.Listening);
        Assert.Equal(since, Input.ListeningSince);

        Input.StopListening();
        // Still true until the next step, so code that runs later in this frame can tell that the
        // key was meant for the rebinding.
        Assert.True(Input.Listening);
        Step();
        Assert.False(Input.Listening);
    }

    /// <summary>
    /// 0.15 lies inside the 0.19 dead zone and gives 0, though scaled by 2 it would be 0.3 and
    /// pass. Outside the zone the raw value is simply multiplied: 1 by 0.5 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 2f, 0f)]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.5f, -1f, -0.5f)]
    [InlineData(-1f, 2f, -2f)]
    public void A_stick_is_judged_by_its_dead_zone_before_its_scale(float raw, float scale, float expected)
    {
        var axis = new AxisBinding("Look") { Stick = GamepadAxis.RightX, DeadZone = 0.19f, StickScale = scale };

        Assert.Equal(expected, AxisReading.Stick(axis, raw), 4);
    }

    [Fact]
    public void Keys_and_sticks_stay_within_their_reach_and_the_mouse_has_none()
    {
        var walk = new AxisBinding("Walk") { Positive = [Key.W], Stick = GamepadAxis.LeftY };
        var fastStick = walk with { StickScale = -2f };
        var look = new AxisBinding("Look") { Mouse = MouseAxis.X, Scale = -0.5f };

        Assert.Equal(1f, AxisReading.Limit(walk));
        // The reach is the size of the stick scale without its sign.
        Assert.Equal(2f, AxisReading.Limit(fastStick));
        Assert.Equal(float.PositiveInfinity, AxisReading.Limit(look));
        Assert.Equal(-20f, AxisReading.Mouse(look, 40f));
        // The larger magnitude wins and keeps its sign.
        Assert.Equal(-0.7f, AxisReading.Strongest(0.5f, -0.7f));

        // The infinite limit lets 30 through, while the call without a limit cuts 3 down to 1.
        Input.SetAxis("Look", 30f, AxisReading.Limit(look));
        Input.SetAxis("Walk", 3f);
        Assert.Equal((30f, 1f), (Input.GetAxis("Look"), Input.GetAxis("Walk")));
    }
}
