/*
 * Steps an axis value at 60 frames a second and checks its ramp up, its release and its reversal.
 */
using Prickle.Engine.Input;

namespace Prickle.Engine.Tests.Input;

public class AxisSmootherTests
{
    private static readonly AxisBinding Axis = new("Horizontal") { Sensitivity = 3, Gravity = 3 };

    private static float Run(float value, float target, int frames)
    {
        for (var i = 0; i < frames; i++)
            value = AxisSmoother.Step(value, target, 1f / 60f, Axis);
        return value;
    }

    [Fact]
    public void A_held_key_ramps_to_full_in_a_third_of_a_second_and_releases_as_fast()
    {
        // A rate of 3 per second moves 0.05 a frame, so 10 frames reach 0.5 and 20 reach 1; 600
        // show that it stops there.
        Assert.Equal(0.5f, Run(0, 1, 10), 4);
        Assert.Equal(1f, Run(0, 1, 20));
        Assert.Equal(1f, Run(0, 1, 600));
        Assert.Equal(0.5f, Run(1, 0, 10), 4);
        Assert.Equal(0f, Run(1, 0, 20));
    }

    [Fact]
    public void Reversing_snaps_through_zero_unless_snap_is_off()
    {
        // Snap drops the value to 0 before the step, giving -0.05; without it the step starts from
        // 1.
        Assert.Equal(-0.05f, AxisSmoother.Step(1f, -1f, 1f / 60f, Axis), 4);
        Assert.Equal(0.95f, AxisSmoother.Step(1f, -1f, 1f / 60f, Axis with { Snap = false }), 4);
    }
}
