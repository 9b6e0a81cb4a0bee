/*
 * Checks how CharacterMovement turns input into driving, turning and jumping, and how water,
 * exhaustion, pausing and teleporting change that. Input goes in through scripted axes, buttons or
 * the stick, the scene is stepped, and the tests measure the motion or read the movement's state.
 * speedCoef is shared between several causes: water sets it, hunger writes it from outside, and
 * both speed and jump height depend on it. Jump tests capture values inside OnJump, because
 * gravity and fading change the velocity in the following frames.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game.Player;
using Prickle.Testing;

namespace Prickle.Game.Tests.Scripts.Player;

public class CharacterMovementTests : PlayerSceneTest
{
    /// <summary>
    /// Keys write the two axes directly, while the stick goes through Deflect, which takes the
    /// sideways value first.
    /// </summary>
    public enum Source { Keys, Stick }

    // vertical, horizontal → forward speed (units/s, negative backward), turn rate (°/s), moving
    [Theory]
    [InlineData(Source.Keys, 1f, 0f, 5f, 0f, true)]
    [InlineData(Source.Keys, -1f, 0f, -2.5f, 0f, true)]
    [InlineData(Source.Keys, 0f, 1f, 0f, 54f, false)]
    [InlineData(Source.Keys, 0f, -1f, 0f, -54f, false)]
    [InlineData(Source.Keys, 1f, 0.2f, 5f, 18f, true)]
    [InlineData(Source.Stick, 0.7f, 0.7f, 5f, 0.7f * 0.7f * 180f, true)]
    [InlineData(Source.Stick, 0f, 0.05f, 0f, 0f, false)]
    [InlineData(Source.Stick, -0.05f, 0f, -0.25f, 0f, true)]
    [InlineData(Source.Stick, -0.05f, 0.5f, -0.25f * 1.5f, 0.3f * 0.5f * 180f, true)]
    [InlineData(Source.Stick, -0.5f, 0.5f, -5f * 0.5f * 0.75f, -0.3f * 0.5f * 180f, true)]
    public void Tank_steering_drives_along_the_heading_and_turns_by_the_side_input(
        Source source, float vertical, float horizontal, float speed, float turnRate, bool moving)
    {
        if (source == Source.Keys)
        {
            Script.SetAxis(InputNames.Axes.Vertical, vertical);
            Script.SetAxis(InputNames.Axes.Horizontal, horizontal);
        }
        else
        {
            Deflect(horizontal, vertical);
        }
        // Two frames let the input take effect, so the measurement covers steady motion.
        Step(2);

        var measured = Measure(60);

        // Full reverse runs at half speed, 5 * 0.5 = 2.5, but a slight pull of -0.05 is not halved
        // and gives 0.25. A side input of 0.5 raises the reverse speed by half: 0.25 * 1.5 =
        // 0.375.
        Assert.Equal(speed, measured.Speed, 0.02f);
        // Pulling back far enough swaps the turn: -0.5 with side 0.5 gives -0.3 * 0.5 * 180 = -27
        // degrees a second, while -0.05 with the same side input still gives +27.
        Assert.Equal(turnRate, measured.TurnRate, 0.05f);
        Assert.Equal(moving, Movement.isMoving);
        Assert.Equal(0f, Player.Transform.Position.Y, 0.02f);
    }

    /// <summary>
    /// The take-off has to be awaited first: just after a jump the hedgehog may still count as
    /// grounded, and the wait for the landing would end at once.
    /// </summary>
    private void Land()
    {
        Until(() => !Movement.groundedPlayer, 1, "the take-off");
        Until(() => Movement.groundedPlayer, 3, "the landing");
    }

    [Fact]
    public void Water_halves_the_drive_and_allows_no_jump_a_speed_coefficient_halves_both_on_land_and_the_splash_comes_once()
    {
        // The pond lies ahead, so the first jump is made on dry land and the hedgehog walks into
        // the water later.
        Water(new Vector3(0, 0, 20), new Vector3(20, 1, 10));
        var splashes = 0;
        Movement.OnWaterSplash += () => splashes++;
        var jumpSpeeds = new List<float>();
        Movement.OnJump += () => jumpSpeeds.Add(Movement.playerVelocity.Y);
        var g = Engine.GetSystem<PhysicsSystem>().Gravity.Y;

        Script.Press(InputNames.Bound.Jump);
        Until(() => jumpSpeeds.Count == 1, 2, "a jump on land");
        Script.Release(InputNames.Bound.Jump);
        Land();

        Script.SetAxis(InputNames.Axes.Vertical, 1);
        Until(() => Movement.inWater, 10, "the pond");
        // Further frames in the water show that the splash belongs to the entry and is not
        // repeated.
        Step(5);
        Assert.Equal(1, splashes);
        Assert.Equal(Movement.waterSpeed, Movement.speedCoef);
        Assert.Equal(2.5f, Measure(30).Speed, 0.05f);

        Script.SetAxis(InputNames.Axes.Vertical, 0);
        Step();
        Script.Press(InputNames.Bound.Jump);
        // Holding the button for 1.5 s is longer than the jump delay, so it is the water that
        // prevents the jump.
        StepSeconds(1.5);
        Script.Release(InputNames.Bound.Jump);
        Assert.Single(jumpSpeeds);
        Assert.Equal(1, splashes);

        var shore = Create("shore");
        shore.Transform.Position = new Vector3(0, 0, 0);
        // The teleport takes the hedgehog out without walking; the next frame must notice it and
        // put the coefficient back to 1.
        Movement.Teleport(shore);
        Step();
        Assert.False(Movement.inWater);
        Assert.Equal(1f, Movement.speedCoef);

        // exhaustion: hunger writes 0.5 and on land the movement leaves it alone
        Movement.speedCoef = 0.5f;
        Script.SetAxis(InputNames.Axes.Vertical, 1);
        Step(2);
        Assert.Equal(2.5f, Measure(30).Speed, 0.05f);
        Assert.Equal(1, splashes);
        Script.SetAxis(InputNames.Axes.Vertical, 0);
        Script.Press(InputNames.Bound.Jump);
        Until(() => jumpSpeeds.Count == 2, 2, "an exhausted jump");
        Script.Release(InputNames.Bound.Jump);

        // A standing jump adds the launch speed to the steady -1 of a grounded hedgehog. The
        // launch speed is the root of height * coefficient * -3 * gravity, so a coefficient of 0.5
        // halves the height term and leaves about 0.71 of the speed.
        Assert.Equal(-1f + MathF.Sqrt(1f * 1f * -3f * g), jumpSpeeds[0], 1e-4f);
        Assert.Equal(-1f + MathF.Sqrt(1f * 0.5f * -3f * g), jumpSpeeds[1], 1e-4f);
    }

    [Fact]
    public void Leaving_the_water_restores_full_speed_even_after_hunger_set_half()
    {
        Water(new Vector3(0, 0, 0), new Vector3(4, 1, 4));
        Step();
        Assert.True(Movement.inWater);
        // Written while in the water. Leaving sets the coefficient to 1 and does not bring back an
        // earlier value, so this 0.5 is lost.
        Movement.speedCoef = 0.5f;

        var land = Create("land");
        land.Transform.Position = new Vector3(10, 0, 0);
        Movement.Teleport(land);
        Step();

        Assert.False(Movement.inWater);
        Assert.Equal(1f, Movement.speedCoef);
    }

    // jump height → how the held jump button is gated: by the landing, or by the delay
    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    public void A_held_jump_jumps_once_per_landing_and_never_more_often_than_the_delay(float jumpHeight)
    {
        Movement.jumpHeight = jumpHeight;
        var jumps = new List<(float Time, bool Grounded)>();
        // Counted separately to show that the hub announces exactly the jumps that take place, not
        // every frame the button is held.
        var hubJumps = 0;
        Movement.OnJump += () => jumps.Add((Time.GameTime, Movement.groundedPlayer));
        Hub.onJump += () => hubJumps++;
        var airborneBetween = new List<bool>();
        var wasAirborne = false;

        Script.Press(InputNames.Bound.Jump);
        // Six seconds with the button held throughout, enough for at least three jumps at either
        // height.
        for (var i = 0; i < 360; i++)
        {
            var before = jumps.Count;
            Step();
            if (jumps.Count > before)
            {
                // Stores whether the hedgehog left the ground since the previous jump, then starts
                // over. The current frame is added after the reset, because it already belongs to
                // the new jump.
                airborneBetween.Add(wasAirborne);
                wasAirborne = false;
            }
            wasAirborne |= !Controller.IsGrounded;
        }

        Assert.True(jumps.Count >= 3, $"{jumps.Count} jumps");
        Assert.Equal(jumps.Count, hubJumps);
        Assert.All(jumps, j => Assert.True(j.Grounded));
        // Starts at 1, since the first jump has none before it to compare with.
        for (var i = 1; i < jumps.Count; i++)
        {
            Assert.True(jumps[i].Time - jumps[i - 1].Time > Movement.delayBetweenJumps);
            Assert.True(airborneBetween[i], "every jump after the first follows a landing");
        }
        // A jump of height 0.2 lands before the 0.5 s delay is over, so the delay sets the pace.
        // Zip pairs each jump with the one before it, and the gap may exceed the delay by at most
        // two and a half frames.
        if (jumpHeight < 0.5f)
            Assert.All(jumps.Skip(1).Zip(jumps), p => Assert.InRange(p.First.Time - p.Second.Time, 0.5f, 0.5f + 2.5f * (float)FrameTime));
    }

    [Fact]
    public void A_jump_pressed_in_the_air_does_nothing()
    {
        // One second is longer than the jump delay, so being in the air is the reason for the
        // refusal.
        StepSeconds(1);
        var drop = Create("high");
        drop.Transform.Position = new Vector3(0, 3, 0);
        Movement.Teleport(drop);
        var jumps = 0;
        Movement.OnJump += () => jumps++;

        Script.Press(InputNames.Bound.Jump);
        Step(10);
        Script.Release(InputNames.Bound.Jump);
        Until(() => Movement.groundedPlayer, 3, "the landing");
        // Half a second more on the ground shows that the press made in the air was not stored for
        // the landing.
        Step(30);

        Assert.Equal(0, jumps);
    }

    [Fact]
    public void A_running_jump_carries_forward_speed_that_fades_in_the_air_and_the_landing_resets_it()
    {
        Script.SetAxis(InputNames.Axes.Vertical, 1);
        Step(40);
        var forward = Player.Transform.Forward;
        Vector3? atJump = null;
        Movement.OnJump += () => atJump = Movement.playerVelocity;

        Script.Press(InputNames.Bound.Jump);
        Until(() => atJump != null, 1, "the jump");
        Script.Release(InputNames.Bound.Jump);
        var g = Engine.GetSystem<PhysicsSystem>().Gravity.Y;
        // A running jump replaces the velocity with the heading scaled by forwardJump, so the -1
        // that lowers a standing jump is absent from the vertical part below.
        Assert.Equal(forward.X * Movement.forwardJump, atJump!.Value.X, 1e-5f);
        Assert.Equal(forward.Z * Movement.forwardJump, atJump.Value.Z, 1e-5f);
        Assert.Equal(forward.Y + MathF.Sqrt(-3f * g), atJump.Value.Y, 1e-4f);

        Step(5);
        // After five frames the forward speed must have begun to fade but not be gone.
        Assert.InRange(Movement.playerVelocity.Z, 0.5f, 0.99f);
        Land();
        // reset to a steady −1 on landing, then gravity's pull of this frame
        Assert.Equal(new Vector3(0, -1 + g * (float)FrameTime, 0), Movement.playerVelocity);
    }

    [Fact]
    public void Teleport_places_the_hedgehog_at_once_and_keeps_its_velocity()
    {
        var point = Create("respawn");
        point.Transform.SetPositionAndRotation(new Vector3(5, 0, -3), Prickle.Engine.Mathematics.Rotations.FromEuler(0, 90, 0));
        Movement.playerVelocity = new Vector3(0.5f, -1, 0);

        Movement.Teleport(point);

        Assert.Equal(point.Transform.Position, Player.Transform.Position);
        Assert.Equal(point.Transform.Rotation, Player.Transform.Rotation);
        // Teleport must leave the movement running and the controller enabled, or the hedgehog
        // could not be steered afterwards.
        Assert.False(Movement.isPaused);
        Assert.True(Controller.Enabled);
        Assert.Equal(new Vector3(0.5f, -1, 0), Movement.playerVelocity);
        // One more frame shows that the new place holds and the controller does not pull the
        // hedgehog back.
        Step();
        Assert.Equal(5f, Player.Transform.Position.X, 0.02f);
        Assert.Equal(-3f, Player.Transform.Position.Z, 0.02f);
    }

    [Fact]
    public void A_paused_movement_ignores_input_and_gravity()
    {
        var high = Create("high");
        high.Transform.Position = new Vector3(0, 2, 0);
        Movement.Teleport(high);
        Movement.isPaused = true;
        Script.SetAxis(InputNames.Axes.Vertical, 1);
        Script.SetAxis(InputNames.Axes.Horizontal, 1);

        Step(30);

        // The height is compared exactly: one frame of gravity would already change it.
        Assert.Equal(new Vector3(0, 2, 0), Player.Transform.Position);
        Assert.Equal(0f, Yaw);
    }

    [Fact]
    public void The_drive_follows_the_slope_under_the_hedgehog()
    {
        var ramp = Create("ramp");
        ramp.Layer = GroundLayer;
        ramp.Transform.SetPositionAndRotation(new Vector3(0, 0, 8), Prickle.Engine.Mathematics.Rotations.FromEuler(-20, 0, 0));
        ramp.AddComponent(new BoxCollider { Size = new Vector3(10, 1, 10) });
        var onRamp = Create("on the ramp");
        onRamp.Transform.Position = new Vector3(0, 2.5f, 8);
        Movement.Teleport(onRamp);
        Until(() => Movement.groundedPlayer, 3, "the landing on the ramp");
        // A few frames after touching down give the ground rotation time to match the slope.
        Step(5);

        // The expected rotation takes the world's up to the ramp's up. A dot product above 0.9999
        // keeps the two within about 1.6 degrees.
        var expected = Prickle.Engine.Mathematics.Rotations.FromToRotation(Vector3.UnitY, ramp.Transform.Up);
        Assert.True(Quaternion.Dot(expected, Movement.groundRotation) > 0.9999f);
    }

    [Fact]
    public void The_motion_step_allocates_nothing()
    {
        Water(new Vector3(0, 0, 3), new Vector3(4, 1, 2));
        Script.SetAxis(InputNames.Axes.Vertical, 1);
        Script.SetAxis(InputNames.Axes.Horizontal, 0.5f);
        Script.Press(InputNames.Bound.Jump);
        // One second of play before measuring, so that what is set up on first use is not counted.
        Step(60);

        var allocated = Allocations.Of(() =>
        {
            // The hub runs before the movement, so each measured round covers reading the input as
            // well as the motion made from it.
            Hub.OnFrame();
            Movement.OnFrame();
        }, times: 200);

        Assert.Equal(0, allocated);
    }
}
