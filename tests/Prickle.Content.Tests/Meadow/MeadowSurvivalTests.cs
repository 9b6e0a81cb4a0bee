/*
 * Plays the rules that keep the hedgehog alive: satiety spent and regained, starvation, healing,
 * the music box's touch latch and the return of things that fall out of the world. Each test sets
 * a value or a place directly, drives with scripted input for a measured game time, then compares
 * the numbers. WalkInto and the inherited Teleport place the hedgehog, and Until waits for events
 * whose exact frame isn't fixed.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Audio;
using Prickle.Game.Audio;
using Prickle.Game.Player;

namespace Prickle.Content.Tests.Meadow;

/// <summary>Hunger, eating, healing and the bounds of the world, played through the real meadow.</summary>
public sealed class MeadowSurvivalTests : MeadowTest
{
    [Fact]
    public void Ten_seconds_of_driving_spend_twenty_satiety_and_five_jumps_five_more()
    {
        Assert.Equal(75, Hunger.hungry.Value);
        // north from the start: open meadow with nothing to eat for fifty units
        Script.SetAxis(InputNames.Axes.Vertical, 1f);
        StepSeconds(10);
        Script.SetAxis(InputNames.Axes.Vertical, 0f);
        StepSeconds(0.2);
        // Ten seconds at 2 a second take 20 from the starting 75. The short stop before this lets
        // the hedgehog come to rest.
        Assert.Equal(55, Hunger.hungry.Value);

        var jumps = 0;
        Movement.OnJump += () => jumps++;
        for (var i = 0; i < 5; i++)
        {
            Script.Press(InputNames.Bound.Jump);
            Until(() => jumps == i + 1, 2, "a jump");
            Script.Release(InputNames.Bound.Jump);
            // Just after take-off the hedgehog may still count as grounded while it moves upward;
            // asking for a downward speed as well makes sure this is the landing.
            Until(() => Movement.groundedPlayer && Movement.playerVelocity.Y < 0, 2, "the landing");
            StepSeconds(0.6);
        }
        Assert.Equal(50, Hunger.hungry.Value);
    }

    [Fact]
    public void A_starving_hedgehog_dies_four_and_a_half_seconds_after_its_satiety_runs_out()
    {
        double? firstBite = null, died = null;
        // The ??= keeps the first time only, so later bites don't move the start of the
        // measurement.
        Health.OnTakeDamage += () => firstBite ??= Time.GameTimeAsDouble;
        Health.health.OnDie += () => died ??= Time.GameTimeAsDouble;
        Hunger.hungry.Value = 0;
        StepSeconds(6);

        Assert.NotNull(died);
        // Measured from the first loss of health and not from the moment satiety was set to 0,
        // with 0.03 seconds allowed for the length of a step.
        Assert.Equal(4.5, died.Value - firstBite!.Value, 0.03);
    }

    [Fact]
    public void A_mushroom_met_at_satiety_80_goes_into_the_bag_and_one_met_hungry_is_eaten()
    {
        var mushrooms = new List<Prickle.Engine.Core.GameObject>();
        Engine.FindAllWithTag("Mushroom", mushrooms);
        Assert.InRange(mushrooms.Count, 10, 30);
        Hunger.hungry.Value = 80;
        WalkInto(mushrooms[0]);
        Assert.Equal(["Mushroom"], Bag.units.Select(u => u.Name));
        Assert.Equal(80, Hunger.hungry.Value);

        Hunger.hungry.Value = 40;
        WalkInto(mushrooms[1]);
        // 25 eaten, less what the short walk in spent
        Assert.InRange(Hunger.hungry.Value, 63, 65);
        // The list still holds the reference, so this is true only because the engine's comparison
        // treats a destroyed object as null.
        Assert.True(mushrooms[1] == null, "the eaten mushroom is still there");
    }

    private void WalkInto(Prickle.Engine.Core.GameObject target)
    {
        // Teleport's default yaw of 0 faces +Z, so starting 0.6 short of the target on Z and
        // driving forward leads straight into it.
        Teleport(target.Transform.Position - new Vector3(0, 0, 0.6f));
        Script.SetAxis(InputNames.Axes.Vertical, 1f);
        StepSeconds(0.25);
        Script.SetAxis(InputNames.Axes.Vertical, 0f);
        Step();
    }

    [Fact]
    public void The_apple_tree_feeds_a_bite_at_once_and_one_every_half_second_until_full()
    {
        Hunger.hungry.Value = 40;
        var zone = Find("Apple tree feeding zone").Transform.Position;
        Teleport(new Vector3(zone.X, zone.Y - 0.45f, zone.Z + 1.2f));
        StepSeconds(0.1);
        // The first bite gives 10 on arrival, 40 to 50. The next second holds two more, to 70, and
        // the last three seconds would bring 130 but stop at the full 100.
        Assert.Equal(50, Hunger.hungry.Value);
        StepSeconds(1.0);
        Assert.Equal(70, Hunger.hungry.Value);
        StepSeconds(3);
        Assert.Equal(100, Hunger.hungry.Value);
    }

    [Fact]
    public void The_herb_patch_heals_five_a_second()
    {
        Health.TakeDamage(50);
        var patch = Find("Herb patch").Transform.Position;
        Teleport(new Vector3(patch.X, patch.Y - 0.38f, patch.Z));
        StepSeconds(0.2);
        var first = Health.health.Value;
        // Whether the first 5 has already been healed depends on the step, so either is accepted;
        // the check after it counts from this value, and three seconds add 15.
        Assert.InRange(first, 50, 55);
        StepSeconds(3);
        Assert.Equal(first + 15, Health.health.Value);
    }

    [Fact]
    public void The_music_musicplays_when_walked_into_and_ignores_a_second_touch_within_a_second()
    {
        var box = Find("Music box trigger");
        var audio = box.GetComponent<AudioSource>()!;
        var music = box.GetComponent<PlayAudioWhenTriggered>()!;
        // 0.9 along +X from the box and turned to -90, the hedgehog faces the box and reaches it
        // by driving slowly forward.
        Teleport(MeadowPond.MusicBoxPosition + new Vector3(0.9f, 0.02f, 0), -90f);
        Script.SetAxis(InputNames.Axes.Vertical, 0.3f);
        Until(() => music.isColliding, 3, "the touch");
        Script.SetAxis(InputNames.Axes.Vertical, 0f);
        Assert.True(audio.IsPlaying);

        // out and in again at once: the latch holds
        Teleport(MeadowPond.MusicBoxPosition + new Vector3(0.9f, 0.02f, 0), -90f);
        StepSeconds(0.1);
        Teleport(MeadowPond.MusicBoxPosition + new Vector3(0f, 0.02f, 0), -90f);
        StepSeconds(0.2);
        Assert.True(audio.IsPlaying);
        // Longer than the one-second latch, counted from the last touch.
        StepSeconds(1.2);
        Assert.False(music.isColliding);
    }

    [Fact]
    public void Whatever_leaves_the_meadow_comes_back_the_hedgehog_to_the_start_and_a_stick_from_above()
    {
        Teleport(new Vector3(0, -9f, 20f));
        StepSeconds(0.2);
        // The start is the world's origin, so the length of the position is the distance from it.
        Assert.True(Player.Transform.Position.Length() < 0.3f, $"the hedgehog is at {Player.Transform.Position}");

        var stick = Find("Stick");
        stick.Transform.Position = new Vector3(3, -9f, 7);
        var highest = float.MinValue;
        for (var i = 0; i < 20; i++)
        {
            Step();
            // The stick begins to fall again as soon as it is put back, so its highest point over
            // twenty steps is kept; it must be close to 10.
            highest = MathF.Max(highest, stick.Transform.Position.Y);
        }
        Assert.InRange(highest, 9f, 10.01f);
    }
}
