/*
 * Checks a doctor who heals the hedgehog for coins while it stands in his trigger box, then turns
 * back to his starting rotation. Visit sets the hedgehog's health and coins and moves it into the
 * box, and moving it to Away ends the visit. The tests then step the engine and compare health,
 * coins, status and rotation. The status is idle both before a visit is noticed and after it ends,
 * so a test has to let the cure begin before it waits for idle.
 */
using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.NPC;

public sealed class NpcDoctorTests : GameSceneTest
{
    /// <summary>
    /// The box is 4 deep around the doctor and so reaches z = 2, which puts this point inside it
    /// and Away well outside.
    /// </summary>
    private static readonly Vector3 AtThePost = new(0, 0, 1.5f);
    private static readonly Vector3 Away = new(10, 0, 0);
    private readonly NpcDoctor doctor;
    private readonly Animator animator;
    private readonly GameObject hedgehog;

    public NpcDoctorTests()
    {
        var post = Create("doctor");
        post.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 4), IsTrigger = true });
        post.AddComponent(new OnTriggerAction { CompareTagNames = ["Player"] });
        animator = post.AddComponent(new Animator());
        doctor = post.AddComponent(new NpcDoctor { animator = animator });

        hedgehog = Create("hedgehog");
        hedgehog.Tag = "Player";
        hedgehog.Transform.Position = Away;
        hedgehog.AddComponent(new Rigidbody { IsKinematic = true });
        hedgehog.AddComponent(new SphereCollider { Radius = 0.3f });
        hedgehog.AddComponent(new PlayerHealth());
        hedgehog.AddComponent(new PlayerCoins());
        Step(3);
    }

    /// <summary>
    /// Looked up on each use, because Visit puts in a new Health object and a kept reference would
    /// go on showing the old one.
    /// </summary>
    private Health Health => hedgehog.GetComponent<PlayerHealth>()!.health;

    private Coins Wallet => hedgehog.GetComponent<PlayerCoins>()!.coins;

    /// <summary>
    /// Health and coins are set before the move, so the cure at entry already works with the new
    /// values.
    /// </summary>
    private void Visit(int health, ulong coins)
    {
        hedgehog.GetComponent<PlayerHealth>()!.health = new Health(health, 100);
        hedgehog.GetComponent<PlayerCoins>()!.coins = new Coins(coins);
        hedgehog.Transform.Position = AtThePost;
    }

    // rotations closer than a dot product of 0.999999 (about 0.16°) count as the same, so he stops there
    private const float TurnedBack = 0.17f;

    /// <summary>
    /// The angle in degrees still to turn before he faces as he did at the start.
    /// </summary>
    private float FromStart => Rotations.Angle(doctor.Transform.Rotation, doctor.startRotation);

    /// <summary>
    /// With 20 coins, 2 points a cure and 3 coins a point, a cure costs 6: three cures take 90 to
    /// 96 and leave 2 coins, too few for a fourth. From 97 two cures are paid in full, 12 coins,
    /// though the second adds just one point before the cap of 100. A hedgehog already full still
    /// pays for the cure at entry.
    /// </summary>
    [Theory]
    // health, coins, health per cure, coins per point → health and coins once he stops
    [InlineData(90, 5ul, 1u, 1u, 95, 0ul)]
    [InlineData(100, 5ul, 1u, 1u, 100, 4ul)]
    [InlineData(90, 20ul, 2u, 3u, 96, 2ul)]
    [InlineData(97, 50ul, 2u, 3u, 100, 38ul)]
    [InlineData(50, 0ul, 1u, 1u, 50, 0ul)]
    public void Each_cure_costs_its_points_times_the_price_and_he_stops_when_the_hedgehog_is_full_or_short(
        int health, ulong coins, uint cureValue, uint priceCure, int healthAfter, ulong coinsAfter)
    {
        doctor.cureValue = cureValue;
        doctor.priceCure = priceCure;
        Visit(health, coins);

        // Lets him notice the visit first; he is idle until then, and the wait below would end at
        // once.
        Step(3);
        Until(() => doctor.status == DoctorStatus.idle, 5, "the doctor giving up");
        // A further second shows that no late cure changes the totals.
        StepSeconds(1);

        Assert.Equal(healthAfter, Health.Value);
        Assert.Equal(coinsAfter, Wallet.Count);
        Assert.Equal(DoctorStatus.idle, doctor.status);
        Assert.Equal(0, animator.GetInteger("state"));
    }

    [Fact]
    public void He_cures_once_at_entry_then_once_a_tenth_of_a_second_facing_the_hedgehog_and_turns_back_when_idle()
    {
        Visit(50, 100);
        Step(2);
        Assert.Equal(DoctorStatus.cure, doctor.status);
        Assert.Equal(2, animator.GetInteger("state"));
        // The cure at entry alone: the first interval of a tenth of a second has not passed yet.
        Assert.Equal(51, Health.Value);

        StepSeconds(1);
        Assert.InRange(Health.Value, 59, 61);
        // At one coin a point, the coins spent must equal the points gained, however many cures
        // fitted into the second.
        Assert.Equal(100ul - (ulong)(Health.Value - 50), Wallet.Count);
        // he faces the hedgehog, turned by his offset of 90°
        Assert.InRange(Mathf(doctor.Transform.EulerAngles.Y), 80f, 91f);

        hedgehog.Transform.Position = Away;
        Step(2);
        Assert.Equal(DoctorStatus.idle, doctor.status);
        var cured = Health.Value;
        StepSeconds(4);
        Assert.True(FromStart < TurnedBack, $"he still looks {FromStart}° away from his post");
        // Compares two rotations half a second apart exactly, so he must have stopped turning, not
        // just slowed down.
        var rest = doctor.Transform.Rotation;
        StepSeconds(0.5);
        Assert.Equal(rest, doctor.Transform.Rotation);
        Assert.Equal(cured, Health.Value);
    }

    [Fact]
    public void A_hedgehog_back_while_he_still_turns_to_his_post_is_cured_by_the_same_task_once_per_interval()
    {
        Visit(20, 100);
        StepSeconds(0.5);
        hedgehog.Transform.Position = Away;
        StepSeconds(0.3);
        // A precondition: had he already finished turning, the return would start a new task and
        // the test would prove nothing.
        Assert.True(FromStart > 10f, "the first visit's task should still be turning him back");

        hedgehog.Transform.Position = AtThePost;
        Step(2);
        var before = Health.Value;
        StepSeconds(1);

        // two tasks would cure about twenty times in that second, and charge for each
        Assert.InRange(Health.Value - before, 9, 11);
        Assert.Equal(100ul - (ulong)(Health.Value - 20), Wallet.Count);
    }

    [Fact]
    public void Once_he_faces_his_post_again_a_new_visit_starts_curing_afresh()
    {
        Visit(50, 100);
        StepSeconds(0.3);
        hedgehog.Transform.Position = Away;
        Until(() => FromStart < TurnedBack, 10, "the doctor facing his post again");
        // Gives the old task time to end after he faces his post, so the next visit has to start a
        // new one.
        StepSeconds(0.5);

        hedgehog.Transform.Position = AtThePost;
        var before = Health.Value;
        Step(3);
        Assert.Equal(before + 1, Health.Value);
        Assert.Equal(DoctorStatus.cure, doctor.status);
    }

    [Fact]
    public void A_hedgehog_linked_to_the_run_s_wallet_pays_from_that_wallet()
    {
        var wallet = Create("player data").AddComponent(new PlayerCoins { coins = new Coins(3) });
        // With its own purse gone, the hedgehog can pay through the link alone.
        Engine.Destroy(hedgehog.GetComponent<PlayerCoins>()!);
        hedgehog.AddComponent(new PlayerLinks()).playerCoins = wallet;
        Step();
        hedgehog.GetComponent<PlayerHealth>()!.health = new Health(90, 100);
        hedgehog.Transform.Position = AtThePost;

        // Waits for the cure before waiting for idle, since idle is also the status he starts in.
        Until(() => doctor.status == DoctorStatus.cure, 1, "the doctor starting");
        Until(() => doctor.status == DoctorStatus.idle, 5, "the doctor giving up");

        // Three coins at one a point buy exactly three points.
        Assert.Equal(93, Health.Value);
        Assert.Equal(0ul, wallet.coins.Count);
    }

    [Fact]
    public void Only_the_bodies_his_relay_lets_through_are_cured()
    {
        // Has a body, missing health and coins to pay with, so the Enemy tag is what keeps it from
        // being cured.
        var roach = Create("cockroach");
        roach.Tag = "Enemy";
        roach.AddComponent(new Rigidbody { IsKinematic = true });
        roach.AddComponent(new SphereCollider { Radius = 0.3f });
        var roachHealth = roach.AddComponent(new PlayerHealth());
        roachHealth.health = new Health(10, 100);
        roach.AddComponent(new PlayerCoins());
        roach.Transform.Position = AtThePost;
        StepSeconds(1);

        Assert.Equal(10, roachHealth.health.Value);
        Assert.Equal(DoctorStatus.idle, doctor.status);
    }

    /// <summary>
    /// Wraps an angle into 0 up to 360. The remainder keeps the sign in C#, so 360 is added before
    /// the second one: -90 becomes 270.
    /// </summary>
    private static float Mathf(float degrees) => (degrees % 360f + 360f) % 360f;
}
