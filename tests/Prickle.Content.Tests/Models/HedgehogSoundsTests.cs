/*
 * Checks properties of the synthesised hedgehog and shared sound clips: one group of one-shot
 * effects is held to limits of length, peak and a quiet last sample, and the looping footsteps are
 * checked for their wrap and rhythm.
 */
using Prickle.Content.Models;
using Prickle.Engine.Audio;

namespace Prickle.Content.Tests.Models;

public class HedgehogSoundsTests
{
    private static readonly AudioClip[] Effects = [HedgehogSounds.Bite(), HedgehogSounds.Eat(), HedgehogSounds.Dig(), HedgehogSounds.Hurt(), Sounds.Jump(), Sounds.Splash()];

    [Fact]
    public void Each_effect_is_short_audible_unclipped_and_its_own()
    {
        Assert.Equal(Effects.Length, Effects.Select(c => c.Name).Distinct().Count());
        Assert.All(Effects, clip =>
        {
            Assert.InRange(clip.Length, 0.05f, 0.8f);
            Assert.InRange(clip.Values().Max(MathF.Abs), 0.15f, 1f);
            Assert.InRange(MathF.Abs(clip.Values()[^1]), 0f, 0.01f);
        });
    }

    [Fact]
    public void The_steps_loop_without_a_seam_and_patter_at_least_twice_a_loop()
    {
        var steps = HedgehogSounds.Steps();
        var data = steps.Values();
        var typical = Enumerable.Range(1, data.Length - 1).Average(i => MathF.Abs(data[i] - data[i - 1]));
        // The jump from last sample to first is judged against the mean step between neighbours,
        // so the limit scales with the clip.
        Assert.True(MathF.Abs(data[0] - data[^1]) < 20 * typical + 0.01f, "the loop clicks where it wraps");

        // the loudness over 20 ms windows rises sharply at each pat
        const int window = 441;
        var levels = Enumerable.Range(0, data.Length / window).Select(w => data.Skip(w * window).Take(window).Max(MathF.Abs)).ToArray();
        // A level going from 0.05 to 0.2 counts; 0.08 to 0.2 does not, being under three times.
        var pats = Enumerable.Range(1, levels.Length - 1).Count(i => levels[i] > 0.1f && levels[i] > 3 * levels[i - 1]);
        Assert.InRange(pats, 2, 6);
    }
}
