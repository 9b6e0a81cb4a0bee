/*
 * Checks the look of the player's hedgehog by stepping the real meadow and measuring world bounds,
 * leg angles and body scale, not pictures. The standing checks compare mesh bounds with the player
 * transform's height, which stands for the ground under the feet. The moving checks go through Go,
 * which writes the animator's parameters before each step and then lets a callback sample the
 * pose. The walking test ends with the same feet check as the standing one, so a walk must leave
 * the hedgehog as it found it.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Content.Models;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Game.Player;

namespace Prickle.Content.Tests.Meadow;

/// <summary>How the player's hedgehog looks standing, going and carrying: feet on the ground, legs that walk, a body that breathes, carried things on its back.</summary>
public sealed class HedgehogLookTests : MeadowTest
{
    [Fact]
    public void The_feet_stand_on_the_ground_the_body_rests_on_them()
    {
        StepSeconds(0.5);
        FeetOnTheGround();
    }

    private void FeetOnTheGround()
    {
        var feet = Player.Transform.Position.Y;
        // Other objects may also hold something named Leg, so only those beneath the player's
        // transform count.
        foreach (var leg in All("Leg").Where(l => l.Transform.IsChildOf(Player.Transform)))
            Assert.InRange(leg.GetComponent<MeshRenderer>()!.WorldBounds.Min.Y, feet - 0.005f, feet + 0.01f);
        var body = Find("Body").GetComponent<MeshRenderer>()!.WorldBounds;
        // The body's underside may sink up to 0.06 below hip height but may not rise above it,
        // since a gap would show between legs and body.
        Assert.InRange(body.Min.Y - feet, MeadowModels.HedgehogHip - 0.06f, MeadowModels.HedgehogHip);
    }

    [Theory]
    [InlineData("Stick")]
    [InlineData("Apple")]
    public void Carried_things_ride_on_the_back_within_the_hedgehog(string what)
    {
        // Two is as many as the bag holds; a third would push out the first.
        var things = All(what).Take(2).ToList();
        foreach (var thing in things) Bag.TakeObject(thing, false);
        // The bounds are read only after two frames, when the things have been moved onto the
        // back.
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

    private Animator Animator => Player.GetComponent<Animator>()!;

    /// <summary>
    /// Callers pick legs by index, so the order in which All finds them is part of the walking
    /// test.
    /// </summary>
    private List<Transform> Legs => [.. All("Leg").Where(l => l.Transform.IsChildOf(Player.Transform)).Select(l => l.Transform)];

    /// <summary>
    /// Maps an angle from 0 to 360 onto -180 to 180, so a leg swung slightly back reads 350 as -10
    /// and can be compared around zero.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>Steps frames with the animation parameters of movement written as the player's own animation writes them every step.</summary>
    private void Go(double seconds, Action? eachFrame = null)
    {
        // Sixty frames make a second and a fraction of a frame is dropped: 1.5 seconds gives 90
        // steps.
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            // Only the part of the velocity along the hedgehog's heading counts, so sideways drift
            // adds nothing and backing gives a negative value.
            var y = Vector3.Dot(Movement.physVelocity, Player.Transform.Forward);
            Animator.SetFloat("y", y);
            Animator.SetBool("isMoving", y != 0f);
            Step();
            eachFrame?.Invoke();
        }
    }

    [Fact]
    public void Walking_swings_the_legs_in_diagonal_pairs_and_standing_they_come_to_rest_under_the_body()
    {
        Script.SetAxis(InputNames.Axes.Vertical, 1f);
        var widest = 0f;
        Go(1, () =>
        {
            // Legs 0 and 3 must agree within half a degree on every frame, and so must 1 and 2;
            // those are the diagonals.
            var legs = Legs;
            Assert.Equal(Signed(legs[0].LocalEulerAngles.X), Signed(legs[3].LocalEulerAngles.X), 0.5f);
            Assert.Equal(Signed(legs[1].LocalEulerAngles.X), Signed(legs[2].LocalEulerAngles.X), 0.5f);
            widest = MathF.Max(widest, MathF.Abs(Signed(legs[0].LocalEulerAngles.X)));
        });
        Assert.Equal(HedgehogAnimation.States.Walk, Animator.CurrentStateName(0));
        Assert.True(widest > 25f, $"the legs swing only {widest}° at a run");

        Script.SetAxis(InputNames.Axes.Vertical, 0f);
        Go(1.5);
        Assert.Equal(HedgehogAnimation.States.Idle, Animator.CurrentStateName(0));
        Assert.All(Legs, leg => Assert.InRange(Signed(leg.LocalEulerAngles.X), -1f, 1f));
        FeetOnTheGround();
    }

    [Fact]
    public void Standing_still_the_hedgehog_breathes()
    {
        var body = Find("Body").Transform;
        // Starting from the far extremes makes the first sampled frame set both values.
        var least = float.MaxValue;
        var most = float.MinValue;
        Go(HedgehogGaits.BreathSeconds, () =>
        {
            least = MathF.Min(least, body.LocalScale.Y);
            most = MathF.Max(most, body.LocalScale.Y);
        });
        Assert.InRange(most - least, 0.03f, 0.08f);
    }
}
