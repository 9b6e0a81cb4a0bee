/*
 * Checks ray casts, sphere casts, sphere checks and overlaps directly on a PhysicsWorld, with no
 * scene objects involved. Static puts each collider on a static body of its own, and Make supplies
 * the shapes for the theory. Nearly all queries run without a step first, so they also require
 * that added or changed colliders are visible at once. xUnit creates a new instance for each test
 * case, so no case sees another's colliders, and Dispose releases the world.
 */
using System.Numerics;
using Prickle.Engine.Physics;

namespace Prickle.Engine.Tests.Physics;

public sealed class PhysicsQueryTests : IDisposable
{
    private readonly PhysicsWorld world = new();

    public void Dispose() => world.Dispose();

    private PhysicsCollider Static(ColliderGeometry geometry, Vector3 at, int layer = 0, bool trigger = false)
    {
        var c = world.CreateBody(PhysicsBodyKind.Static, at).AddCollider(geometry);
        // Layer and trigger flag are set after the collider is already in the world, so queries
        // must honour later changes to both.
        c.Layer = layer;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// The second value is the height of the shape's top surface, from which the expected distances
    /// are worked out.
    /// </summary>
    public static TheoryData<string, float> Kinds => new()
    {
        { "box", 1f },
        { "sphere", 1f },
        { "capsule", 1f },
        { "mesh", 1f },
        { "terrain", 1f },
    };

    /// <summary>
    /// The box has half-height 1, and the capsule's height of 2 includes its caps. The height field
    /// needs 25 samples because 4 by 4 cells have 5 by 5 corners.
    /// </summary>
    private static ColliderGeometry Make(string kind) => kind switch
    {
        // Each has its top surface at y = 1 when placed at the origin.
        "box" => new ColliderGeometry.Box(new Vector3(2, 2, 2)),
        "sphere" => new ColliderGeometry.Sphere(1),
        "capsule" => new ColliderGeometry.Capsule(0.5f, 2),
        "mesh" => new ColliderGeometry.Mesh([new(-2, 1, -2), new(2, 1, -2), new(2, 1, 2), new(-2, 1, 2)], [0, 2, 1, 0, 3, 2]),
        _ => new ColliderGeometry.HeightField(Enumerable.Repeat(1f, 25).ToArray(), 4, 4, 1),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Rays_and_sphere_casts_report_the_first_hit_on_every_collider_kind(string kind, float top)
    {
        // The height field grows from its origin; centre it like the others.
        var at = kind == "terrain" ? new Vector3(-2, 0, -2) : Vector3.Zero;
        var target = Static(Make(kind), at);

        Assert.True(world.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10, triggers: QueryTriggerInteraction.Ignore));
        Assert.Equal(5 - top, hit.Distance, 3);
        Assert.Equal(top, hit.Point.Y, 3);
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-3f);
        Assert.Same(target, hit.Shape);

        Assert.True(world.SphereCast(new Vector3(0, 5, 0), 0.25f, -Vector3.UnitY, out var sweep, 10));
        // The distance is how far the sphere's centre travels before its surface touches: 5 - 1 -
        // 0.25 = 3.75.
        Assert.Equal(5 - top - 0.25f, sweep.Distance, 2);
        Assert.True(sweep.Normal.Y > 0.99f, $"normal {sweep.Normal}");
        Assert.Same(target, sweep.Shape);

        // The surface is 4 below the start, so a ray limited to 3.5 must end short of it.
        Assert.False(world.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, 3.5f));
    }

    [Fact]
    public void A_cast_that_starts_inside_a_collider_reports_the_one_behind_it()
    {
        Static(new ColliderGeometry.Box(new Vector3(2, 2, 2)), Vector3.Zero);
        // The floor's top is at -3 + 0.5 = -2.5, which gives the distance of 2.5 from the origin.
        // The first box spans -1 to 1 and so encloses the start of both casts.
        var floor = Static(new ColliderGeometry.Box(new Vector3(10, 1, 10)), new Vector3(0, -3, 0));

        Assert.True(world.Raycast(Vector3.Zero, -Vector3.UnitY, out var hit));
        Assert.Same(floor, hit.Shape);
        Assert.Equal(2.5f, hit.Distance, 3);

        Assert.True(world.SphereCast(Vector3.Zero, 0.2f, -Vector3.UnitY, out var sweep));
        Assert.Same(floor, sweep.Shape);
    }

    [Fact]
    public void Layer_masks_and_the_trigger_setting_choose_what_a_query_sees()
    {
        // The trigger slab fills y 1.5 to 2.5 and the solid one -0.5 to 0.5, so a downward ray
        // meets the trigger first unless something filters it out.
        var trigger = Static(new ColliderGeometry.Box(new Vector3(4, 1, 4)), new Vector3(0, 2, 0), layer: 4, trigger: true);
        var solid = Static(new ColliderGeometry.Box(new Vector3(4, 1, 4)), Vector3.Zero, layer: 3);
        var down = -Vector3.UnitY;
        var from = new Vector3(0, 5, 0);

        Assert.True(world.Raycast(from, down, out var hit, 10, PhysicsLayers.Everything, QueryTriggerInteraction.Collide));
        Assert.Same(trigger, hit.Shape);
        Assert.True(world.Raycast(from, down, out hit, 10, PhysicsLayers.Everything, QueryTriggerInteraction.Ignore));
        Assert.Same(solid, hit.Shape);
        Assert.True(world.Raycast(from, down, out hit, 10, PhysicsLayers.Mask(3)));
        Assert.Same(solid, hit.Shape);
        Assert.False(world.Raycast(from, down, out _, 10, PhysicsLayers.Mask(5)));

        // The cast below passes no trigger setting, so this world-wide default decides and the
        // solid slab is found through the trigger.
        world.QueriesHitTriggers = false;
        Assert.True(world.SphereCast(from, 0.1f, down, out hit, 10));
        Assert.Same(solid, hit.Shape);

        Assert.True(world.CheckSphere(new Vector3(0, 2, 0), 0.1f, PhysicsLayers.Mask(4), QueryTriggerInteraction.Collide));
        Assert.False(world.CheckSphere(new Vector3(0, 2, 0), 0.1f, PhysicsLayers.Mask(4), QueryTriggerInteraction.Ignore));
        // This sphere spans y 1.1 to 1.3, in the gap between the slabs. The next one reaches down
        // to 0.45, just into the solid slab's top at 0.5.
        Assert.False(world.CheckSphere(new Vector3(0, 1.2f, 0), 0.1f));
        Assert.True(world.CheckSphere(new Vector3(0, 0.55f, 0), 0.1f));
    }

    [Fact]
    public void Overlap_sphere_lists_each_touching_collider_once()
    {
        var a = Static(new ColliderGeometry.Sphere(1), new Vector3(-1, 0, 0));
        // The two triangles share a diagonal that runs through the origin, so the query sphere
        // touches both, yet the mesh must be counted once.
        var b = Static(new ColliderGeometry.Mesh([new(-5, 0, -5), new(5, 0, -5), new(5, 0, 5), new(-5, 0, 5)], [0, 2, 1, 0, 3, 2]), Vector3.Zero);
        Static(new ColliderGeometry.Sphere(1), new Vector3(5, 0, 0));
        var found = new PhysicsCollider?[8];

        var count = world.OverlapSphere(Vector3.Zero, 0.5f, found);

        Assert.Equal(2, count);
        Assert.Contains(a, found[..count]);
        Assert.Contains(b, found[..count]);
        // Two colliders touch, but the span holds one: the returned count is limited to what was
        // written.
        Assert.Equal(1, world.OverlapSphere(Vector3.Zero, 0.5f, found.AsSpan(0, 1)));
    }

    [Fact]
    public void Disabled_colliders_are_not_seen_until_enabled_again()
    {
        var box = Static(new ColliderGeometry.Box(Vector3.One), Vector3.Zero);

        box.Enabled = false;
        Assert.False(world.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _));
        box.Enabled = true;
        Assert.True(world.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _));
    }

    [Fact]
    public void A_mesh_collider_without_triangles_is_harmless()
    {
        var empty = Static(new ColliderGeometry.Mesh([], []), Vector3.Zero);

        Assert.False(world.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _));
        // There is nothing to assert from here on: stepping and toggling a collider with no
        // triangles only has to finish without throwing.
        world.Step(0.02f);
        empty.Enabled = false;
        empty.Enabled = true;
    }
}
