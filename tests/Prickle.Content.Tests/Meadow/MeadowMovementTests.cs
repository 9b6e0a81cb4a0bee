/*
 * Measures how the hedgehog drives, turns, swims and jumps, using scripted axes and buttons in the
 * running meadow. Most tests first step for a moment so that speed or standing has settled, then
 * note a position or subscribe to a jump event, step again and compare. Two jump events are in
 * use: InputManager.onJump and Movement.OnJump, the second raised when the upward speed has
 * already been set. Hunger at 10 counts as exhausted and, like water, sets the movement
 * coefficient to 0.5.
 */
using System.Numerics;
using Prickle.Engine.Mathematics;
using Prickle.Game.Player;
using Prickle.Game.Settings;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The control model's worked values, measured on the hedgehog standing in the real meadow.</summary>
public sealed class MeadowMovementTests : MeadowTest
{
    /// <summary>
    /// Reverse tops out at 2.5, which -0.5 already reaches, while a slight -0.05 gives 5 x 0.05 =
    /// 0.25. Backing up also flips the steering, as in the last row. Turning is not proportional:
    /// 0.2 gives 18 degrees a second, more than a fifth of 54.
    /// </summary>
    public static TheoryData<float, float, float, float> Sticks => new()
    {
        // vertical, horizontal, speed in units/s, turn in degrees/s (positive to the right)
        { 1f, 0f, 5f, 0f },
        { -1f, 0f, 2.5f, 0f },
        { 0f, 1f, 0f, 54f },
        { 0f, -1f, 0f, -54f },
        { 1f, 0.2f, 5f, 18f },
        // the keyboard axis reads to one decimal: 0.25 turns as 0.2
        { 1f, 0.25f, 5f, 18f },
        { -0.05f, 0f, 0.25f, 0f },
        { -0.5f, 1f, 2.5f, -54f },
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void The_stick_drives_and_turns_the_hedgehog_at_the_worked_rates(float vertical, float horizontal, float speed, float turn)
    {
        Script.SetAxis(InputNames.Axes.Vertical, vertical);
        Script.SetAxis(InputNames.Axes.Horizontal, horizontal);
        // The first quarter second is left out of the measurement, so the run-up does not lower
        // the average speed.
        StepSeconds(0.25);
        var start = Player.Transform.Position;
        var heading = Heading;
        StepSeconds(0.5);

        var travelled = Vector2.Distance(new Vector2(start.X, start.Z), new Vector2(Player.Transform.Position.X, Player.Transform.Position.Z));
        // The band follows the expected speed: for 5 it is 4.64 to 5.26. The added 0.01 leaves a
        // little room when the expected speed is 0.
        Assert.InRange(travelled / 0.5f, speed * 0.93f - 0.01f, speed * 1.05f + 0.01f);
        // DeltaAngle gives the signed shortest turn, so a heading that passes from 0 to 359 still
        // reads as a small left turn.
        Assert.Equal(turn, Angles.DeltaAngle(heading, Heading) / 0.5f, 0.5f);
        // Turning on the spot does not count as moving.
        Assert.Equal(speed > 0, Movement.isMoving);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_on_screen_joystick_turns_nothing_inside_the_dead_zone_and_drives_full_at_the_top()
    {
        TouchMeadow();
        // The joystick's centre in screen pixels. Five pixels to the side read as 0.05, so 100
        // pixels are full deflection.
        var centre = new Vector2(140, 580);
        Script.PointerDown(centre + new Vector2(5, 0));
        StepSeconds(0.5);
        Assert.Equal(0.05f, Player.GetComponent<Prickle.Game.Player.InputManager>()!.MoveHorizontal, 0.01f);
        // The small reading does reach the input manager, yet the heading stays put, so the dead
        // zone is applied when the reading is used for turning.
        Assert.Equal(0f, Heading, 0.01f);
        Assert.False(Movement.isMoving);

        // Screen Y grows downwards, so minus 100 pushes the stick fully forward.
        Script.PointerMove(centre + new Vector2(0, -100));
        StepSeconds(0.25);
        var start = Player.Transform.Position;
        StepSeconds(0.5);
        Script.PointerUp();
        Assert.InRange(Vector3.Distance(start, Player.Transform.Position) / 0.5f, 4.8f, 5.1f);
    }

    [Fact]
    public void Water_halves_the_drive_and_the_hedgehog_swims_with_its_back_out()
    {
        Teleport(new Vector3(-35f, 0.2f, 4f));
        Script.SetAxis(InputNames.Axes.Vertical, 1f);
        StepSeconds(0.5);
        var start = Player.Transform.Position;
        StepSeconds(1);

        Assert.True(Movement.inWater);
        Assert.Equal(0.5f, Movement.speedCoef);
        // Half of 5 units a second over one second is 2.5, and the range allows for small losses.
        Assert.InRange(Vector3.Distance(start, Player.Transform.Position), 2.3f, 2.6f);
        Assert.InRange(Player.Transform.Position.Y, -0.4f, -0.2f);
    }

    [Fact]
    public void An_exhausted_hedgehog_drives_at_half_speed()
    {
        Hunger.hungry.Value = 10;
        Script.SetAxis(InputNames.Axes.Vertical, 1f);
        StepSeconds(0.25);
        var start = Player.Transform.Position;
        StepSeconds(0.5);

        Assert.Equal(0.5f, Movement.speedCoef);
        Assert.InRange(Vector3.Distance(start, Player.Transform.Position) / 0.5f, 2.3f, 2.6f);
    }

    [Theory]
    [InlineData("land", 1f)]
    [InlineData("exhausted", 0.5f)]
    public void Exhaustion_halves_the_jump(string where, float factor)
    {
        if (where == "exhausted") Hunger.hungry.Value = 10;
        // One second puts the hedgehog firmly on the ground and past the opening half second in
        // which it cannot jump.
        StepSeconds(1);
        // NaN marks that no jump has happened yet, since every real speed, zero included, could be
        // a result.
        var impulse = float.NaN;
        // at the jump's start the upward speed is the impulse added to the -1 that standing keeps
        Movement.OnJump += () => impulse = Movement.playerVelocity.Y + 1f;
        Script.Press(InputNames.Bound.Jump);
        Until(() => !float.IsNaN(impulse), 2, "the jump");
        Script.Release(InputNames.Bound.Jump);

        var g = Engine.GetSystem<Prickle.Engine.Physics.PhysicsSystem>().Gravity.Y;
        // The factor stands under the root, so it halves the height reached while the speed falls
        // only to about 0.71 of the full one. Gravity is negative, which makes the product
        // positive.
        Assert.Equal(MathF.Sqrt(Movement.jumpHeight * factor * -3f * g), impulse, 0.01f);
    }

    [Theory]
    [InlineData(InputNames.Bound.Jump, false)]
    [InlineData(InputNames.OnScreen.Jump, false)]
    [InlineData(InputNames.Bound.Jump, true)]
    [InlineData(InputNames.OnScreen.Jump, true)]
    public void A_jump_tapped_within_one_frame_jumps_once_walking_or_climbing(string button, bool climbing)
    {
        if (climbing) Engine.GetSystem<GameSettings>().Change(d => d.climbing = true);
        StepSeconds(1);
        var jumps = 0;
        Player.GetComponent<InputManager>()!.onJump += () => jumps++;
        // frames of 1/60 s, of which one in six runs no fixed step: each of those is tried
        for (var frame = 0; frame < 6; frame++)
        {
            Script.Tap(button);
            Step();
            // The single step plus 90 frames make 91, one more than a multiple of six, so each tap
            // falls one place later in the six-frame cycle. The wait also covers the landing.
            StepSeconds(1.5);
        }

        Assert.Equal(6, jumps);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Holding_jump_jumps_once_per_landing_and_never_within_half_a_second()
    {
        var jumps = new List<double>();
        Movement.OnJump += () => jumps.Add(Time.GameTimeAsDouble);
        Script.Press(InputNames.Bound.Jump);
        StepSeconds(3);
        Script.Release(InputNames.Bound.Jump);
        StepSeconds(1);

        // Gaps longer than half a second allow at most six jumps in the three seconds held; fewer
        // than two would mean that holding does not repeat.
        Assert.InRange(jumps.Count, 2, 6);
        for (var i = 1; i < jumps.Count; i++)
            Assert.True(jumps[i] - jumps[i - 1] > 0.5, $"jumps {jumps[i - 1]:F3} and {jumps[i]:F3} are too close");
        Assert.True(Movement.groundedPlayer);
    }

    [Fact]
    public void A_swimmer_does_not_jump_however_long_the_button_is_held_and_jumps_again_ashore()
    {
        Teleport(new Vector3(-35f, 0.2f, 4f));
        StepSeconds(1);
        // The floating height after one second is the reference for the rise measured below.
        var swimming = Player.Transform.Position.Y;
        var jumps = 0;
        Movement.OnJump += () => jumps++;
        Script.Press(InputNames.Bound.Jump);
        var highest = swimming;
        for (var i = 0; i < 30; i++)
        {
            StepSeconds(0.1);
            // Sampling every 0.1 seconds over three seconds catches a hop that a single final
            // reading would miss.
            highest = MathF.Max(highest, Player.Transform.Position.Y);
        }

        Assert.True(Movement.inWater);
        Assert.Equal(0, jumps);
        Assert.InRange(highest - swimming, 0f, 0.02f);

        // the button still held, out on the bank
        Teleport(new Vector3(0, 0.3f, 0));
        // One and a half seconds leave time to fall to the bank and jump, with no new press, so
        // the held button must still count after leaving the water.
        StepSeconds(1.5);
        Script.Release(InputNames.Bound.Jump);
        Assert.False(Movement.inWater);
        Assert.True(jumps > 0, "no jump on dry ground");
    }
}
