/*
 * Checks how the wife joins a fight against a cockroach, bites it, and goes back to following the
 * hedgehog. A fight starts through OnPlayerAttack, called directly or raised by the hedgehog's
 * attack event, and then runs on physics steps. It ends when the cockroach dies, vanishes or stays
 * away without attacking for ten seconds, or when she dies herself. Times are counted in steps,
 * about fifty to the second.
 */
using System.Numerics;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.NPC;

public sealed class NpcGirlFightTests : WifeTest
{
    public NpcGirlFightTests()
    {
        // the hedgehog stands right by her, so following it does not carry her off
        PlaceHedgehog(GirlHome + new Vector3(0, 0, 0.5f));
        Marry();
    }

    /// <summary>
    /// Health lost, counted from a starting value of 1000; it does not fit a cockroach made with
    /// another health.
    /// </summary>
    private int Damage(AnotherCockroachNavigation roach) => 1000 - roach.GetComponent<PlayerHealth>()!.health.Value;

    [Theory]
    [InlineData(4.9f, true)]
    [InlineData(5.1f, false)]
    public void She_bites_only_while_her_path_to_the_cockroach_is_below_four_and_a_half(float away, bool bites)
    {
        // Nearly standing still, so she cannot walk into range and the distance stays as the test
        // set it.
        GirlAgent.Speed = 0.001f;
        var roach = StillCockroach(GirlHome + new Vector3(away, 0, 0), EnemyStatus.attack);

        Girl.OnPlayerAttack(roach.GameObject);
        // Two steps, because her first bite falls on the second one.
        PhysicsStep(2);

        Assert.True(Girl.isFighting);
        Assert.Equal(bites ? 10 : 0, Damage(roach));
    }

    [Fact]
    public void She_bites_ten_at_a_time_just_over_every_half_second()
    {
        var roach = StillCockroach(GirlHome + new Vector3(1, 0, 0), EnemyStatus.attack);
        Girl.OnPlayerAttack(roach.GameObject);
        var bites = new List<int>();
        var last = 0;
        // 150 steps are about three seconds: bites at steps 1, 27, 53 and so on make five or six.
        for (var i = 0; i < 150; i++)
        {
            PhysicsStep();
            if (Damage(roach) == last) continue;
            Assert.Equal(last + 10, Damage(roach));
            last = Damage(roach);
            bites.Add(i);
        }
        // the fight starts with a full interval behind her, and a bite needs more than that: the second step
        Assert.Equal(1, bites[0]);
        Assert.InRange(bites.Count, 5, 6);
        // Half a second is 25 steps of 0.02, and 26 if the interval must be exceeded; the range
        // admits both, 0.50 and 0.52.
        for (var i = 1; i < bites.Count; i++)
            Assert.InRange((bites[i] - bites[i - 1]) * Time.FixedDeltaTime, 0.499f, 0.53f);
    }

    [Fact]
    public void A_cockroach_that_keeps_away_without_attacking_for_ten_seconds_ends_the_fight_and_she_follows_again()
    {
        // She stops following first, so the following seen at the end must come from the end of
        // the fight.
        Girl.StopFollowPlayer();
        var roach = StillCockroach(GirlHome + new Vector3(20, 0, 0), EnemyStatus.wander);
        Girl.OnPlayerAttack(roach.GameObject);
        Assert.False(Record.isFollowPlayer);

        // 495 steps are 9.9 seconds, just short of the limit; ten more bring it to 10.1.
        PhysicsStep(495);
        Assert.True(Girl.isFighting);
        PhysicsStep(10);

        Assert.False(Girl.isFighting);
        Assert.True(Record.isFollowPlayer);
        Assert.False(Cross.ActiveSelf);
    }

    [Fact]
    public void A_cockroach_that_attacks_keeps_her_fighting_past_ten_seconds()
    {
        var roach = StillCockroach(GirlHome + new Vector3(20, 0, 0), EnemyStatus.attack);
        Girl.OnPlayerAttack(roach.GameObject);

        // Twelve seconds, past the limit that ends a fight with a wandering cockroach at the same
        // distance.
        PhysicsStep(600);

        Assert.True(Girl.isFighting);
    }

    [Fact]
    public void The_cockroach_of_the_last_fight_does_not_start_another_but_a_new_one_does()
    {
        var first = StillCockroach(GirlHome + new Vector3(20, 0, 0), EnemyStatus.wander);
        var second = StillCockroach(GirlHome + new Vector3(-20, 0, 0), EnemyStatus.wander);
        Girl.OnPlayerAttack(first.GameObject);
        // 10.4 seconds, enough for the first fight to run out and leave its cockroach remembered
        // as the last one.
        PhysicsStep(520);
        Assert.False(Girl.isFighting);

        Girl.OnPlayerAttack(first.GameObject);
        Assert.False(Girl.isFighting);

        Girl.OnPlayerAttack(second.GameObject);
        Assert.True(Girl.isFighting);
        Assert.Same(second.GetComponent<PlayerHealth>(), Girl.enemyHealth);
    }

    [Fact]
    public void Only_a_blow_on_an_enemy_starts_a_fight_and_the_hedgehogs_bite_tells_her()
    {
        var other = Create("stump");
        // A bare object without an enemy's tag or health, so the blow must be ignored.
        Girl.OnPlayerAttack(other);
        Assert.False(Girl.isFighting);

        var roach = StillCockroach(GirlHome + new Vector3(1, 0, 0), EnemyStatus.attack);
        // Raises the event as a bite would, which shows that she is subscribed to it and not just
        // callable.
        Attack.OnAttackedObject?.Invoke(roach.GameObject);
        Assert.True(Girl.isFighting);
        Assert.False(Record.isFollowPlayer);
        Assert.True(Cross.ActiveSelf);
    }

    [Fact]
    public void A_dead_cockroach_ends_the_fight_with_hearts_and_she_follows_the_hedgehog()
    {
        // Two bites of 10 kill it, the second about half a second after the first, so 60 steps are
        // enough.
        var roach = StillCockroach(GirlHome + new Vector3(1, 0, 0), EnemyStatus.attack, health: 20);
        Girl.OnPlayerAttack(roach.GameObject);

        PhysicsStep(60);

        Assert.True(roach.GetComponent<PlayerHealth>()!.health.isDead);
        Assert.False(Girl.isFighting);
        Assert.True(Record.isFollowPlayer);
    }

    [Fact]
    public void A_wife_who_dies_in_a_fight_bites_no_more_and_stays_where_she_fell()
    {
        var roach = StillCockroach(GirlHome + new Vector3(1, 0, 0), EnemyStatus.attack);
        Girl.OnPlayerAttack(roach.GameObject);
        PhysicsStep();
        // Read just before she dies, so one more bite in the 1.2 seconds that follow would show.
        var bitten = Damage(roach);

        GirlHealth.Kill();
        PhysicsStep(60);

        Assert.Equal(bitten, Damage(roach));
        Assert.False(Girl.isFighting);
        Assert.False(Record.isFollowPlayer || Girl.npcFollow!.isFollow);
    }

    [Fact]
    public void A_cockroach_taken_away_mid_fight_sends_her_back_to_the_hedgehog()
    {
        var roach = StillCockroach(GirlHome + new Vector3(3, 0, 0), EnemyStatus.attack);
        Girl.OnPlayerAttack(roach.GameObject);

        Engine.Destroy(roach.GameObject);
        // One frame for the removal to take effect, then a physics step in which the fight can
        // notice that its enemy is gone.
        Step();
        PhysicsStep();

        Assert.False(Girl.isFighting);
        Assert.True(Record.isFollowPlayer);
    }

    [Fact]
    public void A_failing_fight_step_is_logged_and_the_next_one_runs()
    {
        var roach = StillCockroach(GirlHome + new Vector3(1, 0, 0), EnemyStatus.attack);
        Girl.OnPlayerAttack(roach.GameObject);
        var calls = 0;
        // Throws on the first bite alone; the counter rises before the throw, so a later bite
        // passes and is still counted.
        roach.GetComponent<PlayerHealth>()!.OnTakeDamage += () => { if (calls++ == 0) throw new InvalidOperationException("bad bite"); };

        // The first bite comes at the second step and the next some 26 later, so 40 steps hold
        // both.
        PhysicsStep(40);

        Assert.True(Log.Contains(Prickle.Engine.Core.LogLevel.Error, "bad bite"));
        Assert.True(calls >= 2);
    }
}
