/*
 * Builds a physics world of colliders, turns it into bake sources by layer mask and bakes a mesh
 * from them, then probes the ground beside and under each collider. The world is disposed after
 * each test.
 */
using System.Numerics;
using Prickle.Engine.Navigation;
using Prickle.Engine.Physics;

namespace Prickle.Engine.Tests.Navigation;

public sealed class NavMeshSourcesTests : IDisposable
{
    private const int Ground = 0;
    private const int Water = 4;
    private readonly PhysicsWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_mesh_baked_from_colliders_walks_the_ground_around_obstacles_and_water()
    {
        // The 21 × 21 zero heights span 20 cells of size 1, so the offset of -10 centres a flat
        // floor on the origin.
        var terrain = world.CreateBody(PhysicsBodyKind.Static, new Vector3(-10, 0, -10))
            .AddCollider(new ColliderGeometry.HeightField(new float[21 * 21], 20, 20, 1));
        terrain.Layer = Ground;
        world.CreateBody(PhysicsBodyKind.Static, new Vector3(3, 1, 0)).AddCollider(new ColliderGeometry.Box(new Vector3(2, 2, 2)));
        var pond = world.CreateBody(PhysicsBodyKind.Static, new Vector3(-4, -0.5f, -4)).AddCollider(new ColliderGeometry.Box(new Vector3(4, 1, 4)));
        pond.Layer = Water;
        pond.IsTrigger = true;
        // The kinematic sphere must not be baked: only the three static colliders count as
        // sources, and the ground under it stays walkable.
        world.CreateBody(PhysicsBodyKind.Kinematic, new Vector3(0, 0.5f, 5)).AddCollider(new ColliderGeometry.Sphere(0.5f));

        var sources = NavMeshSources.FromColliders(world, PhysicsLayers.Mask(Ground), PhysicsLayers.Mask(Water));
        var mesh = NavMeshBuilder.Build(sources, new NavMeshBuildSettings());

        Assert.Equal(3, sources.Count);
        Assert.True(mesh.IsOnMesh(new Vector3(0, 0, 0)));
        Assert.False(mesh.IsOnMesh(new Vector3(3, 0, 0)));
        Assert.False(mesh.IsOnMesh(new Vector3(-4, 0, -4)));
        Assert.True(mesh.IsOnMesh(new Vector3(0, 0, 5)));
    }
}
