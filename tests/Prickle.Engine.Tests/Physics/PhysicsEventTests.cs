/*
 * Checks which trigger and collision events a PhysicsWorld raises as bodies move, fall, or have
 * their colliders switched. Run advances the world and appends the events of each step to log,
 * which Count then totals by kind. The log is not cleared between runs, so the counts cover the
 * whole test so far. Kinematic bodies are moved by setting Position, and the change shows up in
 * the events of the next step.
 */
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
            // Events must be read after each step, as they describe that step alone; reading once
            // after the loop would lose the earlier ones.
            foreach (var e in world.Events)
                log.Add((e.Kind, e.A, e.B));
        }
    }

    private int Count(PhysicsEventKind kind) => log.Count(e => e.Kind == kind);

    /// <summary>
    /// Gives a solid static box reaching from -1 to 1 around the point; callers turn it into a
    /// trigger by setting IsTrigger.
    /// </summary>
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
        // Of the four steps the first gives the enter and no stay, leaving three stays.
        Assert.Equal(1, Count(PhysicsEventKind.TriggerEnter));
        Assert.Equal(3, Count(PhysicsEventKind.TriggerStay));
        Assert.Equal((PhysicsEventKind.TriggerEnter, trigger, ball), log[0]);

        mover.Position = new Vector3(5, 0, 0);
        Run(2);
        Assert.Equal(1, Count(PhysicsEventKind.TriggerExit));
        // The step that raises the exit raises no stay, so the total remains 3.
        Assert.Equal(3, Count(PhysicsEventKind.TriggerStay));
    }

    public static TheoryData<string> WhoMoves => new() { "trigger over a solid", "solid into a trigger", "higher trigger into a lower", "lower trigger into a higher" };

    /// <summary>Each pair is found from whichever side moved, and stays while both stand still.</summary>
    [Theory]
    [MemberData(nameof(WhoMoves))]
    public void A_pair_is_found_from_the_side_that_moved_and_stays_while_both_stand_still(string who)
    {
        var lower = world.CreateBody(PhysicsBodyKind.Kinematic).AddCollider(new ColliderGeometry.Box(new Vector3(2, 2, 2)));
        var higher = world.CreateBody(PhysicsBodyKind.Kinematic, new Vector3(-5, 0, 0)).AddCollider(new ColliderGeometry.Sphere(0.5f));
        // In the first case only the higher collider is a trigger, in the second only the lower,
        // and in the last two both are. Lower and higher follow the order of creation.
        lower.IsTrigger = who != "trigger over a solid";
        higher.IsTrigger = who != "solid into a trigger";
        // The higher one moves except in the last case, where the roles are swapped.
        var (still, moving) = who == "lower trigger into a higher" ? (higher, lower) : (lower, higher);
        Run(3);
        Assert.Empty(log);

        moving.Body.Position = still.Body.Position;
        Run(5);
        moving.Body.Position = still.Body.Position + new Vector3(5, 0, 0);
        Run(2);

        // Pairs are compared as sets, because which collider comes first as A is not what this
        // test is about.
        var pair = log.Select(e => (e.Kind, Pair: new HashSet<PhysicsCollider> { e.A, e.B })).ToList();
        Assert.All(pair, e => Assert.True(e.Pair.SetEquals([lower, higher])));
        // Five steps together give one enter and four stays; the two steps apart give a single
        // exit.
        Assert.Equal([PhysicsEventKind.TriggerEnter, .. Enumerable.Repeat(PhysicsEventKind.TriggerStay, 4), PhysicsEventKind.TriggerExit], pair.Select(e => e.Kind));
    }

    [Fact]
    public void A_collider_turned_from_trigger_to_solid_stops_what_falls_and_back_lets_it_through()
    {
        var box = Trigger(Vector3.Zero);
        box.IsTrigger = true;
        var ball = world.CreateBody(PhysicsBodyKind.Dynamic, new Vector3(0, 3, 0));
        ball.AddCollider(new ColliderGeometry.Sphere(0.4f));
        Run(60);
        Assert.True(ball.Position.Y < -2, "a trigger lets the ball fall through");
        Assert.Equal(1, Count(PhysicsEventKind.TriggerEnter));

        box.IsTrigger = false;
        ball.Position = new Vector3(0, 3, 0);
        // The ball is still falling from the first run, so its speed is cleared along with the new
        // position.
        ball.Velocity = Vector3.Zero;
        Run(100);
        // The box's top at 1 plus the ball's radius of 0.4 gives 1.4.
        Assert.Equal(1.4f, ball.Position.Y, 1);

        box.IsTrigger = true;
        // The ball now rests on the box, so the switch must set a body at rest falling again.
        Run(60);
        Assert.True(ball.Position.Y < -2, "a trigger again lets it through");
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
        // The colliders never moved apart, so enabling alone has to bring the second enter.
        Run(1);
        Assert.Equal(2, Count(PhysicsEventKind.TriggerEnter));
    }

    [Fact]
    public void Static_pairs_and_colliders_of_one_group_raise_nothing()
    {
        var trigger = Trigger(Vector3.Zero);
        trigger.IsTrigger = true;
        // Everything overlaps at the origin: this sphere meets the trigger as a static pair, and
        // the mover's sphere meets the trigger within one group. The two solid spheres, kinematic
        // against static, raise nothing either.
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

        // 150 steps of 0.02 are 3 s, time to land and come to rest.
        Run(150);

        Assert.Equal(0.5f, body.Position.Y, 1);
        Assert.True(body.Velocity.Length() < 0.05f);
        // Exactly one enter is allowed, so a bounce that broke contact and met the floor again
        // would fail the test.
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
        // The radii add up to 0.6, so a gap of 0.01 remains, which still counts as touching.
        b.Position = new Vector3(0.61f, 0, 0);
        Run(3);
        b.Position = new Vector3(3, 0, 0);
        Run(1);
        b.Position = new Vector3(0.5f, 0, 0);
        Run(1);

        // One enter comes from the three steps at 0.61 and one from the return to 0.5 after the
        // pair had parted.
        Assert.Equal(2, Count(PhysicsEventKind.CollisionEnter));
    }
}
