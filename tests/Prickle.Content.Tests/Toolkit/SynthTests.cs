/*
 * Tests sound synthesis at three levels: a single recipe, several recipes layered with start
 * offsets, and note patterns sequenced into a loop. The checks read the rendered samples, with
 * wide margins on loudness but firm ones on length, silence and repeatability. Rms measures the
 * loudness of a stretch given in seconds.
 */
using Prickle.Content.Toolkit;
using Prickle.Engine.Audio;

namespace Prickle.Content.Tests.Toolkit;

public class SynthTests
{
    /// <summary>
    /// The noise share must stay above zero, since the test below expects another seed to change
    /// the samples.
    /// </summary>
    private static readonly SoundRecipe Jump = new()
    {
        Wave = Waveform.Square, Frequency = 300, FrequencyEnd = 700, Duration = 0.25f, Decay = 0.1f, NoiseMix = 0.1f, Seed = 5,
    };

    [Fact]
    public void A_recipe_renders_the_same_samples_every_time_within_range_and_ends_silent()
    {
        var a = Synth.Render("jump", Jump);

        Assert.Equal(Synth.Render("jump", Jump).Data, a.Data);
        Assert.NotEqual(Synth.Render("jump", Jump with { Seed = 6 }).Data, a.Data);
        Assert.Equal(0.25f, a.Length, 2);
        Assert.All(a.Data, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(Math.Abs(a.Data[^1]), 0f, 0.01f);
        // Silence would meet the range and ending checks, so a minimum peak is required.
        Assert.True(a.Data.Max() > 0.2f);
    }

    [Fact]
    public void Layers_are_as_long_as_the_last_one_ends_and_stay_in_range()
    {
        var loud = new SoundRecipe { Wave = Waveform.Saw, Duration = 0.1f, Volume = 1f, Decay = 0 };
        // Two full-volume layers start together, so their plain sum could leave the range. The
        // last starts at 0.2 s and lasts 0.1 s, giving 0.3 s.
        var clip = Synth.Layer("chord", (loud, 0f), (loud with { Frequency = 660 }, 0f), (loud, 0.2f));

        Assert.Equal(0.3f, clip.Length, 2);
        Assert.All(clip.Data, s => Assert.InRange(s, -1f, 1f));
    }

    /// <summary>
    /// A4 is the reference and each semitone is a factor of 2^(1/12). C4 lies nine below:
    /// 440·2^(-9/12) ≈ 261.63. A#4 and Bb4 name the same pitch.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A3", 220f)]
    [InlineData("C4", 261.63f)]
    [InlineData("A#4", 466.16f)]
    [InlineData("Bb4", 466.16f)]
    [InlineData("E2", 82.41f)]
    public void Note_names_give_equal_tempered_frequencies(string note, float hz) =>
        Assert.Equal(hz, Sequencer.NoteFrequency(note), 1);

    /// <summary>
    /// An unknown letter, a missing octave and an octave that is no number. The bad note comes
    /// second, so a valid first note must not hide it.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx")]
    public void A_pattern_with_a_bad_note_is_refused(string note) =>
        Assert.Throws<FormatException>(() => new Sequencer(120).Track(new Instrument(new SoundRecipe()), $"C4 {note}"));

    [Fact]
    public void A_loop_is_as_long_as_its_steps_and_a_tail_past_the_end_sounds_at_the_start()
    {
        var pad = new Instrument(new SoundRecipe { Wave = Waveform.Sine, Duration = 0.05f, Decay = 1f, Attack = 0 });
        // eight steps at 120 bpm with four steps a beat: one second; the last note is held past the end
        var clip = new Sequencer(120).Track(pad, "- - - - - - - C4").Track(pad, "-").Render("loop");
        var longTail = new Sequencer(120).Track(pad with { Voice = pad.Voice with { Duration = 0.5f } }, "- - - - - - - C4").Render("tail");

        // Eight steps of 0.125 s; the track with a single step does not change the length.
        Assert.Equal(1f, clip.Length, 3);
        Assert.Equal(0f, clip.Data.Take(100).Max(Math.Abs));
        // The note starts at 0.875 s, so a half-second voice passes the end of the loop and its
        // rest must be mixed in from the first sample.
        Assert.True(longTail.Data.Take(2000).Max(Math.Abs) > 0.1f);
    }

    [Fact]
    public void Held_steps_lengthen_the_note()
    {
        // The voice alone lasts 0.01 s, so sound in the third second can only come from the two
        // held steps.
        var organ = new Instrument(new SoundRecipe { Duration = 0.01f, Decay = 0, Attack = 0 });
        var clip = new Sequencer(60, 1).Track(organ, "A4 ~ ~ -").Render("held");

        // note sounds through the third second, silent in the fourth
        Assert.True(Rms(clip, 2.5f, 2.9f) > 0.1f);
        Assert.Equal(0f, Rms(clip, 3.1f, 3.9f));
    }

    private static float Rms(AudioClip clip, float from, float to)
    {
        // Seconds become sample indices by truncation. The stretch must lie inside the clip and
        // hold at least one sample, or the mean divides by zero.
        var a = (int)(from * clip.Frequency);
        var b = (int)(to * clip.Frequency);
        var sum = 0.0;
        for (var i = a; i < b; i++)
            sum += clip.Data[i] * clip.Data[i];
        return (float)Math.Sqrt(sum / (b - a));
    }
}
