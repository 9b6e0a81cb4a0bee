/*
 * Checks what a bite hits, whom it hurts and what it announces. The constructor puts a
 * PlayerAttack on the hedgehog and records its swing and hit events in one list, so their order
 * can be compared. Tests place targets on the +Z axis in front of it, then bite through the
 * on-screen button or by calling AttackEnemy directly.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public class PlayerAttackTests : HedgehogTest
{
    private readonly PlayerAttack attack;
    private readonly List<string> events = [];

    public PlayerAttackTests()
    {
        Player.Transform.Position = new Vector3(0, 0.01f, 0);
        // The mask leaves out the player so that a bite cannot land on its own collider, and the
        // offset lifts it to 0.2, the height at which the targets are placed.
        attack = Player.AddComponent(new PlayerAttack { mask = AllButPlayer, offsetAttack = new Vector3(0, 0.2f, 0) });
        attack.OnAttack += () => events.Add("swing");
        attack.OnAttackedObject += target => events.Add("attacked " + target.Name);
        Step();
    }

    /// <summary>
    /// The object's name is the tag in lower case, which is how it appears in the recorded events.
    /// Health starts at 100.
    /// </summary>
    private PlayerHealth Creature(string tag, float distance)
    {
        var creature = Create(tag.ToLowerInvariant());
        creature.Tag = tag;
        creature.Transform.Position = new Vector3(0, 0.2f, distance);
        creature.AddComponent(new SphereCollider { Radius = 0.1f });
        return creature.AddComponent(new PlayerHealth());
    }

    /// <summary>
    /// One blow costs 25. Distance 2.5 is within reach and 3.5 is not, and an untagged creature at
    /// 2.5 keeps its 100.
    /// </summary>
    [Theory]
    [InlineData("Enemy", 2.5f, 75)]
    [InlineData("Enemy", 3.5f, 100)]
    [InlineData("Wife", 2.5f, 75)]
    [InlineData("Untagged", 2.5f, 100)]
    public void A_blow_hurts_a_listed_creature_within_reach(string tag, float distance, int healthAfter)
    {
        var creature = Creature(tag, distance);
        Step();

        Tap(InputNames.OnScreen.Attack);

        Assert.Equal(healthAfter, creature.health.Value);
        // The swing is announced even when nothing is hurt; the second event follows just for a
        // creature that was hit.
        string[] expected = healthAfter < 100 ? ["swing", "attacked " + creature.Name] : ["swing"];
        Assert.Equal(expected, events);
    }

    [Fact]
    public void A_blow_at_a_dead_creature_is_announced_but_hurts_nothing_more()
    {
        var creature = Creature("Enemy", 1f);
        // Set directly, so the creature is dead without a blow, and the counter attached next sees
        // nothing but the bite under test.
        creature.health.Value = 0;
        var hits = 0;
        creature.OnTakeDamage += () => hits++;
        Step();

        attack.AttackEnemy();

        Assert.Equal(["swing", "attacked enemy"], events);
        Assert.Equal(0, hits);
    }

    [Fact]
    public void A_blow_passes_through_trigger_volumes_to_the_creature_behind()
    {
        // a coin's pick-up volume between the snout and a cockroach 0.6 ahead
        var coin = Create("coin");
        coin.Transform.Position = new Vector3(0, 0.2f, 0.4f);
        coin.AddComponent(new SphereCollider { Radius = 0.1f, IsTrigger = true });
        var creature = Creature("Enemy", 0.6f);
        Step();

        attack.AttackEnemy();

        Assert.Equal(75, creature.health.Value);
        // A blow logs the name of what stopped it, as with the wall in the last test, so the
        // coin's absence shows that it was passed over.
        Assert.False(Log.Contains(LogLevel.Info, coin.Name));
    }

    [Theory]
    [InlineData("dead")]
    [InlineData("with game time standing still")]
    public void A_hedgehog_that_is_dead_or_stopped_in_time_does_not_bite(string what)
    {
        var creature = Creature("Enemy", 1f);
        var own = Player.AddComponent(new PlayerHealth());
        Step();
        if (what == "dead") own.health.Value = 0;
        else Time.TimeScale = 0f;

        // The refusal comes before the swing is announced, so the event list stays empty as well.
        Tap(InputNames.OnScreen.Attack);

        Assert.Equal(100, creature.health.Value);
        Assert.Empty(events);
    }

    [Fact]
    public void Only_the_first_thing_in_the_way_is_hit()
    {
        // The wall's near face is at 1 - 0.25 = 0.75. The creature at 2 would be within reach, so
        // the wall alone keeps it unhurt.
        var wall = Box("wall", new Vector3(0, 0.2f, 1f), size: 0.5f);
        var creature = Creature("Enemy", 2f);
        Step();

        attack.AttackEnemy();

        Assert.Equal(100, creature.health.Value);
        Assert.True(Log.Contains(LogLevel.Info, wall.Name));
    }
}
