/*
 * Measures the bytes allocated by repeated per-frame work and requires zero for queries,
 * controller moves, path finding, crowd steps and world steps. Each test builds its scene, buffers
 * and result objects first, outside the measured action, so that only the repeated calls count.
 * Allocated passes that action to the shared measuring helper.
 */
using System.Numerics;
using Prickle.Engine.Navigation;
using Prickle.Engine.Physics;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Physics;

/// <summary>The per-frame paths the movement, the camera and the creatures use allocate nothing once warm.</summary>
public sealed class SteadyStateAllocationTests : IDisposable
{
    private readonly PhysicsWorld world = new();

    public void Dispose() => world.Dispose();

    private static long Allocated(Action action) => Allocations.Of(action);

    [Fact]
    public void Queries_and_controller_moves_allocate_nothing()
    {
        // 10 by 10 cells need 11 by 11 height samples. The field grows from its corner, so placing
        // that at -5, -5 centres the flat ground on the origin.
        world.CreateBody(PhysicsBodyKind.Static, new Vector3(-5, 0, -5)).AddCollider(new ColliderGeometry.HeightField(new float[11 * 11], 10, 10, 1));
        world.CreateBody(PhysicsBodyKind.Static, new Vector3(1, 0.5f, 0)).AddCollider(new ColliderGeometry.Box(Vector3.One)).IsTrigger = true;
        var motor = new CharacterMotor(world, new Vector3(0, 0.05f, 0), 0.15f, 0.4f, new Vector3(0, 0.2f, 0));
        // The caller owns the result buffer and reuses it, so an overlap query has no need to
        // create a list.
        var found = new PhysicsCollider?[4];
        var step = 0;

        var bytes = Allocated(() =>
        {
            world.Raycast(new Vector3(0, 1, 0), -Vector3.UnitY, out _, 0.5f, PhysicsLayers.Everything, QueryTriggerInteraction.Ignore);
            world.SphereCast(new Vector3(0, 1, 0), 0.1f, Vector3.UnitX, out _, 3);
            world.CheckSphere(new Vector3(1, 0.5f, 0), 0.1f, PhysicsLayers.Everything, QueryTriggerInteraction.Collide);
            world.OverlapSphere(Vector3.Zero, 1, found);
            // Alternating the direction keeps the motor within 0.05 of its start however often the
            // action runs, so each run meets the same surroundings.
            motor.Move(new Vector3((step++ % 2 == 0 ? 1 : -1) * 0.05f, 0, 0));
            motor.Move(new Vector3(0, -0.02f, 0));
        });

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Paths_and_crowd_steps_allocate_nothing()
    {
        var mesh = NavMeshBuilder.Build([NavMeshSource.Quad(-20, -20, 20, 20, 0), NavMeshSource.Box(new Vector3(0, 1, 0), new Vector3(1, 2, 20))], new NavMeshBuildSettings());
        var crowd = new NavCrowd { Mesh = mesh };
        var agents = new List<NavAgent>();
        // Integer division sets the agents out in 5 rows of 10, one unit apart.
        for (var i = 0; i < 50; i++)
            agents.Add(crowd.CreateAgent(new Vector3(-10 + i % 10, 0, -10 + i / 10)));
        var path = new NavMeshPath();
        var t = 0;

        var bytes = Allocated(() =>
        {
            // The counter shifts the destinations from run to run, so paths are asked for with
            // changing goals instead of one repeated request.
            t++;
            mesh.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, t % 7), 1, path);
            mesh.SamplePosition(new Vector3(3, 1, 3), out _, 5, 1);
            foreach (var a in agents)
                a.SetDestination(new Vector3(8, 0, t % 5));
            crowd.Step(1 / 60f);
        });

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_step_with_resting_bodies_and_staying_trigger_pairs_allocates_nothing()
    {
        world.CreateBody(PhysicsBodyKind.Static, new Vector3(0, -0.5f, 0)).AddCollider(new ColliderGeometry.Box(new Vector3(20, 1, 20)));
        world.CreateBody(PhysicsBodyKind.Static).AddCollider(new ColliderGeometry.Box(new Vector3(4, 4, 4))).IsTrigger = true;
        // The balls stand 1 apart with radius 0.4, so they do not touch one another, and they
        // start 0.1 above the floor. Those near the middle lie inside the trigger box, which spans
        // -2 to 2.
        for (var i = 0; i < 10; i++)
            world.CreateBody(PhysicsBodyKind.Dynamic, new Vector3(i - 5, 0.5f, 0)).AddCollider(new ColliderGeometry.Sphere(0.4f));
        world.CreateBody(PhysicsBodyKind.Kinematic, new Vector3(0, 0.5f, 1)).AddCollider(new ColliderGeometry.Capsule(0.3f, 1));
        // Two simulated seconds let the balls settle and the trigger enters pass, so the measured
        // step sees only resting contacts and staying pairs.
        for (var i = 0; i < 100; i++)
            world.Step(0.02f);

        var bytes = Allocated(() => world.Step(0.02f));

        Assert.Equal(0, bytes);
    }
}
