/*
 * Exercises a healing patch, a trigger box at the origin with a CureArea. Creatures are built ten
 * units away with a chosen tag and health, then moved into the box by Enter. The clock matters as
 * much as the contact: the patch keeps one prevTimeCure and one playerHealth, so the tests let
 * time run before entry and then count heals against elapsed seconds.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public sealed class CureAreaTests : GameSceneTest
{
    private static readonly Vector3 Away = new(10, 0, 0);
    private readonly CureArea herbs;

    public CureAreaTests()
    {
        var patch = Create("herb patch");
        // The box reaches two units from the origin in x and z, so creatures waiting at x = 10 are
        // outside.
        patch.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 4), IsTrigger = true });
        herbs = patch.AddComponent(new CureArea());
    }

    private PlayerHealth Creature(string name, string tag, int health)
    {
        var body = Create(name);
        body.Tag = tag;
        body.Transform.Position = Away;
        body.AddComponent(new Rigidbody { IsKinematic = true });
        body.AddComponent(new SphereCollider { Radius = 0.3f });
        var component = body.AddComponent(new PlayerHealth());
        component.health = new Health(health, 100);
        return component;
    }

    private static void Enter(Component creature) => creature.Transform.Position = Vector3.Zero;

    [Fact]
    public void A_hedgehog_standing_in_the_patch_is_healed_five_points_about_every_second_up_to_full()
    {
        var hedgehog = Creature("hedgehog", "Player", 80);
        // While prevTimeCure is still 0, two seconds on the clock exceed the one-second interval,
        // so the first heal comes on entry.
        StepSeconds(2);
        Enter(hedgehog);

        Step(3);
        Assert.Equal(85, hedgehog.health.Value);
        // The two waits straddle the one-second mark: 85 still holds after 0.9 s and becomes 90
        // within the next 0.2 s.
        StepSeconds(0.9);
        Assert.Equal(85, hedgehog.health.Value);
        StepSeconds(0.2);
        Assert.Equal(90, hedgehog.health.Value);
        StepSeconds(3);
        Assert.Equal(100, hedgehog.health.Value);
    }

    [Fact]
    public void With_two_in_the_patch_only_the_last_to_enter_is_healed_and_the_interval_is_shared()
    {
        var hedgehog = Creature("hedgehog", "Player", 50);
        var wife = Creature("wife", "Wife", 50);
        StepSeconds(2);
        Enter(hedgehog);
        Step(3);
        Enter(wife);
        StepSeconds(5);

        // The hedgehog gets only its entry heal. The wife has to wait out the interval that heal
        // began, so five seconds give her four heals: 50 + 4 × 5 = 70.
        Assert.Equal(55, hedgehog.health.Value);
        Assert.Equal(70, wife.health.Value);
        Assert.Same(wife, herbs.playerHealth);
    }

    [Fact]
    public void Other_bodies_are_neither_healed_nor_start_the_interval()
    {
        var hedgehog = Creature("hedgehog", "Player", 50);
        var roach = Creature("cockroach", "Enemy", 50);
        StepSeconds(2);
        Enter(roach);
        StepSeconds(2);
        Assert.Equal(50, roach.health.Value);
        Assert.Equal(0f, herbs.prevTimeCure);

        // As the roach left the time stamp at 0, the hedgehog is healed within three frames
        // instead of waiting.
        Enter(hedgehog);
        Step(3);
        Assert.Equal(55, hedgehog.health.Value);
    }
}
