/*
 * Runs agents over small baked meshes and checks where they end up and what they report. Each test
 * places agents with CreateAgent, gives them destinations, and moves time on with Step in frames
 * of Dt; nothing moves between steps. Results are mostly ranges, because steering and avoidance
 * settle near a point and not exactly on it.
 */
using System.Numerics;
using Prickle.Engine.Navigation;

namespace Prickle.Engine.Tests.Navigation;

public class NavCrowdTests
{
    private const float Dt = 1 / 60f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so agents from one test never meet
    /// those of another.
    /// </summary>
    private readonly NavCrowd crowd = new() { Mesh = NavTestWorlds.FloorWithWall() };

    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Dt)
            crowd.Step(Dt);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_walks_around_the_wall_and_stops_within_its_stopping_distance(float stoppingDistance)
    {
        var agent = crowd.CreateAgent(new Vector3(-3, 0, 0));
        agent.StoppingDistance = stoppingDistance;

        Assert.True(agent.SetDestination(new Vector3(3, 0, 0)));
        // The straight line is only 6 long, so a value near 14 shows that the path goes round the
        // wall.
        Assert.InRange(agent.RemainingDistance, 13.9f, 15f);
        Run(8);

        var left = Vector3.Distance(agent.Position, new Vector3(3, 0, 0));
        Assert.True(left <= stoppingDistance + 0.05f, $"{left} from the destination");
        // The lower bound catches an agent that runs on past its stopping distance; with 0 it
        // cannot fail.
        Assert.True(left >= stoppingDistance - 0.3f, $"overshot to {left}");
        Assert.True(agent.Velocity.Length() < 0.01f);
        Assert.True(agent.RemainingDistance <= stoppingDistance + 0.05f);
        // Facing the last leg of the way, which comes round the wall's end toward +x.
        Assert.True(Vector3.Transform(Vector3.UnitZ, agent.Rotation).X > 0.3f);
    }

    [Fact]
    public void Remaining_distance_is_zero_without_a_destination_and_infinite_when_it_cannot_be_reached()
    {
        // The second quad starts at x = 8 with a gap before it, so no path joins it to the floor.
        var island = new NavCrowd { Mesh = NavTestWorlds.Bake(NavTestWorlds.Floor(5), NavMeshSource.Quad(8, -2, 12, 2, 0)) };
        var agent = island.CreateAgent(Vector3.Zero);

        Assert.Equal(0, agent.RemainingDistance);
        // A destination on the mesh is accepted even when only part of the way can be walked; the
        // status and the infinite distance tell the difference.
        Assert.True(agent.SetDestination(new Vector3(10, 0, 0)));
        Assert.Equal(NavMeshPathStatus.Partial, agent.PathStatus);
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        // 300 steps are five seconds, enough to reach the near edge of the gap.
        for (var i = 0; i < 300; i++)
            island.Step(Dt);
        // It still walks as far as it can.
        Assert.InRange(agent.Position.X, 4.5f, 4.8f);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_does_not_move()
    {
        var agent = crowd.CreateAgent(new Vector3(-8, 0, -8));
        agent.SetDestination(new Vector3(8, 0, -8));
        Run(0.5f);
        var at = agent.Position;

        agent.IsStopped = true;
        // Another agent walking straight through it has to go round.
        var walker = crowd.CreateAgent(at - new Vector3(2, 0, 0));
        // It starts 2 before the stopped agent and ends 2 beyond it, so the direct line runs right
        // through.
        walker.SetDestination(at + new Vector3(2, 0, 0));
        var closest = float.MaxValue;
        for (var t = 0f; t < 1.5f; t += Dt)
        {
            crowd.Step(Dt);
            closest = MathF.Min(closest, Vector3.Distance(walker.Position, agent.Position));
        }

        // Exact equality, so the walker must not push the stopped agent even slightly.
        Assert.Equal(at, agent.Position);
        Assert.True(closest > 0.3f, $"walked through it ({closest})");
        Assert.True(walker.Position.X > at.X + 1, "went round it");
        Assert.True(agent.HasPath);
        agent.IsStopped = false;
        // No new destination is set: the agent goes on along the path it kept.
        Run(1);
        Assert.True(agent.Position.X > at.X + 1);
    }

    [Fact]
    public void A_group_sent_to_one_point_spreads_out_instead_of_merging()
    {
        var group = new List<NavAgent>();
        for (var i = 0; i < 12; i++)
        {
            // The integer division makes rows of four, one unit apart: agent 5 starts at (-7, 0,
            // -7).
            var a = crowd.CreateAgent(new Vector3(-8 + i % 4, 0, -8 + i / 4));
            a.Radius = 0.3f;
            a.SetDestination(new Vector3(5, 0, 5));
            group.Add(a);
        }

        Run(10);

        for (var i = 0; i < group.Count; i++)
        {
            Assert.True(crowd.Mesh!.IsOnMesh(group[i].Position));
            // Two agents of radius 0.3 touch at 0.6, so 0.4 allows some squeezing around the
            // shared point but no merging.
            for (var j = i + 1; j < group.Count; j++)
                Assert.True(Vector3.Distance(group[i].Position, group[j].Position) > 0.4f, $"{i} and {j} merged");
        }
    }

    [Fact]
    public void Warping_snaps_to_the_mesh_and_drops_the_path_while_off_mesh_points_leave_the_agent_unplaced()
    {
        var agent = crowd.CreateAgent(new Vector3(-3, 0, 0));
        agent.SetDestination(new Vector3(3, 0, 0));

        // The point is 0.5 above the floor, and the agent is set down at y = 0.
        Assert.True(agent.Warp(new Vector3(5, 0.5f, 5)));
        Assert.Equal(new Vector3(5, 0, 5), agent.Position);
        Assert.False(agent.HasPath);

        // A failed warp does not leave the agent at its old place. It is off the mesh afterwards,
        // so even a destination that lies on the mesh is refused.
        Assert.False(agent.Warp(new Vector3(50, 0, 0)));
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(Vector3.Zero));
    }

    [Fact]
    public void Chasing_a_moving_target_keeps_up_with_it()
    {
        var agent = crowd.CreateAgent(new Vector3(-8, 0, -8));
        agent.Speed = 4;
        var target = new Vector3(-4, 0, -8);
        for (var t = 0f; t < 4; t += Dt)
        {
            // The target moves at 2 a second and starts 4 ahead; at speed 4 the agent gains 2 a
            // second, so four seconds leave time to spare.
            target.X += 2 * Dt;
            // Set anew in every frame, so the agent would fall behind if a new destination cost it
            // its speed.
            agent.SetDestination(target);
            crowd.Step(Dt);
        }

        Assert.True(Vector3.Distance(agent.Position, target) < 0.3f);
    }
}
