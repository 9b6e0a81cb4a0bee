/*
 * Checks the navigation helpers on a small baked mesh: picking a random walkable point, testing
 * whether a point can be reached, sending an agent off and placing one by hand. The constructor
 * bakes a floor and a separate island, so there is walkable ground that no path reaches. Tests
 * create an agent on the floor and run one step before they use it.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Navigation;
using Prickle.Game.Tools;

namespace Prickle.Game.Tests.Scripts.Tools;

public class HelpersNavigationTests : GameSceneTest
{
    private readonly NavigationSystem navigation;

    public HelpersNavigationTests()
    {
        navigation = Engine.GetSystem<NavigationSystem>();
        // A 20 × 20 floor and, 30 units away, an island no path reaches.
        navigation.Bake(
            [NavMeshSource.Quad(-10, -10, 10, 10, 0), NavMeshSource.Quad(28, -2, 32, 2, 0)],
            new NavMeshBuildSettings());
    }

    private NavMeshAgent Agent(Vector3 at)
    {
        var obj = Create("cockroach");
        // The position is set before the agent is added, so the agent starts on the mesh at that
        // place.
        obj.Transform.Position = at;
        return obj.AddComponent<NavMeshAgent>();
    }

    [Fact]
    public void RandomPoint_near_the_mesh_finds_a_walkable_point()
    {
        Assert.True(Helpers.RandomPoint(new Vector3(2, 0, 2), 3, out var point));
        Assert.True(navigation.Mesh!.IsOnMesh(point));
        // The result may lie outside the radius of 3, because a sample off the mesh is moved to
        // it; 5 more is allowed for that.
        Assert.True(Vector3.Distance(point, new Vector3(2, 0, 2)) <= 3 + 5);
    }

    [Fact]
    public void RandomPoint_far_from_the_mesh_fails_after_exactly_30_attempts()
    {
        // A second generator with the same seed makes the 30 draws expected of the helper. If the
        // next numbers of both agree, the helper drew exactly as often, so an extra draw from
        // Engine.Random before the call would break the test.
        var replay = new EngineRandom(Engine.Random.Seed);
        for (var i = 0; i < 30; i++)
            replay.InsideUnitSphere();

        Assert.False(Helpers.RandomPoint(new Vector3(0, 100, 0), 2, out var point));

        Assert.Equal(Vector3.Zero, point);
        Assert.Equal(replay.NextUInt(), Engine.Random.NextUInt());
    }

    [Fact]
    public void CheckPointIsReachable_is_true_only_for_a_complete_path_and_returns_the_path_either_way()
    {
        var agent = Agent(Vector3.Zero);
        Step();

        Assert.True(Helpers.CheckPointIsReachable(agent, new Vector3(5, 0, 5), out var path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);

        Assert.False(Helpers.CheckPointIsReachable(agent, new Vector3(30, 0, 0), out path));
        // The path is handed out on failure as well; Partial means it stops short of the island.
        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
    }

    [Fact]
    public void SetRandomDestination_allocates_nothing_however_often_a_fight_asks()
    {
        var agent = Agent(Vector3.Zero);
        Step();

        // a cockroach giving up a chase and wandering again tries a new leg at each step
        Assert.Equal(0, Prickle.Testing.Allocations.Of(() => Helpers.SetRandomDestination(agent, new Vector3(30, 0, 0), 8, out _)));
    }

    [Fact]
    public void SetRandomDestination_never_sets_an_unreachable_destination()
    {
        var agent = Agent(Vector3.Zero);
        Step();

        // Around the island most samples land on it; none may become the destination.
        for (var i = 0; i < 20; i++)
        {
            var found = Helpers.SetRandomDestination(agent, new Vector3(30, 0, 0), 8, out var target);
            // Finding nothing is allowed. What is reported as found must have a complete path and
            // lie on the floor, whose edge is at x = 10.
            if (!found)
                continue;
            Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);
            Assert.True(target.X <= 10, $"{target} is on the island");
        }

        // With a radius of 1 the samples stay over the island, which spans x from 28 to 32. The
        // call fails but still hands out the point it rejected.
        Assert.False(Helpers.SetRandomDestination(agent, new Vector3(30, 0, 0), 1, out var island));
        Assert.True(island.X > 27, "the last walkable point found is reported");
    }

    [Fact]
    public void SetRandomDestination_gives_the_agent_the_path_it_found()
    {
        var agent = Agent(Vector3.Zero);
        Step();

        Assert.True(Helpers.SetRandomDestination(agent, Vector3.Zero, 6, out var target));

        Assert.True(agent.HasPath);
        Assert.Equal(target, agent.Destination);
    }

    [Fact]
    public void SetNavMeshAgentPosition_places_the_object_without_the_agent_pulling_it_back()
    {
        var agent = Agent(Vector3.Zero);
        Step();
        // Sets the agent moving first, so that there is an old path which could drag the object
        // away from its new place.
        agent.SetDestination(new Vector3(-8, 0, -8));
        StepSeconds(0.3);

        Helpers.SetNavMeshAgentPosition(agent, agent.GameObject, new Vector3(6, 0, 6));
        StepSeconds(0.3);

        Assert.Equal(new Vector3(6, 0, 6), agent.Transform.Position);
        // Both must be on afterwards, or the agent could no longer move its object.
        Assert.True(agent.UpdatePosition);
        Assert.True(agent.Enabled);
    }
}
