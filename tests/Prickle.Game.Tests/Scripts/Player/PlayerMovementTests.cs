using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public class PlayerMovementTests : SurfaceWalkTest
{
    private void Walk(float vertical = 1f, float horizontal = 0f)
    {
        Script.SetAxis(InputNames.Axes.Vertical, vertical);
        Script.SetAxis(InputNames.Axes.Horizontal, horizontal);
    }

    private Vector3 Up => Player.Transform.Up;

    [Fact]
    public void It_stands_on_the_floor_and_walks_ahead_building_its_drive_slowly()
    {
        Step(30);
        Assert.True(Movement.isGrounded);
        Assert.Equal(0f, Player.Transform.Position.Y, 0.03f);

        Walk();
        StepSeconds(1);
        // the drive follows the stick at rate 1: about 1 - 1/e after a second
        Assert.InRange(Movement.direction.Z, 0.58f, 0.68f);
        Assert.True(Movement.IsMove);
        Assert.InRange(Player.Transform.Position.Z, 1.8f, 2.6f);
        Assert.Equal(0f, Player.Transform.Position.Y, 0.03f);

        Walk(0f);
        StepSeconds(0.5);
        // and drops back at rate 10
        Assert.InRange(Movement.direction.Z, 0f, 0.01f);
    }

    [Theory]
    [InlineData(1f, 225f)]
    [InlineData(0.5f, 75f)]
    [InlineData(-1f, -225f)]
    public void The_side_input_turns_it_faster_the_further_it_is_pushed(float horizontal, float degreesPerSecond)
    {
        Step(10);
        Walk(0f, horizontal);
        Step(1);
        var before = Time.FixedTime;
        var heading = Player.Transform.EulerAngles.Y;
        Step(12);
        var turned = Player.Transform.EulerAngles.Y - heading;
        turned = (turned + 540f) % 360f - 180f;
        Assert.Equal(degreesPerSecond, turned / (float)(Time.FixedTime - before), 1f);
        Assert.Equal(0f, Movement.direction.Z);
    }

    // A face met at ground level, the angle between the floor and the face's normal.
    [Theory]
    [InlineData(30f, false)]
    [InlineData(38f, false)]
    [InlineData(42f, true)]
    [InlineData(90f, true)]
    [InlineData(133f, true)]
    [InlineData(137f, false)]
    [InlineData(140f, false)]
    public void A_face_is_climbed_only_between_forty_and_a_hundred_and_thirty_five_degrees(float angle, bool climbs)
    {
        Face(new Vector3(0, 0, 4), FaceNormal(angle));
        Step(5);
        Walk();

        Assert.Equal(climbs, ClimbsWithin(3));
        if (climbs)
        {
            Assert.Contains(Log.Entries, e => e.Message.Contains($"{angle:0} degrees", StringComparison.Ordinal));
            Until(() => !Movement.jumpingToWall, 1);
            Assert.True(Vector3.Dot(Up, FaceNormal(angle)) > 0.99f, $"up {Up}");
        }
        else
        {
            // a face it will not climb does not stop the drive: it walks up a ramp, and into an
            // overhang as far as the overhang lets it
            Assert.True(Player.Transform.Position.Z > 3.4f, $"at {Player.Transform.Position}");
            if (angle < 90f)
            {
                Assert.True(Movement.direction.Z > 0.5f, $"drive {Movement.direction.Z}");
                Assert.True(Player.Transform.Position.Y > 0.3f, $"at {Player.Transform.Position}");
            }
            Assert.DoesNotContain(Log.Entries, e => e.Message.Contains("jump to wall", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void It_walks_from_the_floor_up_a_wall_and_on_along_the_ceiling_upside_down()
    {
        // a wall three units high under a ceiling that reaches back over the start
        Slab("wall", new Vector3(0, 1.5f, 3.5f), new Vector3(10, 3, 1));
        Slab("ceiling", new Vector3(0, 3.5f, 0), new Vector3(10, 1, 7));
        Step(5);
        Walk();

        Until(() => Up.Z < -0.99f, 4, "the body on the wall");
        Until(() => Up.Y < -0.99f && !Movement.jumpingToWall, 6, "the body under the ceiling");
        StepSeconds(0.4);
        var underCeiling = Player.Transform.Position;
        Assert.InRange(underCeiling.Y, 2.9f, 3.05f);

        StepSeconds(1.5);
        // it clings upside down and walks on, back over the start
        Assert.True(Up.Y < -0.99f);
        Assert.InRange(Player.Transform.Position.Y, 2.9f, 3.05f);
        Assert.True(Player.Transform.Position.Z < underCeiling.Z - 1f);
        Assert.True(Movement.isGrounded);
    }

    [Fact]
    public void Walking_across_a_beam_it_goes_over_its_edges_down_its_side_and_hangs_under_it()
    {
        // a beam well off the ground, the body on top of it facing across it
        Slab("beam", new Vector3(0, 2f, 0), new Vector3(10, 0.6f, 0.6f));
        Player.Transform.Position = new Vector3(0, 2.3f, 0f);
        Step(10);
        Assert.True(Movement.isGrounded);
        Walk();

        Until(() => Up.Z > 0.99f, 4, "the body on the beam's side");
        Until(() => Up.Y < -0.99f, 4, "the body under the beam");
        Walk(0f);
        StepSeconds(1);
        Assert.True(Up.Y < -0.99f);
        Assert.InRange(Player.Transform.Position.Y, 1.6f, 1.75f);
        Assert.InRange(Player.Transform.Position.Z, -0.3f, 0.3f);
    }

    [Theory]
    [InlineData(5f, 0.2)]
    [InlineData(10f, 0.1)]
    public void A_wall_jump_takes_one_over_its_speed_seconds_and_ends_on_the_wall(float speed, double seconds)
    {
        Movement.jumpToWallSpeed = speed;
        Slab("wall", new Vector3(0, 2f, 1.2f), new Vector3(10, 4, 1));
        Step(30);
        Script.Press(InputNames.Bound.Jump);
        Until(() => Movement.jumpingToWall, 0.5, "the wall jump");
        var began = Time.GameTime;
        Until(() => !Movement.jumpingToWall, 1, "the end of the wall jump");

        Assert.Equal(seconds, Time.GameTime - began, 0.025);
        Assert.True(Up.Z < -0.999f);
        Assert.Equal(Vector3.UnitY, Player.Transform.Forward, new Vector3Comparer(0.01f));
        // its feet a short hop off the wall, which its own gravity closes
        Assert.InRange(Player.Transform.Position.Z, 0.2f, 0.5f);
        Assert.Equal(0f, Movement.timeAfterCatch);
    }

    [Fact]
    public void A_jump_with_nothing_ahead_pushes_off_along_the_normal_and_in_the_air_does_nothing()
    {
        var jumps = 0;
        var push = 0f;
        Movement.OnJump += () =>
        {
            jumps++;
            push = Vector3.Dot(Body.Velocity, Vector3.UnitY);
        };
        Step(30);
        Script.Press(InputNames.Bound.Jump);
        Until(() => jumps == 1, 0.2, "the jump");
        Assert.Equal(5f, push, 0.05f);

        Until(() => !Movement.isGrounded, 0.5);
        StepSeconds(0.4);
        // held on in the air, past the 0.3 s lock: no jump, no event
        Assert.Equal(1, jumps);
        Script.Release(InputNames.Bound.Jump);
        Until(() => Movement.isGrounded, 2, "the landing");
        Assert.True(Up.Y > 0.999f);
    }

    // Where the body falls from, and whether a wall stands just behind it: the second ground probe,
    // looking down and back, finds such a wall before the floor unless the floor is near.
    [Theory]
    [InlineData(5f, true, true)]
    [InlineData(5f, false, false)]
    [InlineData(0.6f, true, false)]
    public void Falling_past_a_wall_close_behind_it_ends_on_the_wall_unless_the_floor_is_near(float height, bool wallBehind, bool caught)
    {
        if (wallBehind)
            Slab("wall", new Vector3(0, 5f, -0.8f), new Vector3(10, 10, 1));
        Player.Transform.Position = new Vector3(0, height, 0);
        Step();

        StepSeconds(3);
        if (caught)
        {
            Assert.True(Up.Z > 0.99f, $"up {Up}");
            Assert.True(Player.Transform.Position.Y > 1f, $"at {Player.Transform.Position}");
        }
        else
        {
            Assert.True(Up.Y > 0.99f, $"up {Up}");
            Assert.Equal(0f, Player.Transform.Position.Y, 0.03f);
            Assert.True(Movement.isGrounded);
        }
    }

    [Fact]
    public void The_catch_probe_looks_up_then_behind_even_while_the_body_turns_between_them()
    {
        Slab("wall", new Vector3(0, 5f, -0.8f), new Vector3(10, 10, 1));
        Player.Transform.Position = new Vector3(0, 5f, 0);
        Step();
        Movement.Enabled = false;

        Movement.CheckFlipToFloor();
        Assert.Equal(Player.Transform.Up, Movement.currentCheckFlipVector);
        Assert.False(Movement.jumpingToWall);
        // turned a little, as a body turning upright in the air is at every step
        Player.Transform.Rotation = Rotations.FromEuler(0, 0, 2f);
        var behind = -Player.Transform.Forward;
        Movement.CheckFlipToFloor();

        Assert.Equal(behind, Movement.currentCheckFlipVector);
        Assert.True(Movement.jumpingToWall);
    }

    // The same wall on a layer that stops the body and on one that is also climbed.
    [Theory]
    [InlineData(StopOnlyLayer, false)]
    [InlineData(GroundLayer, true)]
    public void A_wall_of_the_ignore_catch_layer_stops_the_body_but_is_never_climbed(int layer, bool climbs)
    {
        Slab("wall", new Vector3(0, 1f, 3.5f), new Vector3(10, 2, 1), layer: layer);
        Step(5);
        Walk();

        Assert.Equal(climbs, ClimbsWithin(4));
        if (!climbs)
        {
            Assert.InRange(Player.Transform.Position.Z, 2.5f, 2.85f);
            Assert.Equal(0f, Movement.direction.Z);
            Assert.True(Up.Y > 0.999f);
        }
    }

    [Fact]
    public void Switched_off_in_the_middle_of_a_wall_jump_it_stops_posing_the_body_and_hands_it_back_to_the_simulation()
    {
        Slab("wall", new Vector3(0, 2f, 1.2f), new Vector3(10, 4, 1));
        Step(30);
        Script.Press(InputNames.Bound.Jump);
        Until(() => Movement.jumpingToWall, 0.5, "the wall jump");
        Movement.Enabled = false;
        var held = Player.Transform.Position;
        Step(20);

        Assert.False(Movement.jumpingToWall);
        Assert.False(Body.IsKinematic);
        Assert.Equal(held, Player.Transform.Position);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
