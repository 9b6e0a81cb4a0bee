/*
 * Checks the helpers for time text, input curves, points, layer masks and turning. Most take plain
 * values and need no engine state. The timestamp and turning tests depend on the engine's clock
 * and the length of the last frame, so they set these up before the call.
 */
using System.Numerics;
using Prickle.Engine.Mathematics;
using Prickle.Game.Tools;

namespace Prickle.Game.Tests.Scripts.Tools;

public sealed class HelpersTests : GameSceneTest
{
    /// <summary>
    /// Whole days and the sign are dropped and fractions are cut, not rounded: 90000 − 86400 = 3600
    /// gives 01:00:00. 1e300 fits no integer type, so the day's remainder has to be taken first.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(86400, "00:00:00")]
    [InlineData(90000, "01:00:00")]
    [InlineData(-3725, "01:02:05")]
    [InlineData(59.9, "00:00:59")]
    [InlineData(1e300, "02:48:05")]
    public void Seconds_are_shown_as_hours_minutes_and_seconds_of_the_day(double seconds, string expected) =>
        Assert.Equal(expected, Helpers.SecondsToFormattedText(seconds, includeZero: true));

    /// <summary>
    /// The rows fit 2^(|input| × curve) − 1 with the input's sign: −0.5 and 2 give −(2^1 − 1) = −1,
    /// and 2 is clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 7f)]
    [InlineData(1f, 3f, 7f)]
    [InlineData(-0.5f, 2f, -1f)]
    [InlineData(0f, 5f, 0f)]
    public void Exponent_clamps_the_input_and_keeps_its_sign(float input, float curve, float expected) =>
        Assert.Equal(expected, Helpers.Exponent(input, curve), 5);

    [Fact]
    public void Moving_a_point_along_no_direction_leaves_it_in_place()
    {
        var point = new Vector3(1, 2, 3);
        // A direction this short can't be normalised reliably, so the point stays. Otherwise
        // length is ignored: (0, 0, 9) moves it by just 2.
        Assert.Equal(point, Helpers.MovePointToDirection(point, new Vector3(1e-6f, 0, 0), 5f));
        Assert.Equal(new Vector3(1, 2, 5), Helpers.MovePointToDirection(point, new Vector3(0, 0, 9), 2f));
    }

    /// <summary>
    /// C# takes an int's shift count modulo 32, so 1 &lt;&lt; 32 is 1 and layer 32 would match the
    /// mask −1 without a range check.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(3, 0b1000, true)]
    [InlineData(3, 0b0111, false)]
    [InlineData(31, int.MinValue, true)]
    [InlineData(32, -1, false)]
    public void A_layer_is_in_a_mask_when_its_bit_is_set(int layer, int mask, bool expected) =>
        Assert.Equal(expected, Helpers.CheckLayerInMask(layer, mask));

    [Fact]
    public void The_timestamp_counts_local_seconds_since_the_start_of_year_one_on_the_engines_clock()
    {
        // The helper is static and finds its clock through the current engine.
        Engine.MakeCurrent();
        var before = Helpers.GetTimestampSeconds();
        Clock.Advance(TimeSpan.FromSeconds(90.5));
        Assert.Equal(90.5, Helpers.GetTimestampSeconds() - before, 4);
        Assert.Equal((Clock.LocalNow - DateTime.MinValue).TotalSeconds, Helpers.GetTimestampSeconds());
    }

    [Fact]
    public void Looking_at_a_target_turns_only_the_yaw_and_a_tenth_of_a_second_gets_all_the_way()
    {
        var player = Create("player");
        // The player is 5 units higher, so a turn that included pitch would show in euler.X.
        player.Transform.Position = new Vector3(10, 5, 0);
        var creature = Create("creature");
        creature.Transform.EulerAngles = new Vector3(0, 0, 0);

        Step();
        Helpers.LookAtTarget(player.Transform, creature.Transform);
        var partial = creature.Transform.EulerAngles.Y;
        Assert.InRange(partial, 5f, 89f);

        // Raises the cap on frame time, so that the tick counts as its full 0.1 seconds.
        Time.MaximumDeltaTime = 1f;
        Engine.Tick(0.1);
        Helpers.LookAtTarget(player.Transform, creature.Transform);
        var euler = creature.Transform.EulerAngles;
        Assert.Equal(90f, euler.Y, 2);
        Assert.Equal(0f, Angles.DeltaAngle(0f, euler.X), 2);
    }

    [Fact]
    public void Rotating_with_speed_turns_about_all_axes_towards_the_point()
    {
        var fish = Create("fish");
        Time.MaximumDeltaTime = 1f;
        Engine.Tick(1.0);
        // The tiny z keeps the direction from being exactly vertical, where yaw is undefined.
        Helpers.RotateWithSpeed(fish.Transform, new Vector3(0, -10, 0.0001f), 5f);
        Assert.True(Vector3.Distance(new Vector3(0, -1, 0), fish.Transform.Forward) < 1e-3f);
    }
}
