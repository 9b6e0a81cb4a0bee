/*
 * Checks the arithmetic and the notifications of the health, satiety, experience and coin models.
 * They need no scene or frames: a test builds a model, changes it, and at once compares its value,
 * its recorded difference and the events raised. Health and satiety clamp to their range,
 * experience differences wrap, and coins refuse a payment they cannot cover.
 */
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public sealed class ModelTests
{
    /// <summary>
    /// Subscribes after construction, so the list holds just what later calls raise, in the order
    /// raised.
    /// </summary>
    private static List<string> Record(Health health)
    {
        var events = new List<string>();
        health.OnChange += () => events.Add("change");
        health.OnDie += () => events.Add("die");
        health.OnTakeDamage += () => events.Add("damage");
        return events;
    }

    /// <summary>
    /// A maximum of -5 is refused and leaves 100 in place. The starting value is clamped to 0..max,
    /// and the difference equals that clamped value because it is counted from zero.
    /// </summary>
    [Theory]
    [InlineData(50, -5, 100, 50, 50)]
    [InlineData(150, 100, 100, 100, 100)]
    [InlineData(-20, 80, 80, 0, 0)]
    public void Health_takes_a_maximum_only_when_not_negative_and_clamps_its_value(int value, int max, int expectedMax, int expectedValue, int expectedDiff)
    {
        var health = new Health(value, max);
        Assert.Equal((expectedMax, expectedValue, expectedDiff), (health.MaxValue, health.Value, health.diffValue));
    }

    [Fact]
    public void A_killing_blow_raises_change_then_die_then_damage_and_records_the_clamped_change()
    {
        var health = new Health(20, 100);
        var events = Record(health);
        // 20 - 30 is clamped to 0, so the recorded difference is -20 and not the -30 asked for.
        health.TakeDamage(30);

        Assert.Equal(0, health.Value);
        Assert.Equal(-20, health.diffValue);
        Assert.Equal(["change", "die", "damage"], events);
        Assert.True(health.isDead);
    }

    [Fact]
    public void Damage_to_a_dead_model_reports_the_death_again_but_no_damage()
    {
        var health = new Health(0, 100);
        var events = Record(health);
        // The value goes from 0 to 0, yet change and die are raised again; damage is left out
        // because nothing was lost.
        health.TakeDamage(5);
        Assert.Equal(["change", "die"], events);
    }

    [Fact]
    public void Adding_to_a_full_model_changes_nothing_but_still_notifies()
    {
        var health = new Health();
        var events = Record(health);
        health.Add(10);

        Assert.Equal((100, 0), (health.Value, health.diffValue));
        Assert.Equal(["change"], events);
        Assert.True(health.isFull);
    }

    [Fact]
    public void A_new_maximum_neither_clamps_the_value_nor_notifies()
    {
        var health = new Health();
        var events = Record(health);
        // The value may stand above a lowered maximum, here 100 over 50, until something else sets
        // it.
        health.MaxValue = 50;
        Assert.Equal(100, health.Value);
        health.MaxValue = -1;
        Assert.Equal(50, health.MaxValue);
        Assert.Empty(events);

        // Reset takes the value to the current maximum, so the difference is 50 - 100 = -50.
        health.Reset();
        Assert.Equal((50, -50), (health.Value, health.diffValue));
    }

    [Fact]
    public void Satiety_is_exhausted_at_its_threshold_and_hungry_only_at_zero()
    {
        // The value equals the threshold given as third argument, which already counts as
        // exhausted.
        var hungry = new Hungry(10, 100, 10);
        Assert.True(hungry.isExhausted);
        Assert.False(hungry.isHungry);

        var changes = 0;
        hungry.OnChange += () => changes++;
        // Spending 30 from 10 stops at 0 and records -10. Spend and Eat notify once each, which
        // makes the two changes counted below.
        hungry.Spend(30);
        Assert.Equal((0, -10), (hungry.Value, hungry.diffValue));
        Assert.True(hungry.isExhausted && hungry.isHungry);
        hungry.Eat(500);
        Assert.True(hungry.isFull);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Satiety_refuses_an_exhaustion_threshold_above_its_maximum()
    {
        // A threshold of 60 does not fit under a maximum of 40, so it stays at 10.
        Assert.Equal(10, new Hungry(50, 40, 60).ExhaustedValue);
        Assert.Equal(100, new Hungry().Value);
        Assert.Equal(30, new Hungry(30).Value);
    }

    /// <summary>
    /// The level is value / 100 + 1 and progress is the remainder over 100: 99 is level 1 at 0.99,
    /// and 100 starts level 2 at 0.
    /// </summary>
    [Theory]
    [InlineData(99u, 1ul, 0.99f)]
    [InlineData(100u, 2ul, 0f)]
    [InlineData(0u, 1ul, 0f)]
    public void Experience_makes_a_level_of_every_hundred_points(uint value, ulong level, float progress)
    {
        var xp = new XP(value);
        Assert.Equal(level, xp.Level);
        Assert.Equal(progress, xp.Progress, 5);
    }

    [Fact]
    public void Experience_records_additions_and_wraps_a_decrease()
    {
        var xp = new XP(0);
        var changes = 0;
        xp.OnChange += () => changes++;
        xp.Add(250);
        Assert.Equal((3ul, 0.5f, 250ul), (xp.Level, xp.Progress, xp.diffValue));

        // The difference is unsigned, so 200 - 250 wraps to 2^64 - 50, which is ulong.MaxValue -
        // 49. Code reading it after a decrease must expect a huge number.
        xp.Value = 200;
        Assert.Equal(ulong.MaxValue - 49, xp.diffValue);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_payment_of_exactly_the_balance_succeeds_and_a_larger_one_changes_nothing()
    {
        var coins = new Coins(100);
        var changes = 0;
        coins.OnChange += () => changes++;

        // A refused payment returns false, keeps the balance and raises no event; paying the exact
        // balance is the accepted boundary.
        Assert.False(coins.Pay(101));
        Assert.Equal((100ul, 0), (coins.Count, changes));
        Assert.True(coins.CheckCanPay(100));
        Assert.True(coins.Pay(100));
        Assert.Equal((0ul, 1), (coins.Count, changes));
        coins.Add(7);
        Assert.Equal((7ul, 2), (coins.Count, changes));
    }
}
