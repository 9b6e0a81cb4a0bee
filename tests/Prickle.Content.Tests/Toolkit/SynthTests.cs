/*
 * Checks the sound synthesiser and the step sequencer on rendered samples: repeatable output,
 * range, length, note pitches, held notes and tails that wrap round a loop. A recipe describes one
 * voice, an instrument wraps it, and a sequencer places it on steps written as a pattern. In the
 * patterns a dash is a rest and a tilde holds the note before it.
 */
using Prickle.Content.Toolkit;
using Prickle.Engine.Audio;

namespace Prickle.Content.Tests.Toolkit;

public class SynthTests
{
    private static readonly SoundRecipe Jump = new()
    {
        Wave = Waveform.Square, Frequency = 300, FrequencyEnd = 700, Duration = 0.25f, Decay = 0.1f, NoiseMix = 0.1f, Seed = 5,
    };

    [Fact]
    public void A_recipe_renders_the_same_samples_every_time_within_range_and_ends_silent()
    {
        var a = Synth.Render("jump", Jump);

        Assert.Equal(Synth.Render("jump", Jump).Values(), a.Values());
        // The seed changes the result only because this recipe mixes in noise.
        Assert.NotEqual(Synth.Render("jump", Jump with { Seed = 6 }).Values(), a.Values());
        Assert.Equal(0.25f, a.Length, 2);
        Assert.All(a.Values(), s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(Math.Abs(a.Values()[^1]), 0f, 0.01f);
        Assert.True(a.Values().Max() > 0.2f);
    }

    [Fact]
    public void Layers_are_as_long_as_the_last_one_ends_and_stay_in_range()
    {
        var loud = new SoundRecipe { Wave = Waveform.Saw, Duration = 0.1f, Volume = 1f, Decay = 0 };
        // The first two layers sound together at full volume, so their sum has to be kept in
        // range. The last one starts at 0.2 s and lasts 0.1 s, giving 0.3 s.
        var clip = Synth.Layer("chord", (loud, 0f), (loud with { Frequency = 660 }, 0f), (loud, 0.2f));

        Assert.Equal(0.3f, clip.Length, 2);
        Assert.All(clip.Values(), s => Assert.InRange(s, -1f, 1f));
    }

    /// <summary>
    /// A4 is 440 Hz and a semitone multiplies by the twelfth root of 2, so A#4 and Bb4 are both
    /// about 466.16 Hz.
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
    /// H is no note name here, C lacks its octave, and x is no octave. The refusal comes while the
    /// pattern is added, before any rendering.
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
        // A step is 60 / 120 / 4 = 0.125 s, so the note starts at 0.875 s. Lasting 0.5 s, it runs
        // at least 0.375 s past the end and is heard at the start.
        var longTail = new Sequencer(120).Track(pad with { Voice = pad.Voice with { Duration = 0.5f } }, "- - - - - - - C4").Render("tail");

        Assert.Equal(1f, clip.Length, 3);
        Assert.Equal(0f, clip.Values().Take(100).Max(Math.Abs));
        Assert.True(longTail.Values().Take(2000).Max(Math.Abs) > 0.1f);
    }

    [Fact]
    public void A_loop_rendered_in_pieces_has_every_sample_of_its_notes_rendered_whole()
    {
        // two notes of two and a half seconds, the second one's tail wrapping round to the start: each
        // crosses the pieces the loop is rendered in, on the threads that happen to take them
        var voice = new SoundRecipe { Wave = Waveform.Triangle, Duration = 2.5f, Decay = 0.8f, VibratoDepth = 0.01f, VibratoRate = 5f, NoiseMix = 0.2f, Seed = 9 };
        // One step a beat at 60 bpm makes each step a second: A3 starts at 0 s, E4 at 3 s, and
        // E4's 2.5 s run 0.5 s over the five-second loop.
        var loop = new Sequencer(60, 1).Track(new Instrument(voice), "A3 ~ - E4 ~").Render("loop");

        var first = voice with { Frequency = Sequencer.NoteFrequency("A3"), Seed = 9 };
        // The second note is rendered with the seed one higher, so the noise differs from note to
        // note.
        var second = voice with { Frequency = Sequencer.NoteFrequency("E4"), Seed = 10 };
        var whole = new float[5 * Synth.SampleRate];
        Synth.RenderInto(whole, 0, first, wrap: true);
        Synth.RenderInto(whole, 3 * Synth.SampleRate, second, wrap: true);
        // Limiting comes after both notes are mixed, as it works on their sum.
        Synth.Limit(whole);

        Assert.Equal(whole.Length, loop.Pcm.Length);
        // Compared as PCM for exact equality, so a lost or doubled sample at a border between
        // pieces would fail.
        Assert.Equal(whole.Select(AudioClip.ToPcm), loop.Pcm.ToArray());
    }

    [Fact]
    public void Held_steps_lengthen_the_note()
    {
        // The voice itself lasts only 0.01 s, so sound in the third second can only come from the
        // held steps.
        var organ = new Instrument(new SoundRecipe { Duration = 0.01f, Decay = 0, Attack = 0 });
        var clip = new Sequencer(60, 1).Track(organ, "A4 ~ ~ -").Render("held");

        // note sounds through the third second, silent in the fourth
        Assert.True(Rms(clip, 2.5f, 2.9f) > 0.1f);
        // Exactly zero, with 0.1 s left out at either end of the fourth second.
        Assert.Equal(0f, Rms(clip, 3.1f, 3.9f));
    }

    private static float Rms(AudioClip clip, float from, float to)
    {
        var a = (int)(from * clip.Frequency);
        var b = (int)(to * clip.Frequency);
        var sum = 0.0;
        for (var i = a; i < b; i++)
            sum += clip[i] * clip[i];
        return (float)Math.Sqrt(sum / (b - a));
    }
}
