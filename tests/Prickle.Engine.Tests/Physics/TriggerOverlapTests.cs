using System.Numerics;
using Prickle.Engine.Physics;

namespace Prickle.Engine.Tests.Physics;

/// <summary>Spheres and capsules meet where their surfaces do, not where their boxes do, however they are placed and turned.</summary>
public sealed class TriggerOverlapTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly PhysicsWorld world = new();

    public void Dispose() => world.Dispose();

    private bool Entered(PhysicsCollider a, PhysicsCollider b)
    {
        world.Step(Step);
        return world.Events.Any(e => e.Kind == PhysicsEventKind.TriggerEnter && (e.A == a && e.B == b || e.A == b && e.B == a));
    }

    // A capsule of radius 0.5 and height 3 (a core segment from y -1 to 1), a trigger sphere of radius 0.5.
    public static TheoryData<string, Vector3, float, Vector3, bool> Placements => new()
    {
        { "beside the middle, touching", new Vector3(0.95f, 0, 0), 0, Vector3.Zero, true },
        { "beside the middle, apart", new Vector3(1.05f, 0, 0), 0, Vector3.Zero, false },
        { "above the top cap, touching", new Vector3(0, 1.95f, 0), 0, Vector3.Zero, true },
        { "in the box's corner beyond the cap", new Vector3(0.75f, 1.75f, 0), 0, Vector3.Zero, false },
        { "the capsule lying along x reaches it", new Vector3(1.9f, 0, 0), MathF.PI / 2, Vector3.Zero, true },
        { "the capsule lying along x no longer reaches up", new Vector3(0, 1.2f, 0), MathF.PI / 2, Vector3.Zero, false },
        { "the capsule offset on its body", new Vector3(2.9f, 0, 0), 0, new Vector3(2, 0, 0), true },
        { "the capsule offset away", new Vector3(0.9f, 0, 0), 0, new Vector3(2, 0, 0), false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_sphere_trigger_meets_a_capsule_by_their_surfaces(string placement, Vector3 sphereAt, float capsuleTurn, Vector3 capsuleOffset, bool meets)
    {
        var capsuleBody = world.CreateBody(PhysicsBodyKind.Kinematic, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, capsuleTurn));
        var capsule = capsuleBody.AddCollider(new ColliderGeometry.Capsule(0.5f, 3), capsuleOffset);
        var sphere = world.CreateBody(PhysicsBodyKind.Kinematic, sphereAt).AddCollider(new ColliderGeometry.Sphere(0.5f));
        sphere.IsTrigger = true;

        Assert.True(meets == Entered(sphere, capsule), placement);
    }

    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(0.8f, true)]
    public void Two_moving_sphere_triggers_meet_within_their_radii(float apart, bool meets)
    {
        var a = world.CreateBody(PhysicsBodyKind.Kinematic).AddCollider(new ColliderGeometry.Sphere(0.6f));
        var b = world.CreateBody(PhysicsBodyKind.Kinematic, new Vector3(5, 0, 0)).AddCollider(new ColliderGeometry.Sphere(0.6f));
        a.IsTrigger = b.IsTrigger = true;
        world.Step(Step);
        // diagonally, where the boxes overlap for either distance
        b.Body.Position = new Vector3(apart, apart, 0);
        a.Body.Position = new Vector3(0, 0, 0.01f);

        Assert.Equal(meets, Entered(a, b));
    }

    // Flat ground of 4 × 4 one-metre cells from the origin, a trigger sphere of radius 0.5.
    public static TheoryData<string, Vector3, bool> OverGround => new()
    {
        { "above the middle, touching", new Vector3(2.3f, 0.45f, 1.7f), true },
        { "above the middle, apart", new Vector3(2.3f, 0.55f, 1.7f), false },
        { "beyond the edge, touching", new Vector3(-0.4f, 0, 2), true },
        { "beyond the edge, apart", new Vector3(-0.6f, 0, 2), false },
        { "beyond the corner, touching", new Vector3(-0.3f, 0, -0.3f), true },
        { "beyond the corner, apart", new Vector3(-0.4f, 0, -0.4f), false },
        { "below the ground, touching", new Vector3(1.2f, -0.45f, 3.1f), true },
    };

    public static TheoryData<string, Vector3, bool, string> OverEachGround()
    {
        var data = new TheoryData<string, Vector3, bool, string>();
        foreach (var ground in new[] { "terrain", "terrain moved and turned", "mesh moved and turned" })
        {
            foreach (var row in OverGround)
                data.Add((string)row[0], (Vector3)row[1], (bool)row[2], ground);
        }
        return data;
    }

    /// <summary>A terrain is read by its cells and a mesh's triangles are filed one by one; both meet a sphere alike, wherever they lie.</summary>
    [Theory]
    [MemberData(nameof(OverEachGround))]
    public void A_sphere_trigger_meets_the_ground_where_its_surface_reaches_a_triangle(string placement, Vector3 sphereAt, bool meets, string groundKind)
    {
        var field = new ColliderGeometry.HeightField(new float[25], 4, 4, 1);
        var moved = groundKind != "terrain";
        var at = moved ? new Vector3(7, 1, -3) : Vector3.Zero;
        var turn = moved ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2) : Quaternion.Identity;
        var ground = world.CreateBody(PhysicsBodyKind.Static, at, turn).AddCollider(groundKind.StartsWith("mesh", StringComparison.Ordinal) ? field.ToMesh() : field);
        var sphere = world.CreateBody(PhysicsBodyKind.Kinematic, at + Vector3.Transform(sphereAt, turn)).AddCollider(new ColliderGeometry.Sphere(0.5f));
        sphere.IsTrigger = true;

        Assert.True(meets == Entered(sphere, ground), $"{placement} over the {groundKind}");
    }

    /// <summary>A herd of standing sensors is looked up in the broad phase rather than walked one by one; the pairs are the same.</summary>
    [Fact]
    public void A_mover_among_many_standing_triggers_enters_and_leaves_only_those_it_touches()
    {
        var sensors = Enumerable.Range(0, 60)
            .Select(i => world.CreateBody(PhysicsBodyKind.Kinematic, new Vector3(i * 2.5f, 0, 0)).AddCollider(new ColliderGeometry.Sphere(1)))
            .ToList();
        foreach (var s in sensors)
            s.IsTrigger = true;
        var mover = world.CreateBody(PhysicsBodyKind.Kinematic, new Vector3(0, 10, 0)).AddCollider(new ColliderGeometry.Capsule(0.3f, 1));
        world.Step(Step);
        world.Step(Step);

        mover.Body.Position = new Vector3(31.25f, 0, 0);
        world.Step(Step);
        var entered = world.Events.Where(e => e.Kind == PhysicsEventKind.TriggerEnter).Select(e => e.A).ToList();
        mover.Body.Position = new Vector3(31.25f, 0.3f, 0);
        world.Step(Step);
        var kept = world.Events.Where(e => e.Kind == PhysicsEventKind.TriggerStay).Select(e => e.A).ToList();
        mover.Body.Position = new Vector3(31.25f, 10, 0);
        world.Step(Step);
        var left = world.Events.Where(e => e.Kind == PhysicsEventKind.TriggerExit).Select(e => e.A).ToList();

        // the sensors at 30 and 32.5 both reach 31.25 (radius 1 plus the capsule's 0.3)
        Assert.Equal([sensors[12], sensors[13]], entered.OrderBy(sensors.IndexOf));
        Assert.Equal(entered, kept);
        Assert.Equal(entered, left);
    }

    /// <summary>Movers are filed by the cells of ground they cover; a wide zone covers too many to file and is looked at by every mover.</summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(49.5f, -49.5f, true)]
    [InlineData(51, 0, false)]
    public void A_mover_that_walks_across_the_cells_meets_zones_of_any_size_where_it_reaches_them(float x, float z, bool meets)
    {
        var wide = world.CreateBody(PhysicsBodyKind.Static).AddCollider(new ColliderGeometry.Box(new Vector3(100, 2, 100)));
        wide.IsTrigger = true;
        var small = world.CreateBody(PhysicsBodyKind.Static, new Vector3(x, 0, z)).AddCollider(new ColliderGeometry.Box(new Vector3(0.5f, 2, 0.5f)));
        small.IsTrigger = true;
        var mover = world.CreateBody(PhysicsBodyKind.Kinematic, new Vector3(-200, 0, 300)).AddCollider(new ColliderGeometry.Sphere(0.3f));
        world.Step(Step);

        // by steps of several cells, so the mover leaves the cells it was filed in each time
        var from = mover.Body.Position;
        for (var i = 1; i <= 10; i++)
        {
            mover.Body.Position = Vector3.Lerp(from, new Vector3(x, 0, z), i / 10f);
            world.Step(Step);
        }
        var standing = world.Events.Where(e => e.Kind is PhysicsEventKind.TriggerEnter or PhysicsEventKind.TriggerStay).Select(e => e.A).ToList();

        Assert.Equal(meets, standing.Contains(wide));
        Assert.Contains(small, standing);
    }
}
