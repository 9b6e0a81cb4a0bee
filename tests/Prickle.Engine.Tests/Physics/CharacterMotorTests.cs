/*
 * Runs a CharacterMotor against static boxes, ramps and terrain in a real PhysicsWorld and checks
 * where it ends up and whether it is grounded. Frame imitates one game frame at 60 per second and
 * Frames repeats it, with fallSpeed carrying the vertical speed from one frame to the next. Tests
 * usually let the motor settle first, then drive it and compare its position with limits worked
 * out from the geometry and the capsule's size.
 */
using System.Numerics;
using Prickle.Engine.Physics;

namespace Prickle.Engine.Tests.Physics;

/// <summary>The motor driven the way the player's movement drives it: a drive move and a gravity move per frame.</summary>
public sealed class CharacterMotorTests : IDisposable
{
    private const float Dt = 1 / 60f;
    private const float Gravity = -9.81f;
    private readonly PhysicsWorld world = new();
    /// <summary>
    /// Belongs to the test instance and not to a motor, so a test that goes on to a second motor
    /// has to reset it.
    /// </summary>
    private float fallSpeed;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// With height 0.4 and the centre at 0.2 the capsule's lowest point is at Position.Y, so
    /// standing on a floor at 0 reads as y close to 0.
    /// </summary>
    private CharacterMotor Motor(Vector3 at) =>
        new(world, at, radius: 0.15f, height: 0.4f, center: new Vector3(0, 0.2f, 0)) { StepOffset = 0.1f, SlopeLimit = 45 };

    /// <summary>
    /// The slab is 1 thick and its centre lies half a unit below y, which puts its top at y.
    /// </summary>
    private void Floor(float y = 0) =>
        world.CreateBody(PhysicsBodyKind.Static, new Vector3(0, y - 0.5f, 0)).AddCollider(new ColliderGeometry.Box(new Vector3(40, 1, 40)));

    private void Box(Vector3 center, Vector3 size) =>
        world.CreateBody(PhysicsBodyKind.Static, center).AddCollider(new ColliderGeometry.Box(size));

    /// <summary>
    /// The grounded state read first is the one left by the previous frame's gravity move. On the
    /// ground the speed is set back to -1, so it does not build up while standing, yet still
    /// presses down: -1 - 9.81 / 60 is about -1.16, or 0.019 units in a frame. An upward speed
    /// would be left alone. The gravity move comes last, so IsGrounded afterwards reflects it.
    /// </summary>
    private void Frame(CharacterMotor m, Vector3 drive)
    {
        if (m.IsGrounded && fallSpeed < 0)
            fallSpeed = -1;
        m.Move(drive * Dt);
        fallSpeed += Gravity * Dt;
        m.Move(new Vector3(0, fallSpeed * Dt, 0));
    }

    /// <summary>
    /// Runs about 60 frames for each second; the float sum can make it one more or less, and zero
    /// seconds runs none.
    /// </summary>
    private void Frames(CharacterMotor m, Vector3 drive, float seconds)
    {
        for (var t = 0f; t < seconds; t += Dt)
            Frame(m, drive);
    }

    [Fact]
    public void Standing_on_the_floor_it_is_grounded_and_stays_at_rest_without_sinking()
    {
        Floor();
        var m = Motor(new Vector3(0, 0.5f, 0));

        // The first second covers the drop from 0.5 and the settling; only the second one tests
        // rest.
        Frames(m, Vector3.Zero, 1);
        var y = m.Position.Y;
        Frames(m, Vector3.Zero, 1);

        Assert.True(m.IsGrounded);
        Assert.InRange(m.Position.Y, 0f, 0.02f);
        Assert.Equal(y, m.Position.Y, 4);
    }

    [Fact]
    public void Walking_into_a_wall_slides_along_it_and_never_passes_it()
    {
        Floor();
        // The near face is at x = 0.9, so a radius of 0.15 stops the motor at 0.75. Unhindered, z
        // would reach 5 / √2, about 3.5, in the second.
        Box(new Vector3(1, 1, 0), new Vector3(0.2f, 2, 20));
        var m = Motor(Vector3.Zero);

        Frames(m, Vector3.Normalize(new Vector3(1, 0, 1)) * 5, 1);

        Assert.InRange(m.Position.X, 0.6f, 0.76f);
        Assert.True(m.Position.Z > 2.5f, $"slid only to {m.Position}");
        Assert.True(m.IsGrounded);
    }

    [Fact]
    public void A_thin_wall_stops_it_even_at_a_speed_that_crosses_it_in_one_frame()
    {
        Floor();
        Box(new Vector3(1, 1, 0), new Vector3(0.02f, 2, 20));
        var m = Motor(Vector3.Zero);

        // At 120 units a second a frame covers 2 units, so testing only the end point would jump
        // the 0.02 thick wall at x = 1.
        Frames(m, new Vector3(120, 0, 0), 0.5f);

        Assert.True(m.Position.X < 1, $"passed the wall to {m.Position}");
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void Slopes_within_the_limit_are_walked_up_and_steeper_ones_are_not(float degrees, bool climbs)
    {
        Floor();
        // A wide ramp rising toward +x from x = 1.
        var angle = degrees * MathF.PI / 180;
        // The centre is placed 5 units up the slope from x = 1, half the ramp's length, which puts
        // its low end on the floor there.
        var ramp = world.CreateBody(PhysicsBodyKind.Static, new Vector3(1 + 5 * MathF.Cos(angle), 5 * MathF.Sin(angle), 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
        ramp.AddCollider(new ColliderGeometry.Box(new Vector3(10, 0.01f, 10)));
        var m = Motor(Vector3.Zero);

        // Two seconds at 3 are 6 units of drive, 5 of them past the foot. The limit of 45 lies
        // between the two tested angles.
        Frames(m, new Vector3(3, 0, 0), 2);

        if (climbs)
            Assert.True(m.Position.Y > 1.5f, $"stuck at {m.Position}");
        else
            Assert.True(m.Position.Y < 0.2f, $"climbed to {m.Position}");
    }

    [Fact]
    public void Standing_still_on_a_walkable_slope_does_not_creep_or_jitter()
    {
        var angle = 30 * MathF.PI / 180;
        world.CreateBody(PhysicsBodyKind.Static, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle))
            .AddCollider(new ColliderGeometry.Box(new Vector3(20, 0.1f, 20)));
        var m = Motor(new Vector3(0, 0.5f, 0));
        Frames(m, Vector3.Zero, 1);
        var rest = m.Position;

        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 60; i++)
        {
            Frame(m, Vector3.Zero);
            // The extremes catch a bounce that returns to its start, which the distance to the
            // resting point alone would miss.
            lowest = MathF.Min(lowest, m.Position.Y);
            highest = MathF.Max(highest, m.Position.Y);
            Assert.True(m.IsGrounded, $"lost the ground on frame {i}");
        }

        Assert.True(Vector3.Distance(rest, m.Position) < 0.01f, $"crept from {rest} to {m.Position}");
        Assert.True(highest - lowest < 0.005f);
    }

    [Fact]
    public void Walking_down_a_slope_keeps_to_the_ground()
    {
        var angle = 25 * MathF.PI / 180;
        world.CreateBody(PhysicsBodyKind.Static, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle))
            .AddCollider(new ColliderGeometry.Box(new Vector3(20, 0.1f, 20)));
        var m = Motor(new Vector3(2, 1.5f, 0));
        Frames(m, Vector3.Zero, 0.5f);

        for (var i = 0; i < 40; i++)
        {
            // A frame moves 0.067 units downhill, where the ground drops about 0.031, more than
            // the 0.019 of the gravity move. Staying grounded therefore needs the motor itself to
            // follow the slope.
            Frame(m, new Vector3(-4, 0, 0));
            Assert.True(m.IsGrounded, $"left the ground on frame {i}");
        }
    }

    [Fact]
    public void Low_steps_are_walked_up_and_down_and_high_ones_block()
    {
        Floor();
        // The first box is 0.08 high, under the step offset of 0.1, and the second is 0.5. They
        // lie in separate lanes, at z = 0 and z = 5.
        Box(new Vector3(2, 0.04f, 0), new Vector3(1, 0.08f, 4));
        Box(new Vector3(2, 0.25f, 5), new Vector3(1, 0.5f, 4));
        var low = Motor(Vector3.Zero);

        var highest = 0f;
        // 1.2 s at 3 is 3.6 units, enough to pass the far edge at 2.5. The greatest height is
        // recorded because the motor ends on the floor again.
        for (var t = 0f; t < 1.2f; t += Dt)
        {
            Frame(low, new Vector3(3, 0, 0));
            highest = MathF.Max(highest, low.Position.Y);
        }
        Assert.InRange(highest, 0.07f, 0.1f);
        Assert.True(low.Position.X > 3, $"stuck at {low.Position}");
        Assert.InRange(low.Position.Y, 0f, 0.02f);
        Assert.True(low.IsGrounded);

        fallSpeed = 0;
        var high = Motor(new Vector3(0, 0, 5));
        Frames(high, new Vector3(3, 0, 0), 1.2f);
        // The face at 1.5 less the radius of 0.15 holds the motor at about 1.35.
        Assert.True(high.Position.X < 1.4f, $"climbed to {high.Position}");
    }

    [Fact]
    public void Walking_off_a_ledge_falls_and_is_grounded_again_on_landing()
    {
        Floor();
        Box(new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        var m = Motor(new Vector3(0, 1, 0));
        Frames(m, Vector3.Zero, 0.2f);
        Assert.True(m.IsGrounded);

        var airborne = false;
        for (var t = 0f; t < 1.5f; t += Dt)
        {
            // Half a second at 3 is 1.5 units, past the ledge at x = 1; after that the motor only
            // falls.
            Frame(m, t < 0.5f ? new Vector3(3, 0, 0) : Vector3.Zero);
            airborne |= !m.IsGrounded;
        }

        Assert.True(airborne);
        Assert.True(m.IsGrounded);
        Assert.InRange(m.Position.Y, 0f, 0.02f);
        Assert.True(m.Position.X > 1.1f);
    }

    [Fact]
    public void A_motor_placed_inside_the_floor_is_pushed_out_on_its_next_move()
    {
        Floor();
        var m = Motor(new Vector3(0, -0.1f, 0));

        Frame(m, Vector3.Zero);
        Frames(m, Vector3.Zero, 0.2f);

        Assert.InRange(m.Position.Y, 0f, 0.02f);
    }

    [Fact]
    public void A_disabled_motor_ignores_moves_and_can_be_placed_anywhere()
    {
        Floor();
        var m = Motor(Vector3.Zero);
        m.Enabled = false;

        // While disabled, the motor reports no contact, keeps its position, and its collider is
        // hidden from raycasts.
        Assert.Equal(CollisionFlags.None, m.Move(new Vector3(5, 0, 0)));
        Assert.Equal(Vector3.Zero, m.Position);
        Assert.False(world.Raycast(new Vector3(0, 0.2f, -2), Vector3.UnitZ, out _, 5));

        // The position can be set while disabled, and enabling makes the collider appear there.
        // The ray passes at 0.2, the middle of the capsule.
        m.SetPosition(new Vector3(3, 0, 0));
        m.Enabled = true;
        Assert.True(world.Raycast(new Vector3(3, 0.2f, -2), Vector3.UnitZ, out var hit, 5));
        Assert.Same(m.Collider, hit.Shape);
    }

    [Fact]
    public void Running_over_hilly_terrain_never_sinks_into_it_and_stays_on_the_ground()
    {
        static float Height(float x, float z) => 0.6f * MathF.Sin(x * 0.4f) * MathF.Cos(z * 0.3f);
        const int n = 40;
        var heights = new float[(n + 1) * (n + 1)];
        for (var z = 0; z <= n; z++)
        {
            // Samples are stored row by row along x, 0.5 apart. The -10 matches the body's offset,
            // so the stored heights agree with Height in world coordinates.
            for (var x = 0; x <= n; x++)
                heights[z * (n + 1) + x] = Height(x * 0.5f - 10, z * 0.5f - 10);
        }
        world.CreateBody(PhysicsBodyKind.Static, new Vector3(-10, 0, -10)).AddCollider(new ColliderGeometry.HeightField(heights, n, n, 0.5f));
        var m = Motor(new Vector3(-8, Height(-8, -6) + 0.05f, -6));
        Frames(m, Vector3.Zero, 0.2f);

        var airborne = 0;
        var heading = Vector3.Normalize(new Vector3(1, 0, 0.8f));
        for (var i = 0; i < 150; i++)
        {
            Frame(m, heading * 5);
            var p = m.Position;
            // The capsule's lowest point may not go below the ground under it (the mesh is coarser than the formula).
            Assert.True(p.Y > Height(p.X, p.Z) - 0.06f, $"sank to {p} on frame {i}");
            // Leaving the ground briefly, as over a crest, is tolerated, so frames in the air are
            // counted and not forbidden outright.
            airborne += m.IsGrounded ? 0 : 1;
        }

        // 2.5 s at 5 units a second, measured over the ground plane.
        Assert.True(new Vector2(m.Position.X + 8, m.Position.Z + 6).Length() > 11.5f, $"held back at {m.Position}");
        // Of the 150 frames fewer than 8 may be airborne.
        Assert.True(airborne < 8, $"airborne on {airborne} frames");
    }

    [Fact]
    public void Walking_up_a_slope_rises_steadily_without_bouncing()
    {
        var angle = 20 * MathF.PI / 180;
        world.CreateBody(PhysicsBodyKind.Static, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle))
            .AddCollider(new ColliderGeometry.Box(new Vector3(30, 0.1f, 20)));
        // The surface at x = -6 is at -6 · tan(20°), about -2.18, and the extra 0.5 lets the motor
        // drop onto it.
        var m = Motor(new Vector3(-6, -6 * MathF.Tan(angle) + 0.5f, 0));
        Frames(m, Vector3.Zero, 0.5f);

        var last = m.Position.Y;
        for (var i = 0; i < 60; i++)
        {
            Frame(m, new Vector3(4, 0, 0));
            // Each frame is compared with the one before, so even a dip that is made up later
            // fails; 0.001 is left for rounding.
            Assert.True(m.Position.Y >= last - 1e-3f, $"dipped on frame {i}");
            Assert.True(m.IsGrounded, $"left the slope on frame {i}");
            last = m.Position.Y;
        }
    }
}
