/*
 * Checks what the animator, the particle moods and the damage relay show when a cockroach moves or
 * its health changes. The creature comes from the base class, and each test adds the component it
 * examines to it. Movement needs physics steps to build up, while the health effects are checked
 * right after the call that causes them.
 */
using System.Numerics;
using Prickle.Engine.Rendering;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.NPC;

public sealed class NpcAnimationTests : CockroachTest
{
    [Fact]
    public void Speed_and_heading_follow_the_agent_in_the_creatures_own_axes()
    {
        var roach = Cockroach(Vector3.Zero);
        var animation = roach.GameObject.AddComponent(new NpcAnimation());
        PhysicsStep();
        Assert.False(roach.animator!.GetBool("isMoving"));

        // The cockroach faces +z and is sent along +z, so its pace should show up in y, the
        // forward axis, and hardly at all in x.
        roach.navAgent!.SetDestination(new Vector3(0, 0, 10));
        PhysicsStep(30);

        var animator = roach.animator;
        Assert.True(animator.GetBool("isMoving"));
        Assert.Equal(roach.navAgent.Velocity.Length(), animator.GetFloat("speed"), 3);
        Assert.True(animator.GetFloat("y") > 1f);
        Assert.InRange(animator.GetFloat("x"), -0.1f, 0.1f);
        animation.PlayAttack();
        Assert.True(animator.IsTriggerSet("Attack"));
    }

    [Fact]
    public void Health_changes_set_the_death_and_the_moods()
    {
        var roach = Cockroach(Vector3.Zero);
        // Bursts of different size, so the two counts tell which mood was played.
        var hearts = Create("hearts").AddComponent(new ParticleBurst { Count = 3 });
        var angry = Create("angry").AddComponent(new ParticleBurst { Count = 5 });
        roach.GameObject.AddComponent(new NpcAnimation
        {
            playerEmotions = roach.GameObject.AddComponent(new PlayerEmotions { particlesystemHearts = hearts, particlesystemAngry = angry }),
        });
        var health = roach.botHealth!;

        health.TakeDamage(5);
        Assert.Equal((0, 5), (hearts.LiveParticles, angry.LiveParticles));
        health.Cure(5);
        // The five angry particles are still alive because no frame has run since the damage.
        Assert.Equal((3, 5), (hearts.LiveParticles, angry.LiveParticles));
        health.Kill();
        Assert.True(roach.animator!.GetBool("isDead"));
        // Resetting the health must also clear the death flag, or a revived creature would stay in
        // its death pose.
        health.health.Reset();
        Assert.False(roach.animator.GetBool("isDead"));
    }

    [Fact]
    public void The_damage_relay_passes_every_hit_on()
    {
        var roach = Cockroach(Vector3.Zero);
        var relay = roach.GameObject.AddComponent(new NpcEvents());
        var hits = 0;
        // Counts calls, not points, so two hits of 5 must give 2.
        relay.OnTakeDamage += () => hits++;
        Step();
        roach.botHealth!.TakeDamage(5);
        roach.botHealth.TakeDamage(5);
        Assert.Equal(2, hits);
    }
}
