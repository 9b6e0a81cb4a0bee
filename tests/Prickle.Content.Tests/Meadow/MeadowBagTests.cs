/*
 * Checks taking, carrying and throwing with the meadow's own objects, and the return of things
 * that leave it. Each take works by standing the hedgehog on or near a thing, letting it settle,
 * tapping Take and reading the bag. Throws are judged by where the thing comes down or by the size
 * it has afterwards. The last test leaves the bag alone and sends an apple over the fence by
 * setting its position and velocity.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.Content.Tests.Meadow;

/// <summary>Taking and throwing the meadow's sticks and apples, with their real masses.</summary>
public sealed class MeadowBagTests : MeadowTest
{
    [Theory]
    [InlineData("Stick")]
    [InlineData("Apple")]
    public void A_throw_lands_a_few_units_ahead(string name)
    {
        var thing = All(name)[0];
        TakeFromAhead(thing);
        Assert.Contains(thing, Bag.units);

        // on open ground at the start, facing east
        Teleport(new Vector3(0, 0.3f, 0), 90f);
        StepSeconds(0.5);
        var from = Player.Transform.Position;
        Script.Tap(InputNames.OnScreen.Throw);
        Step(2);
        // where the arc comes back down to the ground it was thrown from
        Until(() => thing.Transform.Position.Y < from.Y + 0.1f, 3, $"the {name} coming down");
        var landed = thing.Transform.Position - from;
        // Facing east turns the throw along X, so X is its length and Z its drift to the side.
        Assert.InRange(landed.X, 1.5f, 5f);
        Assert.InRange(MathF.Abs(landed.Z), 0f, 0.5f);
    }

    [Theory]
    [InlineData("Stick", 0f, 0f)]
    [InlineData("Stick", 0.2f, 0f)]
    [InlineData("Apple", 0f, 0f)]
    [InlineData("Apple", -0.15f, 0.1f)]
    public void Take_picks_up_what_the_hedgehog_stands_on_or_right_beside(string name, float side, float ahead)
    {
        var thing = All(name)[0];
        var at = thing.Transform.Position;
        // The offsets move the hedgehog and not the thing: ahead 0.1 stands it 0.1 behind, and
        // side -0.15 leaves the thing on the side of greater X.
        Teleport(new Vector3(at.X + side, at.Y + 0.2f, at.Z - ahead));
        StepSeconds(0.3);
        Script.Tap(InputNames.OnScreen.Take);
        StepSeconds(0.1);
        Assert.Equal([thing], Bag.units);
    }

    [Fact]
    public void A_tall_flower_rides_small_on_the_back_and_gets_its_size_back_when_thrown()
    {
        var flower = All("Flower").First(f => f.Tag == NpcGirl.FlowerTag);
        // Kept before the take, because carrying shrinks the flower.
        var own = flower.Transform.LocalScale;
        Teleport(flower.Transform.Position + new Vector3(0, 0.2f, 0));
        StepSeconds(0.3);
        Script.Tap(InputNames.OnScreen.Take);
        StepSeconds(0.1);
        Assert.Equal([flower], Bag.units);
        var bounds = flower.GetComponentInChildren<Engine.Rendering.Renderer>()!.WorldBounds;
        Assert.True(bounds.Max.Y - bounds.Min.Y <= CarriedSize.MaxHeight + 0.01f, $"the carried flower stands {bounds.Max.Y - bounds.Min.Y:F2} tall");

        Script.Tap(InputNames.OnScreen.Throw);
        StepSeconds(0.1);
        // The comparison is exact, so the throw must restore the very scale the flower had, with
        // no rounding left over.
        Assert.Equal(own, flower.Transform.LocalScale);
    }

    [Fact]
    public void An_apple_past_the_east_fence_comes_back_by_the_start_and_stays()
    {
        var apple = All("Apple")[0];
        var body = apple.GetComponent<Rigidbody>()!;
        // Starts ten units outside the fence and still flying outward, so the apple can't fall
        // back in by itself.
        apple.Transform.Position = new Vector3(MeadowGround.FenceLine + 10f, 2f, 0);
        body.Velocity = new Vector3(25f, 5f, 0);

        StepSeconds(10);

        var respawn = Engine.FindWithTag("Respawn")!.Transform.Position;
        var at = apple.Transform.Position;
        // Only distance across the ground counts; the height at which the apple rests does not
        // matter.
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(respawn.X, respawn.Z)) < 1.5f, $"the apple lies at {at}");
        // At least one such line and at most three must be logged, so endless repeats fail even
        // when the apple ends in the right place.
        Assert.InRange(Log.Lines(LogLevel.Info).Count(l => l == "Apple"), 1, 3);
    }

    /// <summary>
    /// Stands the hedgehog one unit short of the thing along Z and 0.05 above its present height,
    /// then takes. The terms in Y cancel the thing's own height, so this suits things lying at
    /// about the hedgehog's level.
    /// </summary>
    private void TakeFromAhead(GameObject thing)
    {
        Teleport(thing.Transform.Position - new Vector3(0, thing.Transform.Position.Y - Player.Transform.Position.Y - 0.05f, 1f));
        StepSeconds(0.1);
        Script.Tap(InputNames.OnScreen.Take);
        StepSeconds(0.1);
    }
}
