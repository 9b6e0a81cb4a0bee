/*
 * Bakes small worlds and probes the resulting mesh at points chosen just inside and just outside
 * the expected borders. The expected numbers come from the shared NavTestWorlds settings: agent
 * radius 0.25, agent height 0.5 and step height 0.3. Point checks use IsOnMesh, while connectivity
 * is judged by the status of a calculated path.
 */
using System.Numerics;
using Prickle.Engine.Navigation;

namespace Prickle.Engine.Tests.Navigation;

public class NavMeshBakeTests
{
    [Fact]
    public void A_flat_floor_is_walkable_up_to_the_agent_radius_from_its_rim()
    {
        var mesh = NavTestWorlds.Bake(NavTestWorlds.Floor());

        Assert.True(mesh.IsOnMesh(new Vector3(0, 0, 0)));
        // The floor ends at 10 and the 0.25 radius moves the rim in to 9.75, so 9.6 is on the mesh
        // and 9.9 is off.
        Assert.True(mesh.IsOnMesh(new Vector3(9.6f, 0, 0)));
        Assert.False(mesh.IsOnMesh(new Vector3(9.9f, 0, 0)));
        Assert.False(mesh.IsOnMesh(new Vector3(0, 3, 0)));
    }

    [Fact]
    public void An_obstacle_and_a_margin_of_the_agent_radius_around_it_are_cut_out()
    {
        var mesh = NavTestWorlds.FloorWithWall();

        Assert.False(mesh.IsOnMesh(new Vector3(0, 0, 0)));
        // The wall reaches x = 0.5 and the margin 0.75, so 0.6 is clear of the wall yet still cut
        // out.
        Assert.False(mesh.IsOnMesh(new Vector3(0.6f, 0, 0)));
        Assert.True(mesh.IsOnMesh(new Vector3(1f, 0, 0)));
        Assert.True(mesh.IsOnMesh(new Vector3(0, 0, 7)));
    }

    [Fact]
    public void A_canopy_above_head_height_leaves_the_ground_under_it_walkable()
    {
        // The canopy's underside is at 3 - 0.5 = 2.5, far above the agent height of 0.5.
        var mesh = NavTestWorlds.Bake(NavTestWorlds.Floor(), NavMeshSource.Box(new Vector3(0, 3, 0), new Vector3(4, 1, 4)));

        Assert.True(mesh.IsOnMesh(new Vector3(0, 0, 0)));
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void A_ramp_is_walkable_only_within_the_slope_limit(float degrees, bool walkable)
    {
        var tan = MathF.Tan(degrees * MathF.PI / 180);
        var ramp = NavTestWorlds.Terrain(5, 20, (x, _) => x * tan);
        var mesh = NavTestWorlds.Bake(ramp);

        // At x = 1 the ramp's height is exactly tan, so the point lies on the surface and a miss
        // can only come from the slope.
        Assert.Equal(walkable, mesh.IsOnMesh(new Vector3(1, tan, 0)));
    }

    [Fact]
    public void Water_carves_the_ground_beneath_it()
    {
        // The pond covers 1 to 5 on x and z, and its top is level with the floor at y = 0.
        var pond = NavMeshSource.Box(new Vector3(3, -0.5f, 3), new Vector3(4, 1, 4), NavMeshSourceKind.Water, NavAreas.NotWalkable);
        var mesh = NavTestWorlds.Bake(NavTestWorlds.Floor(), pond);

        Assert.False(mesh.IsOnMesh(new Vector3(3, 0, 3)));
        Assert.True(mesh.IsOnMesh(new Vector3(-3, 0, -3)));
    }

    [Fact]
    public void A_low_platform_is_stepped_onto_and_a_tall_one_is_a_separate_island()
    {
        // The low top at 0.2 is under the step height of 0.3; the tall one at 1 is above it.
        var low = NavMeshSource.Box(new Vector3(-4, 0.1f, 0), new Vector3(3, 0.2f, 3), NavMeshSourceKind.Surface);
        var tall = NavMeshSource.Box(new Vector3(4, 0.5f, 0), new Vector3(3, 1f, 3), NavMeshSourceKind.Surface);
        var mesh = NavTestWorlds.Bake(NavTestWorlds.Floor(), low, tall);
        var path = new NavMeshPath();

        Assert.True(mesh.CalculatePath(new Vector3(-8, 0, 0), new Vector3(-4, 0.2f, 0), NavAreas.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(0.2f, path.Corners[^1].Y, 2);

        // A partial path still returns true, so the status has to be checked as well.
        Assert.True(mesh.CalculatePath(new Vector3(8, 0, 8), new Vector3(4, 1f, 0), NavAreas.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
    }

    [Fact]
    public void Baking_nothing_gives_an_empty_mesh_that_answers_every_query_with_a_miss()
    {
        var mesh = NavMeshBuilder.Build([], NavTestWorlds.Settings);

        Assert.True(mesh.IsEmpty);
        Assert.False(mesh.SamplePosition(Vector3.Zero, out _, 5, NavAreas.AllAreas));
        Assert.False(mesh.CalculatePath(Vector3.Zero, Vector3.One, NavAreas.AllAreas, new NavMeshPath()));
    }
}
