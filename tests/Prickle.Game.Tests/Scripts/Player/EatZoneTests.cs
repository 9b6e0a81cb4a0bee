/*
 * Exercises an apple tree whose trigger box feeds a PlayerHungry body in bites, the first on entry
 * and the next ones half a second apart. The constructor builds the tree and a hedgehog outside
 * it, and records what OnEat reports. Tests move the hedgehog with Enter and Leave, let time pass,
 * then compare the satiety, the isEating flag and the logged enter and exit lines.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public sealed class EatZoneTests : GameSceneTest
{
    private static readonly Vector3 Away = new(10, 0, 0);
    private readonly PlayerHungry hedgehog;
    /// <summary>
    /// Filled by the OnEat handler with the frame and the satiety at that moment, so both the size
    /// and the spacing of bites can be checked.
    /// </summary>
    private readonly List<(long Frame, int Value)> bites = [];

    public EatZoneTests()
    {
        var tree = Create("apple tree");
        tree.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 4), IsTrigger = true });
        tree.AddComponent(new OnTriggerAction { CompareTagNames = ["Player"] });
        tree.AddComponent(new EatZone());

        var body = Create("hedgehog");
        body.Tag = "Player";
        body.Transform.Position = Away;
        body.AddComponent(new Rigidbody { IsKinematic = true });
        body.AddComponent(new SphereCollider { Radius = 0.3f });
        hedgehog = body.AddComponent(new PlayerHungry());
        // Starts at 50, is full at 100 and gains 10 a bite, so a full meal is five bites.
        hedgehog.hungry = new Hungry(50, 100, 10);
        hedgehog.OnEat += () => bites.Add((Time.FrameCount, hedgehog.hungry.Value));
        // Frames run while the hedgehog is still outside, so moving it later is a real entry.
        StepSeconds(0.5);
    }

    private void Enter() => hedgehog.Transform.Position = Vector3.Zero;

    private void Leave() => hedgehog.Transform.Position = Away;

    private int Satiety => hedgehog.hungry.Value;

    [Fact]
    public void Entering_hungry_gives_a_bite_at_once_then_one_every_half_second_until_full()
    {
        Enter();
        Step(3);
        Assert.Equal(60, Satiety);
        Assert.True(hedgehog.isEating);

        // The fifth bite falls about two seconds after the first, so three seconds also leave room
        // for an unwanted sixth to show up.
        StepSeconds(3);

        Assert.Equal([60, 70, 80, 90, 100], bites.Select(b => b.Value));
        var gaps = bites.Zip(bites.Skip(1), (a, b) => b.Frame - a.Frame).ToList();
        // 30 frames of 1/60 s, one less after the first bite as it is taken before its frame ends
        Assert.All(gaps, gap => Assert.InRange(gap, 29, 31));
        Assert.False(hedgehog.isEating);
        Assert.Equal(["OnEnter"], Log.Lines(LogLevel.Info));
    }

    /// <summary>
    /// Bites fall at about 0, 0.5 and 1.0 s. Each leaving time lies well between two of them, so
    /// leaving at 0.7 s gives two bites, 50 + 20 = 70, whatever the frame rounding.
    /// </summary>
    [Theory]
    [InlineData(0.2, 60)]
    [InlineData(0.7, 70)]
    [InlineData(1.3, 80)]
    public void Leaving_stops_the_bites_and_clears_the_eating_flag(double leaveAfter, int satiety)
    {
        Enter();
        StepSeconds(leaveAfter);
        Assert.True(hedgehog.isEating);
        Leave();
        // Long enough for several more bites, had the feeding gone on after the exit.
        StepSeconds(2);

        Assert.Equal(satiety, Satiety);
        Assert.False(hedgehog.isEating);
        Assert.Equal(["OnEnter", "OnExit"], Log.Lines(LogLevel.Info));
    }

    [Fact]
    public void A_hedgehog_filled_up_inside_eats_again_only_after_leaving_and_coming_back()
    {
        Enter();
        StepSeconds(3);
        // Hunger returns without a new entry, and the finished series of bites must not start
        // again on that account.
        hedgehog.hungry.Value = 50;
        StepSeconds(2);
        Assert.Equal(50, Satiety);

        Leave();
        StepSeconds(0.5);
        Enter();
        // Shorter than the gap between bites, so only the entry bite fits: 50 + 10 = 60.
        StepSeconds(0.2);
        Assert.Equal(60, Satiety);
    }

    [Fact]
    public void Entering_full_takes_no_bite()
    {
        hedgehog.hungry.Value = 100;
        Enter();
        StepSeconds(1);
        Assert.Empty(bites);
        Assert.False(hedgehog.isEating);
    }

    [Fact]
    public void A_body_that_cannot_eat_is_logged_and_left_alone()
    {
        // Has the right tag and a collider but no PlayerHungry, so the entry is logged and nothing
        // is fed.
        var box = Create("box");
        box.Tag = "Player";
        box.Transform.Position = Vector3.Zero;
        box.AddComponent(new Rigidbody { IsKinematic = true });
        box.AddComponent(new SphereCollider { Radius = 0.3f });
        StepSeconds(0.5);
        Assert.Equal(["OnEnter"], Log.Lines(LogLevel.Info));
        Assert.Empty(Errors);
    }
}
