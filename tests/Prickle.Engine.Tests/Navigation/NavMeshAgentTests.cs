/*
 * Steps a scene holding a NavMeshAgent and checks how the agent's simulated position, its object's
 * transform and the navigation mesh act on one another. The constructor installs a floor with a
 * wall before each test, because xUnit builds a new instance per test. Tests create an agent
 * through Agent, step the scene once, and only then give it a destination and run time forward.
 * The last test adds colliders and probes to see the physics callbacks a walking agent causes.
 */
using System.Numerics;
using Prickle.Engine.Navigation;
using Prickle.Engine.Physics;
using Prickle.Engine.Tests.Physics;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Navigation;

public class NavMeshAgentTests : SceneTest
{
    private readonly NavigationSystem navigation;

    public NavMeshAgentTests()
    {
        navigation = Engine.GetSystem<NavigationSystem>();
        navigation.Mesh = NavTestWorlds.FloorWithWall();
    }

    private NavMeshAgent Agent(Vector3 at)
    {
        // The position is set before the component is added, so the agent first meets its object
        // at the wanted start.
        var obj = Create("agent");
        obj.Transform.Position = at;
        return obj.AddComponent(new NavMeshAgent { Speed = 4, StoppingDistance = 0.5f });
    }

    [Fact]
    public void The_agent_walks_its_object_around_the_wall_and_stops_within_the_stopping_distance()
    {
        var agent = Agent(new Vector3(-3, 0, 0));
        Step();

        Assert.True(agent.SetDestination(new Vector3(3, 0, 0)));
        // The wall blocks the straight line, so the route rounds one of its ends, about 14 units
        // or 3.6 s at speed 4. Being within 0.5 is not enough: the agent must also have come to
        // rest.
        Until(() => agent.RemainingDistance <= 0.5f && agent.Velocity.Length() < 0.01f, 10, "arrival");

        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(3, 0, 0)) <= 0.55f);
        Assert.Equal(agent.NextPosition, agent.Transform.Position);
    }

    [Fact]
    public void With_update_position_off_it_simulates_without_moving_the_object()
    {
        var agent = Agent(new Vector3(-8, 0, -8));
        Step();
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(8, 0, -8));

        StepSeconds(1);

        Assert.Equal(new Vector3(-8, 0, -8), agent.Transform.Position);
        // One second at speed 4 could reach x = -4 at best; -6 leaves room for speeding up.
        Assert.True(agent.NextPosition.X > -6);
    }

    [Fact]
    public void The_stop_disable_place_enable_sequence_leaves_the_object_where_it_was_put()
    {
        var agent = Agent(new Vector3(-8, 0, -8));
        Step();
        agent.SetDestination(new Vector3(8, 0, -8));
        StepSeconds(0.5);

        // Order matters: position updates and the agent go off before the object is moved, and
        // NextPosition is set to the same point, so nothing is left to pull the object back once
        // both are on again.
        agent.UpdatePosition = false;
        agent.Enabled = false;
        agent.Transform.Position = new Vector3(5, 0, 5);
        agent.NextPosition = new Vector3(5, 0, 5);
        agent.Enabled = true;
        agent.UpdatePosition = true;
        StepSeconds(0.5);

        Assert.Equal(new Vector3(5, 0, 5), agent.Transform.Position);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void Moving_the_object_by_code_teleports_the_agent_with_it()
    {
        var agent = Agent(new Vector3(-8, 0, -8));
        Step();

        agent.Transform.Position = new Vector3(7, 0, 7);
        Step();

        Assert.Equal(new Vector3(7, 0, 7), agent.NextPosition);
        Assert.True(agent.SetDestination(new Vector3(7, 0, 3)));
        // From z = 7 to z = 3 is 4 units, readable without another step.
        Assert.Equal(4f, agent.RemainingDistance, 2);
    }

    [Fact]
    public void Agents_created_before_the_mesh_is_baked_are_placed_when_it_arrives()
    {
        navigation.Mesh = null;
        var agent = Agent(new Vector3(2, 0, 2));
        Step();
        Assert.False(agent.SetDestination(Vector3.Zero));

        navigation.Mesh = NavTestWorlds.FloorWithWall();

        // No step runs in between: assigning the mesh is enough to place the waiting agent.
        Assert.True(agent.IsOnNavMesh);
        Assert.True(agent.SetDestination(new Vector3(2, 0, 6)));
    }

    [Fact]
    public void An_agent_walking_into_a_standing_character_raises_collision_enter_on_both_and_their_triggers_meet()
    {
        var agent = Agent(new Vector3(-5, 0, -8));
        agent.StoppingDistance = 0;
        agent.GameObject.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1, Center = new Vector3(0, 0.5f, 0) });
        var agentProbe = agent.GameObject.AddComponent<PhysicsProbe>();
        var player = Create("player");
        player.Transform.Position = new Vector3(0, 0, -8);
        player.AddComponent(new CharacterController { Radius = 0.3f, Height = 1, Center = new Vector3(0, 0.5f, 0) });
        player.AddComponent(new SphereCollider { Radius = 1.5f, IsTrigger = true });
        var playerProbe = player.AddComponent<PhysicsProbe>();
        Step();

        agent.SetDestination(new Vector3(5, 0, -8));
        // Three seconds at speed 4 more than cover the 5 units to the player. The trigger is met
        // at a distance of about 1.8, the solid capsules at 0.6.
        StepSeconds(3);

        Assert.Contains("collision player", agentProbe.Calls);
        Assert.Contains("collision agent", playerProbe.Calls);
        Assert.Contains("enter agent", playerProbe.Calls);
        Assert.Contains("enter player", agentProbe.Calls);
    }
}
