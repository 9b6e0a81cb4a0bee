/*
 * Checks how a creature's animator answers changes in its health. A body reported through the
 * relay decides the side of the next flinch, and health changes then set a flinch trigger or
 * isDead. The tests call the relay's delegate directly, so no physics contact is needed, and read
 * the flinch through Flinch.
 */
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public class PlayerHealthAnimTests : GameSceneTest
{
    private readonly GameObject creature;
    private readonly Animator animator;
    private readonly PlayerHealth health;
    private readonly OnTriggerAction relay;
    private readonly GameObject hedgehog;

    public PlayerHealthAnimTests()
    {
        creature = Create("cockroach");
        creature.Transform.Rotation = Rotations.FromEuler(0, 30f, 0);
        animator = creature.AddComponent(new Animator());
        health = creature.AddComponent(new PlayerHealth());
        relay = creature.AddComponent(new OnTriggerAction());
        creature.AddComponent(new PlayerHealthAnim());
        hedgehog = Create("hedgehog");
    }

    /// <summary>
    /// Right is tried first, and null means that neither trigger was raised.
    /// </summary>
    private string? Flinch() =>
        animator.ConsumeTrigger("damageRight") ? "damageRight" : animator.ConsumeTrigger("damageLeft") ? "damageLeft" : null;

    [Theory]
    [InlineData(30f, "damageLeft")]
    [InlineData(120f, "damageRight")]
    [InlineData(-60f, "damageLeft")]
    [InlineData(200f, "damageRight")]
    public void A_hit_flinches_toward_the_side_the_last_reported_body_faces(float hedgehogYaw, string expected)
    {
        // The creature faces 30 degrees, so these yaws lie 0, 90, -90 and 170 degrees from it: the
        // positive ones flinch right, and 0 counts as left.
        hedgehog.Transform.Rotation = Rotations.FromEuler(0, hedgehogYaw, 0);
        relay.OnEnterWithParams!(hedgehog);

        health.TakeDamage(10);
        Assert.Equal(expected, Flinch());
        Assert.False(animator.GetBool("isDead"));
    }

    [Fact]
    public void Without_a_reported_body_on_a_heal_or_on_death_there_is_no_flinch_and_death_shows()
    {
        health.TakeDamage(10);
        Assert.Null(Flinch());

        relay.OnEnterWithParams!(hedgehog);
        // After the 10 points of damage this heal really raises the health, from 90 to 95, and
        // still causes no flinch.
        health.Cure(5);
        Assert.Null(Flinch());

        health.Kill();
        Assert.Null(Flinch());
        Assert.True(animator.GetBool("isDead"));
        health.Cure(50);
        Assert.False(animator.GetBool("isDead"));
    }
}
