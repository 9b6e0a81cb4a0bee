/*
 * Checks how a follower turns a target and a keep distance into a destination for its navigation
 * agent. It stands at the origin, and the tests move the hedgehog or swap targets, then read
 * agent.Destination. A counter on OnChangeFollow shows that both starting and stopping are
 * announced.
 */
using System.Numerics;
using Prickle.Engine.Navigation;
using Prickle.Game.NPC;

namespace Prickle.Game.Tests.Scripts.NPC;

public sealed class NpcFollowTests : CockroachTest
{
    private readonly NpcFollow follow;
    private readonly NavMeshAgent agent;
    private int changes;

    public NpcFollowTests()
    {
        var obj = Create("follower");
        obj.Transform.Position = new Vector3(0, 0, 0);
        agent = obj.AddComponent(new NavMeshAgent { Speed = 3f, Acceleration = 20f });
        follow = obj.AddComponent(new NpcFollow());
        follow.OnChangeFollow += () => changes++;
        Step();
    }

    /// <summary>
    /// The follower is at the origin, so the expected z is away minus keep: 4 - 0.5 = 3.5. No frame
    /// runs before the check, so StartFollow itself must set the destination.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.5f, 3.5f)]
    [InlineData(4f, 0.2f, 3.8f)]
    [InlineData(4f, 0f, 4f)]
    public void It_heads_for_the_point_keep_distance_short_of_the_target_at_once(float away, float keep, float to)
    {
        PlaceHedgehog(new Vector3(0, 0, away));

        follow.StartFollow(Hedgehog, keep);

        Assert.True(follow.isFollow);
        Assert.Equal(1, changes);
        Assert.Equal(to, agent.Destination.Z, 3);
    }

    [Fact]
    public void Within_keep_distance_it_sets_nothing_and_stopping_leaves_the_last_destination()
    {
        PlaceHedgehog(new Vector3(0, 0, 4));
        follow.StartFollow(Hedgehog, 0.5f);
        var first = agent.Destination;
        // At 0.3 the target is nearer than the keep distance of 0.5, so the earlier destination
        // must stay.
        PlaceHedgehog(new Vector3(0, 0, 0.3f));
        Step();
        Assert.Equal(first, agent.Destination);

        follow.StopFollow();
        PlaceHedgehog(new Vector3(10, 0, 10));
        Step(3);

        Assert.False(follow.isFollow);
        Assert.Equal(2, changes);
        Assert.Equal(first, agent.Destination);
    }

    [Fact]
    public void A_missing_target_is_waited_for_and_a_new_follow_replaces_the_old_one()
    {
        var gone = Create("gone");
        follow.StartFollow(gone, 0.5f);
        Engine.Destroy(gone);
        Step(3);
        // Losing the target does not end the follow; it goes on until it is stopped or replaced.
        Assert.True(follow.isFollow);

        PlaceHedgehog(new Vector3(0, 0, 6));
        follow.StartFollow(Hedgehog, 1f);
        var other = Create("other");
        other.Transform.Position = new Vector3(-6, 0, 0);
        Step(2);

        // Six minus the keep distance of 1. Height is cleared so that just the position on the
        // floor is compared.
        Assert.Equal(new Vector3(0, 0, 5), agent.Destination with { Y = 0 });
    }
}
