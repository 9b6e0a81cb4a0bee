/*
 * Tests queries on baked navigation meshes: sampling the nearest point, finding paths and moving
 * along the surface. Most use one floor with a wall across its middle; others bake an island, a
 * strip of another area, hills or a ledge. The walkable surface ends short of the real edges by
 * about the agent's radius, which is why expected positions lie a little inside floors and away
 * from walls. Results are checked by status, corners, length and whether points lie on the mesh.
 */
using System.Numerics;
using Prickle.Engine.Navigation;

namespace Prickle.Engine.Tests.Navigation;

public class NavMeshQueryTests
{
    /// <summary>
    /// Baked once and shared by the tests, which only query it.
    /// </summary>
    private static readonly NavMesh Wall = NavTestWorlds.FloorWithWall();

    /// <summary>
    /// The distance counts height as well: 4.9 above the floor is within 5, and 6 is not. From x =
    /// 14 the nearest point is the walkable rim at 14 - 4.251 = 9.749, inside the floor's own edge.
    /// The last number is ignored in cases that find nothing.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 2f, 5f, true, 0.5f)]
    [InlineData(2f, 4.9f, 2f, 5f, true, 4.9f)]
    [InlineData(2f, 6f, 2f, 5f, false, 0f)]
    [InlineData(14f, 0f, 0f, 5f, true, 4.251f)]
    [InlineData(40f, 0f, 0f, 5f, false, 0f)]
    public void Sampling_finds_the_nearest_walkable_point_within_the_distance(float x, float y, float z, float max, bool found, float distance)
    {
        var ok = Wall.SamplePosition(new Vector3(x, y, z), out var hit, max, 1);

        Assert.Equal(found, ok);
        Assert.Equal(found, hit.Hit);
        if (found)
        {
            Assert.Equal(distance, hit.Distance, 2);
            Assert.True(Wall.IsOnMesh(hit.Position));
            Assert.Equal(1, hit.Mask);
        }
    }

    [Fact]
    public void A_path_around_an_obstacle_is_complete_and_stays_on_the_mesh()
    {
        var path = new NavMeshPath();

        Assert.True(Wall.CalculatePath(new Vector3(-3, 0, 0), new Vector3(3, 0, 0), 1, path));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        // A path with a bend has at least a start, one turn and an end.
        Assert.True(path.CornerCount >= 3);
        Assert.Equal(new Vector3(3, 0, 0), path.Corners[^1]);
        // Around either end of the 12-long wall: two legs of about √(3² + 6.5²).
        Assert.InRange(path.Length, 13.9f, 15f);
        AssertOnMesh(Wall, path);
    }

    [Fact]
    public void A_path_in_the_open_is_a_straight_line()
    {
        var path = new NavMeshPath();

        // At z = -8 the line passes beyond the end of the wall, which reaches 6 to either side, so
        // only the two end points are left.
        Assert.True(Wall.CalculatePath(new Vector3(-8, 0, -8), new Vector3(8, 0, -8), 1, path));

        Assert.Equal(2, path.CornerCount);
        Assert.Equal(16, path.Length, 3);
    }

    [Fact]
    public void A_path_to_an_island_is_partial_and_ends_at_the_nearest_reachable_point()
    {
        var mesh = NavTestWorlds.Bake(NavTestWorlds.Floor(5), NavMeshSource.Quad(8, -2, 12, 2, 0));
        var path = new NavMeshPath();

        // A partial path still returns true, so callers must read the status to know whether the
        // goal was reached.
        Assert.True(mesh.CalculatePath(new Vector3(0, 0, 0), new Vector3(10, 0, 0), 1, path));

        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        // The floor ends at x = 5 and the island begins at 8. The path stops at the floor's
        // walkable rim, about a quarter of a unit inside its edge.
        Assert.InRange(path.Corners[^1].X, 4.7f, 4.76f);
        Assert.Equal(0f, path.Corners[^1].Z, 1);
    }

    [Fact]
    public void A_path_from_or_to_a_point_far_from_the_mesh_is_invalid()
    {
        var path = new NavMeshPath();

        // Either end may be the one too far away: first the start, 20 above the floor, then the
        // goal at x = 50. Both give false and leave no corners.
        Assert.False(Wall.CalculatePath(new Vector3(0, 20, 0), new Vector3(3, 0, 0), 1, path));
        Assert.Equal(NavMeshPathStatus.Invalid, path.Status);
        Assert.False(Wall.CalculatePath(new Vector3(3, 0, 0), new Vector3(50, 0, 0), 1, path));
        Assert.Equal(0, path.CornerCount);
    }

    [Fact]
    public void An_area_left_out_of_the_mask_is_walked_around_or_not_at_all()
    {
        // A strip of area 3 across the whole floor splits it for agents that may not cross it.
        var strip = NavMeshSource.Quad(-1, -10, 1, 10, 0.01f, NavMeshSourceKind.Surface, 3);
        var mesh = NavTestWorlds.Bake(NavTestWorlds.Floor(), strip);
        var path = new NavMeshPath();

        // The mask has one bit per area. The shift binds tighter than the or, so this is 1 | 8 =
        // 9, areas 0 and 3; the plain 1 below allows area 0 alone.
        Assert.True(mesh.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), 1 | 1 << 3, path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);

        Assert.True(mesh.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), 1, path));
        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        Assert.True(path.Corners[^1].X < -1);
        // The strip reaches 1 to each side of the origin, so no point of area 0 lies within 0.5.
        Assert.False(mesh.SamplePosition(new Vector3(0, 0, 0), out _, 0.5f, 1));
    }

    [Fact]
    public void A_path_over_hilly_ground_follows_its_height()
    {
        var hills = NavTestWorlds.Terrain(10, 40, (x, z) => MathF.Sin(x * 0.5f) * MathF.Cos(z * 0.5f));
        var mesh = NavTestWorlds.Bake(hills);
        var path = new NavMeshPath();

        // Both ends are given at height 0, though the ground is at about -0.49 and 0.49 there, so
        // they must be brought onto the surface.
        Assert.True(mesh.CalculatePath(new Vector3(-8, 0, -8), new Vector3(8, 0, 8), 1, path));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        var end = path.Corners[^1];
        // Worked out from the path's own end point and compared to one decimal, since the baked
        // mesh only approximates the curve.
        Assert.Equal(MathF.Sin(end.X * 0.5f) * MathF.Cos(end.Z * 0.5f), end.Y, 1);
    }

    [Fact]
    public void Moving_along_the_surface_into_a_wall_slides_and_never_leaves_the_mesh()
    {
        var from = new Vector3(-1, 0, 0);

        // The wall stops the move in x, but the part along it must be kept: nearly the whole 1 in
        // z.
        var end = Wall.MoveAlongSurface(from, new Vector3(2, 0, 1), 1);

        Assert.True(Wall.IsOnMesh(end));
        Assert.True(end.X < -0.5f);
        Assert.True(end.Z > 0.9f);
    }

    // A path hugging an obstacle runs along the edge of the cells beside it, and an agent walking
    // it stands on that edge (a hair to either side): the step along it is the planner's own way.
    [Theory]
    [InlineData("along a wall's rim", 0.7499f, 0f, 0.7499f, 0f)]
    [InlineData("along a wall's rim, a hair past it", 0.7501f, 0f, 0.7501f, 0f)]
    [InlineData("on the floor beside a ledge", 0.0001f, 0f, 0.0001f, 0f)]
    [InlineData("on a ledge beside the floor", -0.0001f, 0.5f, -0.0001f, 0.5f)]
    public void A_walk_along_a_cell_edge_keeps_its_level_and_gets_there(string what, float fromX, float fromY, float toX, float level)
    {
        // The case's text picks the mesh, so a new ledge case must have "ledge" in its
        // description.
        var mesh = what.Contains("ledge") ? Ledge : Wall;
        var at = new Vector3(fromX, fromY, -2f);
        // Each step goes 0.05 along z and pulls x back to the line. From -2 to 1.9 takes about 78
        // steps, so 200 leaves room and still ends the loop if the walk gets stuck.
        for (var i = 0; i < 200 && at.Z < 1.9f; i++)
            at = mesh.MoveAlongSurface(at, at + new Vector3(toX - at.X, 0, 0.05f), 1);

        Assert.True(at.Z >= 1.9f, $"{what}: stuck at {at}");
        // The two levels beside the ledge differ by 0.5, so a step that slipped onto the wrong one
        // would show here.
        Assert.Equal(level, at.Y, 2);
    }

    /// <summary>A floor with a ledge 0.5 up over x &gt; 0, for an agent narrow enough to stand right at its foot and on its rim.</summary>
    private static readonly NavMesh Ledge = NavMeshBuilder.Build(
        [NavMeshSource.Quad(-5, -5, 0, 5, 0), NavMeshSource.Quad(0, -5, 5, 5, 0.5f)],
        new NavMeshBuildSettings { CellSize = 0.25f, AgentRadius = 0.1f, AgentHeight = 0.5f, StepHeight = 0.3f });

    /// <summary>
    /// Checks points every 2% along each leg, not just the corners, so a leg cutting across a gap
    /// is caught. A path with fewer than two corners has no legs, and nothing is checked.
    /// </summary>
    private static void AssertOnMesh(NavMesh mesh, NavMeshPath path)
    {
        var c = path.Corners;
        for (var i = 1; i < c.Length; i++)
        {
            for (var t = 0f; t <= 1f; t += 0.02f)
            {
                var p = Vector3.Lerp(c[i - 1], c[i], t);
                // Corners hug the eroded rim, so allow a hair of tolerance.
                Assert.True(mesh.SamplePosition(p, out var hit, 0.6f, 1) && hit.Distance < 0.05f, $"{p} is off the mesh");
            }
        }
    }
}
