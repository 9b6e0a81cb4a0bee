/*
 * Exercises a damaging volume, a unit trigger box with an EnemyAttack, against a hedgehog with
 * PlayerHealth. The constructor leaves the hedgehog outside for one frame. Tests then move it in,
 * wait for the first hit and count later hits by time, or switch the volume off and on around it.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public sealed class EnemyAttackTests : GameSceneTest
{
    private static readonly Vector3 Away = new(10, 0, 0);
    private readonly GameObject hedgehog;
    private readonly PlayerHealth health;
    private readonly EnemyAttack attack;

    public EnemyAttackTests()
    {
        hedgehog = Create("hedgehog");
        hedgehog.Tag = "Player";
        hedgehog.Transform.Position = Away;
        hedgehog.AddComponent(new Rigidbody { IsKinematic = true });
        hedgehog.AddComponent(new SphereCollider { Radius = 0.2f });
        health = hedgehog.AddComponent(new PlayerHealth());
        var thorns = Create("thorns");
        thorns.AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        attack = thorns.AddComponent(new EnemyAttack());
        Step();
    }

    [Fact]
    public void Inside_the_volume_the_hedgehog_is_hurt_at_once_then_every_half_second_until_it_leaves()
    {
        hedgehog.Transform.Position = Vector3.Zero;
        // Waiting for the hit itself, not a fixed number of frames, makes the next 1.05 s count
        // from it. Hits at 0.5 and 1.0 s then take 90 down to 70.
        Until(() => health.health.Value < 100, 1, "the first hit");
        Assert.Equal(90, health.health.Value);
        Assert.True(attack.isColliding);

        StepSeconds(1.05);
        Assert.Equal(70, health.health.Value);

        hedgehog.Transform.Position = Away;
        // Gives the exit time to be noticed. The second that follows would hold about two more
        // hits if the damage went on.
        StepSeconds(0.2);
        StepSeconds(1);
        Assert.Equal(70, health.health.Value);
        Assert.False(attack.isColliding);
    }

    [Fact]
    public void A_volume_switched_off_with_the_hedgehog_inside_hurts_again_when_it_comes_back()
    {
        hedgehog.Transform.Position = Vector3.Zero;
        Until(() => health.health.Value < 100, 1, "the first hit");
        attack.GameObject.SetActive(false);
        StepSeconds(0.5);
        // Read only after the volume has been off for a while, so an earlier hit cannot satisfy
        // the wait below. The hedgehog never moves, so the volume must start again with a body
        // already inside.
        var before = health.health.Value;
        attack.GameObject.SetActive(true);
        Until(() => health.health.Value < before, 1, "a hit after coming back");
    }
}
