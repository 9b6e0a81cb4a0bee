/*
 * Steps a cockroach through its states (wander, pursuit, attack, forced attack, dead) one physics
 * step at a time and checks movement, bites, flinches, coins and revival. A test usually places
 * the hedgehog, runs one step, then calls OnEnter, which stands in for the sensor that reports a
 * target; damage goes in through botHealth. A status change made by such a call shows at once,
 * while distance, path and timing are judged only in the following step, which is why many tests
 * assert before and after a single PhysicsStep.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Game.NPC;
using Prickle.Game.Player;
using Prickle.Game.Tools;

namespace Prickle.Game.Tests.Scripts.NPC;

public sealed class AnotherCockroachNavigationTests : CockroachTest
{
    private static readonly Vector3 Home = new(0, 0, 0);

    [Fact]
    public void A_wanderer_starts_a_leg_at_once_and_pauses_one_to_four_seconds_between_legs_near_home()
    {
        var roach = Cockroach(Home, r => r.maxRangeWander = 3f);
        var legs = 0;
        var last = roach.destination;
        // The cap of 1800 steps, 36 seconds at 0.02 each, only keeps a cockroach that stops
        // wandering from hanging the test; five legs end the loop sooner.
        for (var i = 0; i < 60 * 30 && legs < 5; i++)
        {
            // Both values are read before the step, because the step that begins a new leg also
            // restarts the wait and draws the next pause.
            var waited = roach.currentWaitTimeInIdle;
            var pause = roach.maxWaitTimeInIdle;
            PhysicsStep();
            if (roach.destination == last) continue;
            last = roach.destination;
            legs++;
            // The first leg must begin on the very first step, without a pause. Later ones may
            // overrun their pause by one step of 0.02 plus a little rounding.
            if (legs == 1) Assert.Equal(0, i);
            else Assert.InRange(waited, pause, pause + 0.021f);
            Assert.InRange(roach.maxWaitTimeInIdle, 1f, 4f);
            Assert.True(new Vector2(last.X, last.Z).Length() <= 3f + 0.5f, $"a leg to {last}");
        }
        Assert.Equal(5, legs);
        Assert.Equal(EnemyStatus.wander, roach.status);
    }

    [Theory]
    [InlineData("held where it stands", false)]
    [InlineData("sent where no path reaches", true)]
    public void A_wanderer_that_makes_no_headway_on_its_leg_starts_another(string what, bool toIsland)
    {
        // by the floor's edge, the way to the island ends at once
        var roach = Cockroach(toIsland ? new Vector3(28.5f, 0, 0) : Home, r => r.maxRangeWander = 3f);
        PhysicsStep();
        // Replaces the leg chosen in the first step with one that cannot be finished; the
        // destination is then read back from the agent, since that is the value the loop watches.
        if (toIsland) roach.navAgent!.SetDestination(Island);
        var leg = roach.navAgent!.Destination;
        var held = roach.Transform.Position;
        // Gives it 240 steps, 4.8 seconds, to notice that it is getting nowhere.
        for (var i = 0; i < 60 * 4 && roach.navAgent.Destination == leg; i++)
        {
            // something in the way the mesh does not know of holds it there
            if (!toIsland) roach.Transform.Position = held;
            PhysicsStep();
        }
        Assert.True(roach.navAgent.Destination != leg, $"{what}: still on its leg to {leg}");
        Assert.Equal(EnemyStatus.wander, roach.status);
    }

    /// <summary>
    /// 6 and 9 lie on either side of the path limit of 8; the third case repeats 9 with
    /// forceAttack, which lifts the limit.
    /// </summary>
    [Theory]
    [InlineData(6f, false, EnemyStatus.pursuit)]
    [InlineData(9f, false, EnemyStatus.wander)]
    [InlineData(9f, true, EnemyStatus.pursuit)]
    public void A_chase_is_given_up_beyond_a_path_of_eight_unless_forced(float distance, bool forced, EnemyStatus expected)
    {
        var roach = Cockroach(Home, r => { r.autoAttack = true; r.forceAttack = forced; });
        PlaceHedgehog(new Vector3(0, 0, distance));
        PhysicsStep();
        roach.OnEnter(Hedgehog);
        // The report alone starts the chase and sets the faster speeds; the length of the path is
        // weighed only in the next step, so even the target at 9 is pursued for a moment.
        Assert.Equal(EnemyStatus.pursuit, roach.status);
        Assert.Equal((4f, 180f), (roach.navAgent!.Speed, roach.navAgent.AngularSpeed));

        PhysicsStep();

        Assert.Equal(expected, roach.status);
        if (expected == EnemyStatus.wander)
        {
            Assert.Equal((1.5f, 120f), (roach.navAgent.Speed, roach.navAgent.AngularSpeed));
            // The largest float as time already waited means that any pause counts as over, so the
            // cockroach sets off again without standing idle first.
            Assert.Equal(float.MaxValue, roach.currentWaitTimeInIdle);
        }
    }

    [Fact]
    public void A_target_no_path_reaches_is_given_up_at_once()
    {
        var roach = Cockroach(Home, r => r.autoAttack = true);
        // No distance limit is needed here: a target without a complete path ends the chase in the
        // first step after the report.
        PlaceHedgehog(Island);
        PhysicsStep();
        roach.OnEnter(Hedgehog);
        PhysicsStep();
        Assert.Equal(EnemyStatus.wander, roach.status);
    }

    [Fact]
    public void Without_auto_attack_a_report_only_marks_the_target()
    {
        var roach = Cockroach(Home);
        PhysicsStep();
        roach.OnEnter(Hedgehog);
        // The target and its health are remembered even though the status stays, so a later blow
        // finds someone to turn on.
        Assert.Same(Hedgehog, roach.player);
        Assert.Same(HedgehogHealth, roach.playerHealth);
        Assert.Equal(EnemyStatus.wander, roach.status);
    }

    [Fact]
    public void A_chaser_runs_to_the_hedgehog_and_bites_at_once_then_every_half_second_for_five()
    {
        var roach = Cockroach(Home, r => r.autoAttack = true);
        // Frame numbers of the damage events. The loop further down compares from the second bite
        // on and leaves the gap after the first unchecked.
        var bites = new List<long>();
        HedgehogHealth.OnTakeDamage += () => bites.Add(Time.FrameCount);
        var attacks = 0;
        roach.OnAttack += () => attacks++;
        // A path of 4 is inside the limit of 8, so the chase is not given up before the first
        // bite.
        PlaceHedgehog(new Vector3(0, 0, 4));
        PhysicsStep();
        roach.OnEnter(Hedgehog);

        Until(() => bites.Count > 0, 5, "the first bite");
        Assert.True(Vector3.Distance(roach.Transform.Position, Hedgehog.Transform.Position) < 0.8f);
        Assert.Equal(95, HedgehogHealth.health.Value);
        Assert.True(roach.animator!.IsTriggerSet("attack"));

        while (bites.Count < 4) PhysicsStep();
        // one step a frame; 25 steps of 0.02 add up to just over 0.5 in single precision, 24 do not
        for (var i = 2; i < bites.Count; i++)
            Assert.Equal(25, bites[i] - bites[i - 1]);
        // Four bites of 5 take the health from 100 to 80, and OnAttack is raised once for each.
        Assert.Equal((80, 4), (HedgehogHealth.health.Value, attacks));
    }

    [Fact]
    public void The_first_bite_comes_on_the_first_step_in_reach()
    {
        var roach = Cockroach(Home);
        PlaceHedgehog(new Vector3(0, 0, 0.5f));
        PhysicsStep();
        roach.OnEnter(Hedgehog);
        // Goes straight to attack, so nothing but the attack step is tested; at 0.5 the target is
        // already in reach and no wait may come before the bite.
        roach.SwitchStatusTo(EnemyStatus.attack);
        PhysicsStep();
        Assert.Equal(95, HedgehogHealth.health.Value);
        Assert.True(roach.navAgent!.IsStopped);
    }

    [Fact]
    public void A_target_out_of_reach_or_without_health_is_chased_instead_of_bitten()
    {
        var roach = Cockroach(Home);
        PlaceHedgehog(new Vector3(0, 0, 0.5f));
        PhysicsStep();
        roach.OnEnter(Hedgehog);
        // The target stays in reach at 0.5, so its lost health alone must turn the attack into a
        // pursuit.
        HedgehogHealth.Kill();
        roach.SwitchStatusTo(EnemyStatus.attack);
        PhysicsStep();
        Assert.Equal(EnemyStatus.pursuit, roach.status);

        roach.SwitchStatusTo(EnemyStatus.attack);
        PlaceHedgehog(new Vector3(0, 0, 3f));
        PhysicsStep();
        Assert.Equal(EnemyStatus.pursuit, roach.status);
        // Leaving the attack must release the agent and hand turning back to it; otherwise the
        // cockroach would be in pursuit yet stand still.
        Assert.False(roach.navAgent!.IsStopped);
        Assert.True(roach.navAgent.UpdateRotation);
    }

    [Fact]
    public void A_hit_wanderer_turns_on_the_hedgehog_and_chases_it_at_speed_four()
    {
        var roach = Cockroach(Home);
        PlaceHedgehog(new Vector3(0, 0, 2.5f));
        PhysicsStep();
        roach.OnEnter(Hedgehog);
        // A blow sets attack whatever the distance. The next step finds the target at 2.5, out of
        // reach, and changes to pursuit, which brings the speed of 4.
        roach.botHealth!.TakeDamage(5);
        Assert.Equal(EnemyStatus.attack, roach.status);
        PhysicsStep();
        Assert.Equal(EnemyStatus.pursuit, roach.status);
        Assert.Equal(4f, roach.navAgent!.Speed);
    }

    /// <summary>
    /// Only the hedgehog's heading varies, never its place in front. A positive angle flinches
    /// right, zero or a negative one left; 179 stays clear of the half turn, where the sign could
    /// go either way.
    /// </summary>
    [Theory]
    [InlineData(0f, "damageLeft")]
    [InlineData(90f, "damageRight")]
    [InlineData(-90f, "damageLeft")]
    [InlineData(179f, "damageRight")]
    public void A_blow_flinches_by_the_angle_between_the_two_headings(float hedgehogYaw, string side)
    {
        var roach = Cockroach(Home);
        PlaceHedgehog(new Vector3(0, 0, 2f), hedgehogYaw);
        roach.OnEnter(Hedgehog);
        roach.botHealth!.TakeDamage(5);
        var animator = roach.animator!;
        Assert.True(animator.IsTriggerSet("damage"));
        Assert.True(animator.IsTriggerSet(side));
        Assert.False(animator.IsTriggerSet(side == "damageLeft" ? "damageRight" : "damageLeft"));
    }

    [Fact]
    public void A_blow_from_nobody_it_knows_sets_no_flinch()
    {
        var roach = Cockroach(Home);
        roach.botHealth!.TakeDamage(5);
        // Asks whether the parameter exists at all, since with no known target the flinch code
        // must not touch the animator. The status changes to attack all the same.
        Assert.False(roach.animator!.HasParameter("damage"));
        Assert.Equal(EnemyStatus.attack, roach.status);
    }

    [Fact]
    public void A_killed_cockroach_drops_one_coin_worth_its_reward_beside_it_and_dies_once()
    {
        var roach = Cockroach(new Vector3(3, 0, 3), r => { r.Coin = CoinTemplate(); r.payForKill = 70; });
        var deaths = 0;
        roach.OnDead += () => deaths++;
        PhysicsStep();
        roach.botHealth!.Kill();
        // Writes zero health again after the kill, so that a second report of death would show up
        // as another coin or a second OnDead.
        roach.botHealth.health.Value = 0;
        PhysicsStep();

        var coins = Coins();
        var coin = Assert.Single(coins);
        Assert.Equal(70u, coin.count);
        Assert.True(Vector3.Distance(coin.Transform.Position, roach.Transform.Position) <= 1f);
        Assert.Equal((EnemyStatus.dead, 1), (roach.status, deaths));
        Assert.True(roach.navAgent!.IsStopped);
        Assert.True(roach.animator!.GetBool("isDead"));
    }

    [Fact]
    public void A_cockroach_killed_while_the_camera_is_away_stops_where_it_died()
    {
        var roach = Cockroach(Home);
        // The counter stands one below its limit, so a check falls due almost at once and the next
        // is a million frames away: its verdict holds for the whole test.
        var checks = roach.GameObject.AddComponent(new OptimizeChecks { MAX_FRAMES = 1_000_000 });
        checks.currentFrameCheck = 999_999;
        roach.optimizeChecks = checks;
        PhysicsStep();
        // Gives the agent somewhere to go, so that it would walk on for the 60 steps after the
        // kill if death did not stop it.
        roach.navAgent!.SetDestination(new Vector3(0, 0, 10));
        PhysicsStep(10);
        roach.botHealth!.Kill();
        var at = roach.Transform.Position;
        PhysicsStep(60);
        Assert.True(Vector3.Distance(at, roach.Transform.Position) < 0.1f);
    }

    [Fact]
    public void A_coin_template_without_a_coin_is_told_and_the_death_goes_on()
    {
        // The template builds an object with no CoinObject on it. The missing coin is logged as an
        // error, but the change to dead must still happen.
        var roach = Cockroach(Home, r => r.Coin = new ObjectTemplate("Pebble", _ => { }));
        PhysicsStep();
        roach.botHealth!.Kill();
        Assert.Contains("coinObject not found", Errors);
        Assert.Equal(EnemyStatus.dead, roach.status);
    }

    /// <summary>
    /// The distance needed lies between 15 and 25, and the last case shows that being far enough is
    /// not enough while a camera is looking.
    /// </summary>
    [Theory]
    [InlineData(25f, false, true)]
    [InlineData(15f, false, false)]
    [InlineData(25f, true, false)]
    public void The_dead_revive_at_home_only_when_far_from_their_target_and_unseen(float hedgehogAway, bool seen, bool revives)
    {
        var roach = Cockroach(Home);
        if (seen)
        {
            var camera = Create<Camera>("camera");
            camera.Transform.Position = new Vector3(0, 1, -5);
        }
        PhysicsStep();
        roach.OnEnter(Hedgehog);
        // Moved away from home before it dies, so that the position check after the revival proves
        // it was taken back.
        roach.Transform.Position = new Vector3(5, 0, 0);
        PhysicsStep();
        roach.botHealth!.Kill();
        PlaceHedgehog(new Vector3(0, 0, -hedgehogAway));

        var revivedOn = -1L;
        // Revival is tried on frames divisible by 60, and 130 steps in a row contain at least two
        // of those. A value still at -1 means it never revived.
        for (var i = 0; i < 130 && revivedOn < 0; i++)
        {
            PhysicsStep();
            if (roach.status != EnemyStatus.dead) revivedOn = Time.FrameCount;
        }

        Assert.Equal(revives, revivedOn >= 0);
        if (!revives) return;
        Assert.Equal(0, revivedOn % 60);
        Assert.Equal(EnemyStatus.wander, roach.status);
        Assert.Equal(20, roach.botHealth.health.Value);
        Assert.True(Vector3.Distance(Home, roach.Transform.Position) < 0.5f);
        Assert.False(roach.animator!.GetBool("isDead"));
        Assert.False(roach.navAgent!.IsStopped);
    }

    [Fact]
    public void A_cockroach_that_never_met_anyone_stays_dead()
    {
        var roach = Cockroach(Home);
        PhysicsStep();
        roach.botHealth!.Kill();
        // As long a wait as in the revival test, but without OnEnter there is no target to measure
        // a distance to, so the cockroach is not revived.
        PhysicsStep(130);
        Assert.Equal(EnemyStatus.dead, roach.status);
    }

    [Fact]
    public void A_forced_attacker_finds_the_hedgehog_by_its_tag_and_bites_it()
    {
        var roach = Cockroach(Home);
        // OnEnter is not called here: this status has to find the target itself, and it also
        // switches on both attack flags.
        roach.SwitchStatusTo(EnemyStatus.forceAttack);
        PlaceHedgehog(new Vector3(0, 0, 6f));
        Until(() => HedgehogHealth.health.Value < 100, 10, "a bite");
        Assert.Same(Hedgehog, roach.player);
        Assert.True(roach.autoAttack && roach.forceAttack);
    }

    [Fact]
    public void Asleep_while_the_camera_is_away_it_does_nothing()
    {
        var roach = Cockroach(Home, r => r.autoAttack = true);
        var checks = roach.GameObject.AddComponent(new OptimizeChecks { MAX_FRAMES = 1_000_000 });
        checks.currentFrameCheck = 999_999;
        roach.optimizeChecks = checks;
        PlaceHedgehog(new Vector3(0, 0, 3f));
        PhysicsStep();
        roach.OnEnter(Hedgehog);
        PhysicsStep(60);
        // The report is a direct call and still starts a pursuit; the steps are what sleep skips,
        // so it stays exactly at home with a target at 3.
        Assert.Equal(EnemyStatus.pursuit, roach.status);
        Assert.Equal(Home, roach.Transform.Position);
    }

    [Fact]
    public void An_error_in_a_step_is_logged_and_the_next_steps_run()
    {
        var roach = Cockroach(Home);
        PlaceHedgehog(new Vector3(0, 0, 0.5f));
        PhysicsStep();
        roach.OnEnter(Hedgehog);
        roach.SwitchStatusTo(EnemyStatus.attack);
        // Thrown from inside the bite, because the damage event calls its handlers while the
        // cockroach's step is still running.
        Notify faulty = () => throw new InvalidOperationException("the flash broke");
        HedgehogHealth.OnTakeDamage += faulty;
        PhysicsStep();
        Assert.Contains("the flash broke", Errors);

        HedgehogHealth.OnTakeDamage -= faulty;
        // Thirty steps are more than the 25 between two bites, so another bite falls due among
        // them.
        PhysicsStep(30);
        Assert.True(HedgehogHealth.health.Value < 100);
    }

    /// <summary>
    /// Collects the coins on active objects; an object without a CoinObject yields null, which
    /// OfType drops.
    /// </summary>
    private List<CoinObject> Coins()
    {
        var all = new List<GameObject>();
        Engine.ForEachActiveObject(all);
        return [.. all.Select(o => o.GetComponent<CoinObject>()).OfType<CoinObject>()];
    }
}
