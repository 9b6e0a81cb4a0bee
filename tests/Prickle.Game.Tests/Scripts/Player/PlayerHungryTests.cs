/*
 * Checks how satiety falls, what low satiety does and how food is taken. PlayerHungry drains its
 * value in physics steps while Movement reports driving, takes a point for each jump, slows the
 * hedgehog and recolours the fill at ten or below, and hurts PlayerHealth at zero. Food arrives
 * through the relay on the catcher, which filters by tag, and is then eaten, put in the bag or
 * left. Most tests first call Driving, to set the movement's state by hand.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.UI;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public class PlayerHungryTests : HedgehogTest
{
    private static readonly Color Normal = new(0.2f, 0.8f, 0.2f);
    private static readonly Color Exhausted = new(0.9f, 0.3f, 0.1f);
    private readonly Slider slider;
    private readonly Image fill;
    private readonly PlayerHealth health;
    private readonly PlayerBag bag;
    private readonly PlayerHungry hunger;
    private int eaten;

    public PlayerHungryTests()
    {
        slider = Create<Slider>("satiety slider", s => s.MaxValue = 100);
        // This starting colour is the only place Normal is given, so PlayerHungry has to take its
        // usual fill colour from the image.
        fill = Create<Image>("satiety fill", image => image.Color = Normal);
        var bagObject = Create("bag", Player.Transform);
        // One slot, so a single stone is enough to fill the bag.
        Create("slot 1", bagObject.Transform);
        var catcher = Create("food catcher", Player.Transform);
        // the hedgehog's character controller would make it a moving body; this one stands in for it
        catcher.AddComponent(new Rigidbody { IsKinematic = true });
        catcher.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        var relay = catcher.AddComponent(new OnTriggerAction { CompareTagNames = ["Mushroom"] });

        health = Player.AddComponent(new PlayerHealth());
        bag = Player.AddComponent(new PlayerBag { bag = bagObject });
        hunger = Player.AddComponent(new PlayerHungry
        {
            HungrySlider = slider,
            sliderFill = fill,
            sliderExhaustedFill = Exhausted,
            onTriggerAction = relay,
        });
        hunger.OnEat += () => eaten++;
        Step();
    }

    /// <summary>The movement reports driving (or not) while its own motion step is held still.</summary>
    private void Driving(bool driving)
    {
        // Without the pause, the movement's own step could overwrite isMoving.
        Movement.isPaused = true;
        Movement.isMoving = driving;
    }

    [Fact]
    public void Ten_seconds_of_driving_take_twenty_points_and_each_jump_one_more()
    {
        Assert.Equal(75, slider.Value);
        Driving(true);
        // 500 steps of 0.02 s are 10 s, and at a point every half second satiety goes from 75 to
        // 55.
        PhysicsSteps(500);
        Assert.Equal(55, hunger.hungry.Value);
        Assert.Equal(55, slider.Value);

        Driving(false);
        for (var i = 0; i < 5; i++)
            Movement.OnJump!();
        PhysicsSteps(50);

        Assert.Equal(50, hunger.hungry.Value);
    }

    [Fact]
    public void Standing_still_for_a_minute_costs_nothing()
    {
        Driving(false);
        // 3000 steps are a minute, enough to drain 120 points if standing counted as driving.
        PhysicsSteps(3000);
        Assert.Equal(75, hunger.hungry.Value);
        Assert.Equal(100, health.health.Value);
    }

    [Fact]
    public void A_jump_restarts_the_drain_timer()
    {
        Driving(true);
        // 20 steps into the 25 that a point takes: had the jump not restarted the count, the next
        // point would go 5 steps after it, not 25.
        PhysicsSteps(20);
        Movement.OnJump!();
        Assert.Equal(74, hunger.hungry.Value);
        PhysicsSteps(24);
        Assert.Equal(74, hunger.hungry.Value);
        PhysicsSteps(1);
        Assert.Equal(73, hunger.hungry.Value);
    }

    /// <summary>
    /// The rows for 11 and 10 sit on either side of the limit, and the one for 0 shows that
    /// starving slows it no further.
    /// </summary>
    [Theory]
    [InlineData(11, 1f)]
    [InlineData(10, 0.5f)]
    [InlineData(0, 0.5f)]
    public void Exhaustion_at_ten_or_below_halves_the_speed_from_the_next_physics_step(int satiety, float speedCoef)
    {
        Driving(false);
        hunger.hungry.Value = satiety;
        PhysicsSteps(1);
        Assert.Equal(speedCoef, Movement.speedCoef);
    }

    [Fact]
    public void The_fill_turns_to_the_exhausted_colour_and_back()
    {
        Driving(false);
        hunger.hungry.Value = 10;
        PhysicsSteps(1);
        // Each step closes a tenth of the gap, so red goes from 0.2 to 0.2 + 0.7 × 0.1 = 0.27.
        Assert.Equal(Normal.R + (Exhausted.R - Normal.R) * 0.1f, fill.Color.R, 5);
        PhysicsSteps(200);
        Assert.Equal(Exhausted.G, fill.Color.G, 4);

        hunger.hungry.Value = 11;
        PhysicsSteps(200);
        Assert.Equal(1f, Movement.speedCoef);
        Assert.Equal(Normal.G, fill.Color.G, 4);
    }

    [Fact]
    public void Starving_from_full_health_kills_in_ten_ticks_over_four_and_a_half_seconds()
    {
        Driving(false);
        var ticks = new List<float>();
        health.OnTakeDamage += () => ticks.Add(Time.FixedTime);
        // These 0.6 s outlast the half second between ticks, and the first tick then comes on the
        // very first step at zero.
        PhysicsSteps(30);

        hunger.hungry.Value = 0;
        PhysicsSteps(1);
        Assert.Equal(90, health.health.Value);

        // Ten ticks of 10 points have nine gaps of 0.5 s between them; 300 steps last 6 s, so a
        // tick after death would show in the count.
        PhysicsSteps(300);
        Assert.Equal(0, health.health.Value);
        Assert.Equal(10, ticks.Count);
        Assert.Equal(4.5f, ticks[^1] - ticks[0], 3);
        for (var i = 1; i < ticks.Count; i++)
            Assert.Equal(0.5f, ticks[i] - ticks[i - 1], 3);
    }

    /// <summary>
    /// The defaults give food that the relay lets through and that exactly fills a satiety of 75.
    /// </summary>
    private GameObject Mushroom(string tag = "Mushroom", uint calories = 25)
    {
        var mushroom = Create("mushroom");
        mushroom.Tag = tag;
        mushroom.AddComponent(new SphereCollider { Radius = 0.1f, IsTrigger = true });
        mushroom.AddComponent(new FoodObject { calories = calories });
        return mushroom;
    }

    /// <summary>
    /// A mushroom is worth 25: 75 + 25 = 100 just fits, but 80 + 25 = 105 does not, so it goes to
    /// the bag or, with the only slot taken by the stone, stays where it is.
    /// </summary>
    [Theory]
    [InlineData(75, false, "eaten")]
    [InlineData(80, false, "bag")]
    [InlineData(80, true, "left")]
    public void Food_that_fits_is_eaten_and_food_that_does_not_goes_to_a_bag_with_room(int satiety, bool bagFull, string fate)
    {
        Driving(false);
        hunger.hungry.Value = satiety;
        var stone = Create("stone");
        if (bagFull)
            bag.TakeObject(stone, true);

        var mushroom = Mushroom();
        PhysicsSteps(2);
        // Gives an eaten mushroom a frame in which to be destroyed.
        Step();

        // The variable still refers to the object, so this can be true only because the comparison
        // counts a destroyed object as null.
        Assert.Equal(fate == "eaten", mushroom == null);
        Assert.Equal(fate == "eaten" ? 100 : satiety, hunger.hungry.Value);
        Assert.Equal(fate == "eaten" ? 1 : 0, eaten);
        Assert.Equal(fate == "bag", bag.units.Contains(mushroom!));
        Assert.Equal(bagFull, bag.units.Contains(stone));
    }

    [Fact]
    public void Food_with_another_tag_is_not_touched()
    {
        Driving(false);
        // Same place and collider as the food that gets eaten, so the relay's tag filter alone
        // keeps this one out.
        var mushroom = Mushroom(tag: "Untagged");
        PhysicsSteps(2);
        Step();
        Assert.False(mushroom == null);
        Assert.Equal(75, hunger.hungry.Value);
    }

    [Fact]
    public void Eating_on_a_full_stomach_does_nothing_and_clears_the_eating_flag()
    {
        // 75 + 10 = 85 leaves room, so this meal raises both the flag and the count; the refused
        // one must clear the flag and leave the count at 1.
        hunger.Eat(10);
        Assert.True(hunger.isEating);
        hunger.hungry.Value = 100;

        hunger.Eat(10);

        Assert.False(hunger.isEating);
        Assert.Equal(1, eaten);
    }
}
