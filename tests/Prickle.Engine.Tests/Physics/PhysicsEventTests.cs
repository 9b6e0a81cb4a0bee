using System.Numerics;
using Prickle.Engine.Physics;

namespace Prickle.Engine.Tests.Physics;

public sealed class PhysicsEventTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly PhysicsWorld world = new();
    private readonly List<(PhysicsEventKind Kind, PhysicsCollider A, PhysicsCollider B)> log = [];

    public void Dispose() => world.Dispose();

    private void Run(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            world.Step(Step);
            foreach (var e in world.Events)
                log.Add((e.Kind, e.A, e.B));
        }
    }

    private int Count(PhysicsEventKind kind) => log.Count(e => e.Kind == kind);

    private PhysicsCollider Trigger(Vector3 at) =>
        world.CreateBody(PhysicsBodyKind.Static, at).AddCollider(new ColliderGeometry.Box(new Vector3(2, 2, 2)));

    [Fact]
    public void A_mover_entering_a_trigger_gets_enter_once_stay_every_step_and_exit_on_leaving()
    {
        var trigger = Trigger(Vector3.Zero);
        trigger.IsTrigger = true;
        var mover = world.CreateBody(PhysicsBodyKind.Kinematic, new Vector3(-5, 0, 0));
        var ball = mover.AddCollider(new ColliderGeometry.Sphere(0.5f));

        Run(3);
        Assert.Empty(log);

        mover.Position = Vector3.Zero;
        Run(4);
        Assert.Equal(1, Count(PhysicsEventKind.TriggerEnter));
        Assert.Equal(3, Count(PhysicsEventKind.TriggerStay));
        Assert.Equal((PhysicsEventKind.TriggerEnter, trigger, ball), log[0]);

        mover.Position = new Vector3(5, 0, 0);
        Run(2);
        Assert.Equal(1, Count(PhysicsEventKind.TriggerExit));
        Assert.Equal(3, Count(PhysicsEventKind.TriggerStay));
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("other")]
    public void Disabling_either_collider_ends_the_pair_with_an_exit_and_enabling_it_enters_again(string which)
    {
        var trigger = Trigger(Vector3.Zero);
        trigger.IsTrigger = true;
        var ball = world.CreateBody(PhysicsBodyKind.Kinematic).AddCollider(new ColliderGeometry.Sphere(0.5f));
        Run(2);

        (which == "trigger" ? trigger : ball).Enabled = false;
        Run(2);
        Assert.Equal(1, Count(PhysicsEventKind.TriggerExit));

        (which == "trigger" ? trigger : ball).Enabled = true;
        Run(1);
        Assert.Equal(2, Count(PhysicsEventKind.TriggerEnter));
    }

    [Fact]
    public void Static_pairs_and_colliders_of_one_group_raise_nothing()
    {
        var trigger = Trigger(Vector3.Zero);
        trigger.IsTrigger = true;
        world.CreateBody(PhysicsBodyKind.Static).AddCollider(new ColliderGeometry.Sphere(0.5f));
        var mover = world.CreateBody(PhysicsBodyKind.Kinematic);
        var own = mover.AddCollider(new ColliderGeometry.Sphere(0.5f));
        var group = new object();
        own.Group = group;
        trigger.Group = group;

        Run(3);

        Assert.Empty(log);
    }

    [Fact]
    public void A_falling_body_lands_on_the_floor_with_one_collision_enter()
    {
        var floor = world.CreateBody(PhysicsBodyKind.Static, new Vector3(0, -0.5f, 0)).AddCollider(new ColliderGeometry.Box(new Vector3(20, 1, 20)));
        var body = world.CreateBody(PhysicsBodyKind.Dynamic, new Vector3(0, 2, 0));
        var ball = body.AddCollider(new ColliderGeometry.Sphere(0.5f));

        Run(150);

        Assert.Equal(0.5f, body.Position.Y, 1);
        Assert.True(body.Velocity.Length() < 0.05f);
        var enter = Assert.Single(log, e => e.Kind == PhysicsEventKind.CollisionEnter);
        Assert.Contains(floor, new[] { enter.A, enter.B });
        Assert.Contains(ball, new[] { enter.A, enter.B });
    }

    [Fact]
    public void Two_kinematic_movers_touching_raise_collision_enter_once_per_meeting()
    {
        var a = world.CreateBody(PhysicsBodyKind.Kinematic);
        a.AddCollider(new ColliderGeometry.Capsule(0.3f, 1));
        var b = world.CreateBody(PhysicsBodyKind.Kinematic, new Vector3(3, 0, 0));
        b.AddCollider(new ColliderGeometry.Capsule(0.3f, 1));

        Run(2);
        b.Position = new Vector3(0.61f, 0, 0);
        Run(3);
        b.Position = new Vector3(3, 0, 0);
        Run(1);
        b.Position = new Vector3(0.5f, 0, 0);
        Run(1);

        Assert.Equal(2, Count(PhysicsEventKind.CollisionEnter));
    }
}
