using System.Numerics;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Tests.Meadow;

/// <summary>How the player's hedgehog looks standing and carrying: feet on the ground, carried things on its back.</summary>
public sealed class HedgehogLookTests : MeadowTest
{
    [Fact]
    public void The_feet_stand_on_the_ground_the_body_rests_on_them()
    {
        StepSeconds(0.5);
        var feet = Player.Transform.Position.Y;
        foreach (var leg in All("Leg").Where(l => l.Transform.IsChildOf(Player.Transform)))
            Assert.InRange(leg.GetComponent<MeshRenderer>()!.WorldBounds.Min.Y, feet - 0.005f, feet + 0.01f);
        var body = Find("Body").GetComponent<MeshRenderer>()!.WorldBounds;
        Assert.InRange(body.Min.Y - feet, MeadowModels.HedgehogHip - 0.06f, MeadowModels.HedgehogHip);
    }

    [Theory]
    [InlineData("Stick")]
    [InlineData("Apple")]
    public void Carried_things_ride_on_the_back_within_the_hedgehog(string what)
    {
        var things = All(what).Take(2).ToList();
        foreach (var thing in things) Bag.TakeObject(thing, false);
        Step(2);
        var body = Find("Body").GetComponent<MeshRenderer>()!.WorldBounds;
        var feet = Player.Transform.Position.Y;
        foreach (var thing in things)
        {
            var carried = thing.GetComponent<MeshRenderer>()!.WorldBounds;
            Assert.True(carried.Min.X >= body.Min.X - 0.02f && carried.Max.X <= body.Max.X + 0.02f && carried.Min.Z >= body.Min.Z - 0.02f && carried.Max.Z <= body.Max.Z + 0.02f,
                $"the carried {what} reaches past the hedgehog: {carried} over {body}");
            // the back is about 0.27 up where the two slots ride
            Assert.True(carried.Min.Y >= feet + MeadowModels.HedgehogMiddle + 0.09f, $"the carried {what} sinks into the body: its bottom is {carried.Min.Y - feet:0.00} above the feet");
            Assert.True(carried.Max.Y <= body.Max.Y + 0.1f, $"the carried {what} stands {carried.Max.Y - body.Max.Y:0.00} over the spines");
        }
    }
}
