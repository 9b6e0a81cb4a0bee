/*
 * Runs the physics components through whole scenes: triggers, collisions, the character
 * controller, rigid bodies and objects moved by code. The helpers build a trigger zone, a walker
 * and a floor, with a PhysicsProbe where callbacks matter. Tests then change the scene, advance it
 * with the base class's stepping methods, and read the probes or query the PhysicsSystem. Changes
 * to transforms and components are followed by a step before queries or probes are read, because
 * that is when the physics side catches up.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Physics;

public class PhysicsSceneTests : SceneTest
{
    /// <summary>
    /// The trigger box reaches 1 unit from the given point along each axis. The probe is returned
    /// because the tests read what the zone heard.
    /// </summary>
    private PhysicsProbe Zone(Vector3 at)
    {
        var zone = Create("zone");
        zone.Transform.Position = at;
        zone.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
        return zone.AddComponent<PhysicsProbe>();
    }

    private (GameObject Obj, CharacterController Controller, PhysicsProbe Probe) Walker(Vector3 at)
    {
        var obj = Create("walker");
        obj.Transform.Position = at;
        // The capsule is 0.6 high and centred 0.3 up, so the object's position is the level of its
        // feet.
        var controller = obj.AddComponent(new CharacterController { Radius = 0.2f, Height = 0.6f, Center = new Vector3(0, 0.3f, 0) });
        return (obj, controller, obj.AddComponent<PhysicsProbe>());
    }

    private GameObject Ground()
    {
        var floor = Create("floor");
        // The box is 1 thick, so lowering it by half puts the walking surface at y = 0.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40) });
        return floor;
    }

    [Fact]
    public void A_controller_walking_through_a_trigger_tells_both_objects_enter_stay_and_exit()
    {
        var zone = Zone(new Vector3(3, 0, 0));
        var (obj, controller, walker) = Walker(Vector3.Zero);

        // 120 moves of 4/60 cover 8 units. The zone spans x 2 to 4, so the walker starts outside,
        // is inside for roughly 36 moves and ends well beyond it.
        for (var i = 0; i < 120; i++)
        {
            controller.Move(new Vector3(4f / 60, 0, 0));
            Step();
        }

        Assert.Equal(1, zone.Count("enter walker"));
        Assert.Equal(1, zone.Count("exit walker"));
        Assert.True(zone.Count("stay walker") > 5);
        Assert.Equal(1, walker.Count("enter zone"));
        Assert.Equal(1, walker.Count("exit zone"));
        Assert.True(obj.Transform.Position.X > 7);
    }

    [Fact]
    public void Deactivating_an_object_inside_a_trigger_sends_exit_to_the_other_side_and_reactivating_enters_again()
    {
        var zone = Zone(Vector3.Zero);
        var (obj, _, walker) = Walker(Vector3.Zero);
        // The overlap has to be registered as an enter before the object goes inactive, or there
        // would be no pair to exit.
        Step(3);

        obj.SetActive(false);
        Step(3);
        obj.SetActive(true);
        Step(3);

        // One enter comes from the start and one from the reactivation, while the deactivation
        // accounts for the single exit.
        Assert.Equal(2, zone.Count("enter walker"));
        Assert.Equal(1, zone.Count("exit walker"));
        // The inactive side hears nothing.
        Assert.Equal(0, walker.Count("exit zone"));
    }

    [Fact]
    public void Destroying_a_body_inside_a_trigger_sends_exit()
    {
        var zone = Zone(Vector3.Zero);
        var (obj, _, _) = Walker(Vector3.Zero);
        Step(3);

        Engine.Destroy(obj);
        Step(3);

        // The probe builds this entry from the other object's name, so the exit must still deliver
        // a collider whose object can be read after the destroy.
        Assert.Equal(1, zone.Count("exit walker"));
    }

    [Fact]
    public void Disabled_components_still_hear_trigger_events()
    {
        var zone = Zone(Vector3.Zero);
        // This switches off only the probe component. The object and its trigger collider stay
        // active, so the overlap still happens.
        zone.Enabled = false;
        Walker(Vector3.Zero);

        Step(3);

        Assert.Equal(1, zone.Count("enter walker"));
    }

    [Fact]
    public void Two_static_colliders_never_raise_trigger_events()
    {
        var zone = Zone(Vector3.Zero);
        var rock = Create("rock");
        // The sphere sits inside the zone, but neither object has a rigid body, controller or
        // mover, so both count as static.
        rock.AddComponent(new SphereCollider { Radius = 0.5f });

        Step(5);

        Assert.Empty(zone.Calls);
    }

    [Fact]
    public void A_rigid_body_falls_onto_the_floor_and_both_sides_hear_the_collision()
    {
        var floorProbe = Ground().AddComponent<PhysicsProbe>();
        var crate = Create("crate");
        crate.Transform.Position = new Vector3(0, 2, 0);
        crate.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        crate.AddComponent<Rigidbody>();
        var probe = crate.AddComponent<PhysicsProbe>();

        StepSeconds(2);

        // The crate rests with its centre half its size above the floor, at 0.25.
        Assert.Equal(0.25f, crate.Transform.Position.Y, 1);
        // Exactly one entry is expected although contact lasts for many steps, so a resting
        // contact must not be reported again.
        Assert.Equal(1, probe.Count("collision floor"));
        Assert.Equal(1, floorProbe.Count("collision crate"));
    }

    [Fact]
    public void A_collider_on_a_child_rides_with_the_rigid_body_and_both_objects_hear_its_triggers()
    {
        var zone = Zone(new Vector3(0, -3, 0));
        var ball = Create("ball");
        ball.Transform.Position = new Vector3(0, 3, 0);
        var body = ball.AddComponent<Rigidbody>();
        var rootProbe = ball.AddComponent<PhysicsProbe>();
        var child = Create("shell", ball.Transform);
        child.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        // The sphere's lowest point starts at 3 - 0.5 - 0.25 = 2.25 and the zone's top is at -2,
        // so free fall takes about 0.93 seconds.
        child.AddComponent(new SphereCollider { Radius = 0.25f });
        var childProbe = child.AddComponent<PhysicsProbe>();

        Until(() => zone.Calls.Count > 0, 3);

        Assert.Same(body, child.GetComponent<SphereCollider>()!.AttachedRigidbody);
        Assert.Contains("enter zone", rootProbe.Calls);
        Assert.Contains("enter zone", childProbe.Calls);
        // The zone hears the name of the object that holds the collider, not of the one that holds
        // the rigid body.
        Assert.Equal("enter shell", zone.Calls[0]);
    }

    [Fact]
    public void Moving_a_static_collider_moves_what_queries_see_from_the_next_step()
    {
        var wall = Create("wall");
        wall.AddComponent(new BoxCollider { Size = Vector3.One });
        var physics = Engine.GetSystem<PhysicsSystem>();
        // This step puts the wall into the world at its first place, so the later step has to move
        // an existing collider rather than create one.
        Step();

        wall.Transform.Position = new Vector3(10, 0, 0);
        Step();

        Assert.False(physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, 10));
        Assert.True(physics.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out var hit, 10));
        Assert.Same(wall.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    /// <summary>Moves its object by code each frame, as a navigation agent does.</summary>
    private sealed class Stroller : Behaviour, IKinematicMover, IFrameUpdate
    {
        public Vector3 Velocity { get; set; }

        /// <summary>
        /// Writes the transform directly, with no call into physics, so the physics side has to
        /// pick the new position up by itself.
        /// </summary>
        public void OnFrame() => Transform.Position += Velocity * Time.DeltaTime;
    }

    [Fact]
    public void An_object_moved_by_code_walks_through_a_trigger_and_queries_find_it_where_it_went()
    {
        var zone = Zone(new Vector3(3, 0, 0));
        var obj = Create("stroller");
        var stroller = obj.AddComponent(new Stroller { Velocity = new Vector3(2, 0, 0) });
        obj.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1f });
        var physics = Engine.GetSystem<PhysicsSystem>();

        // At 2 units per second the stroller reaches x = 3, the middle of the zone. Two more
        // seconds take it to x = 7, clear of the far side at 4.
        StepSeconds(1.5);
        Assert.Equal(1, zone.Count("enter stroller"));
        Assert.Equal(0, zone.Count("exit stroller"));
        StepSeconds(2);
        Assert.Equal(1, zone.Count("exit stroller"));

        // Once it stands still, the steps let the collider catch up, so the position read next is
        // where the ray should find it.
        stroller.Velocity = Vector3.Zero;
        Step(2);
        var at = obj.Transform.Position;
        Assert.True(physics.Raycast(at + new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10));
        Assert.Same(obj.GetComponent<CapsuleCollider>(), hit.Collider);
        Assert.False(physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, 10));
    }

    [Fact]
    public void A_scaled_object_scales_its_collider()
    {
        var ball = Create("ball");
        ball.Transform.LocalScale = new Vector3(2, 2, 2);
        ball.AddComponent(new SphereCollider { Radius = 0.5f });
        var physics = Engine.GetSystem<PhysicsSystem>();
        Step();

        Assert.True(physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10));
        // The scale doubles the radius to 1, so the top is at y = 1 and the ray travels 4.
        // Unscaled it would be 4.5.
        Assert.Equal(4f, hit.Distance, 3);
    }

    [Fact]
    public void The_controller_lands_on_the_ground_and_reports_grounded_and_velocity()
    {
        Ground();
        var (obj, controller, _) = Walker(new Vector3(0, 1, 0));
        var fall = 0f;

        for (var i = 0; i < 90; i++)
        {
            // The test applies gravity itself, as Move is given the whole displacement. On the
            // ground the speed is held at -1, not 0, so each move still presses down and finds the
            // floor again.
            fall = controller.IsGrounded ? -1 : fall - 9.81f / 60;
            controller.Move(new Vector3(0, fall / 60, 0));
            Step();
        }

        Assert.True(controller.IsGrounded);
        Assert.InRange(obj.Transform.Position.Y, 0f, 0.02f);
        controller.Move(new Vector3(0.05f, -0.01f, 0));
        // Velocity is the last move divided by the frame time: 0.05 * 60 = 3.
        Assert.Equal(3f, controller.Velocity.X, 1);
    }

    [Fact]
    public void A_disabled_controller_lets_the_object_be_placed_and_continues_from_there()
    {
        Ground();
        var (obj, controller, _) = Walker(Vector3.Zero);
        Step();

        controller.Enabled = false;
        obj.Transform.Position = new Vector3(5, 0, 5);
        // A disabled controller must refuse the move. Had it been carried out, the final x would
        // be 6.1 instead of 5.1.
        Assert.Equal(CollisionFlags.None, controller.Move(new Vector3(1, 0, 0)));
        controller.Enabled = true;
        // This small move must start from the newly placed position, not from where the controller
        // stood when it was disabled.
        controller.Move(new Vector3(0.1f, -0.01f, 0));

        Assert.Equal(5.1f, obj.Transform.Position.X, 3);
        Assert.Equal(5f, obj.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_copy_of_a_template_object_gets_bodies_of_its_own()
    {
        var original = Create("crate");
        original.AddComponent(new BoxCollider { Size = Vector3.One });
        original.AddComponent(new Rigidbody { UseGravity = false });
        // The original gets its body in the world before it is copied, so a copy that shared that
        // body would show up in the checks below.
        Step();

        var copy = Engine.Instantiate(original, new Vector3(5, 0, 0), Quaternion.Identity);
        Step();

        Assert.Equal(Vector3.Zero, original.Transform.Position);
        Assert.Equal(new Vector3(5, 0, 0), copy.Transform.Position);
        var physics = Engine.GetSystem<PhysicsSystem>();
        Assert.True(physics.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out var hit, 10));
        Assert.Same(copy.GetComponent<BoxCollider>(), hit.Collider);
    }

    [Fact]
    public void Removing_the_rigid_body_leaves_its_colliders_standing_where_they_are()
    {
        var crate = Create("crate");
        crate.Transform.Position = new Vector3(0, 3, 0);
        var box = crate.AddComponent(new BoxCollider { Size = Vector3.One });
        var body = crate.AddComponent(new Rigidbody { UseGravity = false });
        Step();
        Assert.Same(body, box.AttachedRigidbody);

        // Destroys only the component. The object and its box stay, and the box must go on
        // standing in the world without a rigid body.
        Engine.Destroy(body);
        Step(3);

        Assert.Null(box.AttachedRigidbody);
        Assert.True(Engine.GetSystem<PhysicsSystem>().Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit, 20));
        Assert.Same(box, hit.Collider);
        // Gravity was off, so the crate is still at y = 3 and its top at 3.5.
        Assert.Equal(3.5f, hit.Point.Y, 3);
    }
}
