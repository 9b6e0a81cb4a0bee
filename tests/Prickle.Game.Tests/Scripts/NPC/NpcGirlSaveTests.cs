/*
 * Checks how the wife's state goes into her save record and comes back from it. Loading happens in
 * two stages: OnLoadData takes the record, and what needs the hedgehog waits until
 * GameState.OnPlayerLoaded announces it. Tests raise that event by hand, and look at its handler
 * list to see whether she is still waiting.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Navigation;
using Prickle.Game.NPC;
using Prickle.Game.Player;
using Prickle.Game.Saving;

namespace Prickle.Game.Tests.Scripts.NPC;

public sealed class NpcGirlSaveTests : WifeTest
{
    [Fact]
    public void A_save_holds_her_health_of_the_moment_in_her_record()
    {
        Marry();
        // Changed on the live health alone, so the record can hold 37 only if OnSave copies it
        // over.
        GirlHealth.health.Value = 37;

        var saved = Assert.IsType<SavebleDataNpcGirl>(Girl.OnSave());

        Assert.Same(Record, saved);
        Assert.Equal((true, false, true, false, 37), (saved.isMarried, saved.isDead, saved.isFollowPlayer, saved.hasChild, saved.health));
    }

    [Fact]
    public void A_load_before_the_hedgehog_is_there_restores_her_once_it_announces_itself_child_and_all()
    {
        var spot = Create("child spot");
        spot.Transform.Position = GirlHome + new Vector3(-4, 0, 0);
        var girl = MakeGirl(GirlHome + new Vector3(4, 0, 0), g => { g.placeForChild = spot; g.childTemplate = ChildTemplate(); });
        Step();

        girl.OnLoadData(new SavebleDataNpcGirl { isMarried = true, isFollowPlayer = true, hasChild = true, health = 42 });
        // No child yet: it is made when the hedgehog announces itself, not while the record is
        // read.
        Assert.Null(girl.linkToChild);
        GameState.OnPlayerLoaded?.Invoke(Hedgehog);

        Assert.Same(Hedgehog, girl.player);
        Assert.Equal(42, girl.npcHealth!.health.Value);
        Assert.True(girl.npcFollow!.isFollow);
        // She stops 0.5 short of the hedgehog, and the child below 0.2 short of her.
        Assert.Equal(0.5f, Vector3.Distance(girl.npcFollow.navAgent!.Destination, Hedgehog.Transform.Position), 3);
        var child = Assert.IsType<GameObject>(girl.linkToChild);
        Assert.Equal(spot.Transform.Position, child.Transform.Position);
        Assert.Equal(0.2f, Vector3.Distance(child.GetComponent<NavMeshAgent>()!.Destination, girl.Transform.Position), 3);
        // A delegate field with no handlers left is null, so she must have removed hers once it
        // had run.
        Assert.Null(GameState.OnPlayerLoaded);

        // her blows on cockroaches are heard from the loaded hedgehog's bite
        Attack.OnAttackedObject?.Invoke(StillCockroach(GirlHome, EnemyStatus.attack).GameObject);
        Assert.True(girl.isFighting);
    }

    [Fact]
    public void A_load_that_finds_her_dead_leaves_her_lying_and_a_missing_record_changes_nothing()
    {
        Marry();
        Girl.OnLoadData(null);
        Assert.True(Record.isFollowPlayer);

        // The record says both dead and following; death has to win, and the following flag is
        // cleared.
        Girl.OnLoadData(new SavebleDataNpcGirl { isMarried = true, isDead = true, isFollowPlayer = true, health = 0 });

        Assert.True(GirlHealth.health.isDead);
        Assert.False(Record.isFollowPlayer || Girl.npcFollow!.isFollow);
    }

    [Fact]
    public void Destroyed_before_the_hedgehog_comes_she_waits_for_it_no_longer()
    {
        Girl.OnLoadData(new SavebleDataNpcGirl { isMarried = true });
        Assert.NotNull(GameState.OnPlayerLoaded);

        Engine.Destroy(Girl.GameObject);
        // The frame lets the destruction run its course, which must take her handler off the
        // event.
        Step();

        Assert.Null(GameState.OnPlayerLoaded);
    }

    /// <summary>
    /// The least a child needs to walk after her: an agent to move and a follower to steer it.
    /// </summary>
    private static ObjectTemplate ChildTemplate() => new("child", child =>
    {
        child.AddComponent(new NavMeshAgent { Speed = 2f });
        child.AddComponent(new NpcFollow());
    });
}
