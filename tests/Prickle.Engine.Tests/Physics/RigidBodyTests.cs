/*
 * Checks how bodies move in a bare PhysicsWorld: gravity, forces, drag, kinematic mode, frozen
 * rotation and centre of mass. Ball creates a dynamic sphere, a test adjusts its settings, and Run
 * or a loop advances the world in fixed steps of 0.02 seconds. Expected values come from simple
 * motion formulas, with tolerances wide enough for step-by-step integration.
 */
using System.Numerics;
using Prickle.Engine.Physics;

namespace Prickle.Engine.Tests.Physics;

public sealed class RigidBodyTests : IDisposable
{
    private readonly PhysicsWorld world = new();

    public void Dispose() => world.Dispose();

    private PhysicsBody Ball(Vector3 at)
    {
        var body = world.CreateBody(PhysicsBodyKind.Dynamic, at);
        body.AddCollider(new ColliderGeometry.Sphere(0.5f));
        return body;
    }

    private void Run(float seconds)
    {
        // The small margin absorbs rounding in the summed time, so Run(1) takes 50 steps and not
        // 51.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f)
            world.Step(0.02f);
    }

    [Fact]
    public void Gravity_pulls_a_body_unless_it_is_switched_off()
    {
        var falling = Ball(new Vector3(0, 10, 0));
        var floating = Ball(new Vector3(5, 10, 0));
        floating.UseGravity = false;

        Run(1);

        // Precision 0 rounds both sides to whole numbers, so roughly -9.5 to -10.5 passes.
        Assert.Equal(-9.81f, falling.Velocity.Y, 0);
        Assert.Equal(10f, floating.Position.Y, 3);
    }

    /// <summary>
    /// With mass 2, an impulse of 2 gives 2 / 2 = 1, while a velocity change ignores mass and gives
    /// 2. No step is run, so the velocity must change within the call.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    public void Instant_forces_change_the_velocity_at_once(ForceMode mode, float amount, float expected)
    {
        var body = Ball(Vector3.Zero);
        body.UseGravity = false;
        body.Mass = 2;

        body.AddForce(new Vector3(amount, 0, 0), mode);

        Assert.Equal(expected, body.Velocity.X, 3);
    }

    [Fact]
    public void A_continuous_force_accelerates_by_force_over_mass_and_drag_slows()
    {
        var pushed = Ball(Vector3.Zero);
        pushed.UseGravity = false;
        pushed.Mass = 2;
        var dragged = Ball(new Vector3(10, 0, 0));
        dragged.UseGravity = false;
        dragged.Drag = 5;
        dragged.Velocity = new Vector3(4, 0, 0);

        for (var i = 0; i < 50; i++)
        {
            // The force is applied anew before each step. It gives 4 / 2 = 2 units per second
            // squared, so the speed after 50 steps, one second, is 2.
            pushed.AddForce(new Vector3(4, 0, 0));
            world.Step(0.02f);
        }

        Assert.Equal(2f, pushed.Velocity.X, 1);
        Assert.True(dragged.Velocity.X < 0.1f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces_until_it_is_dynamic_again()
    {
        var body = Ball(new Vector3(0, 5, 0));
        body.Kind = PhysicsBodyKind.Kinematic;
        body.AddForce(Vector3.UnitX, ForceMode.VelocityChange);

        Run(0.5f);
        Assert.Equal(new Vector3(0, 5, 0), body.Position);

        body.Kind = PhysicsBodyKind.Dynamic;
        body.AddForce(Vector3.UnitX * 3, ForceMode.VelocityChange);
        Run(0.5f);
        // Half a second at speed 3 gives x of about 1.5, and the fall is about 1.2, from 5 to 3.8.
        Assert.True(body.Position.X > 1 && body.Position.Y < 4.5f);
    }

    [Fact]
    public void Frozen_rotation_keeps_a_body_upright_when_it_is_hit_off_centre()
    {
        var floor = world.CreateBody(PhysicsBodyKind.Static, new Vector3(0, -0.5f, 0));
        floor.AddCollider(new ColliderGeometry.Box(new Vector3(20, 1, 20)));
        // The box starts resting exactly on the floor's top at y = 0, so the push slides it along
        // and friction acts at its base, below the centre.
        var box = world.CreateBody(PhysicsBodyKind.Dynamic, new Vector3(0, 0.5f, 0));
        box.AddCollider(new ColliderGeometry.Box(Vector3.One));
        box.FreezeRotation = true;

        box.AddForce(new Vector3(5, 0, 0), ForceMode.VelocityChange);
        Run(1);

        Assert.True(Quaternion.Dot(box.Rotation, Quaternion.Identity) > 0.9999f);
    }

    [Fact]
    public void The_centre_of_mass_is_kept_in_the_bodys_axes_and_the_owner_pose_stays_put()
    {
        var body = Ball(new Vector3(1, 2, 3));
        body.UseGravity = false;

        body.CenterOfMass = new Vector3(0, -0.25f, 0);

        // Position must go on telling the owner's pose. If it followed the centre of mass, y would
        // read 1.75.
        Assert.Equal(new Vector3(1, 2, 3), body.Position);
        Assert.True(world.Raycast(new Vector3(1, 5, 3), -Vector3.UnitY, out var hit));
        // The sphere's top is still at 2 + 0.5, so the collider did not shift with the centre of
        // mass either.
        Assert.Equal(2.5f, hit.Point.Y, 3);
    }
}
