/*
 * Tests a single voice: its play, pause, stop and loop states, and the samples it adds to a stereo
 * buffer. Position is moved in two ways, by Advance with a time in seconds and by MixInto through
 * the frames it renders, and the tests read it back from Time. Clips run at 1000 samples a second,
 * so expected times follow from simple counts.
 */
using Prickle.Engine.Audio;

namespace Prickle.Engine.Tests.Audio;

public class AudioVoiceTests
{
    /// <summary>
    /// Alternates between 0.5 and -0.5; the tests using it look at position and state, not at the
    /// sound.
    /// </summary>
    private static AudioClip Clip(float seconds = 2f, int rate = 1000) =>
        new("tone", Enumerable.Range(0, (int)(seconds * rate)).Select(i => i % 2 == 0 ? 0.5f : -0.5f).ToArray(), rate);

    [Fact]
    public void Play_starts_from_the_set_time_and_stop_rewinds()
    {
        var voice = new AudioVoice { Clip = Clip() };
        // A time set before Play must survive it: 1.25 + 0.5 = 1.75.
        voice.Time = 1.25f;
        voice.Play();
        voice.Advance(0.5);

        Assert.True(voice.IsPlaying);
        Assert.Equal(1.75f, voice.Time, 3);
        voice.Stop();
        Assert.Equal(0f, voice.Time);
    }

    [Fact]
    public void A_clip_ends_by_itself_unless_it_loops()
    {
        var once = new AudioVoice { Clip = Clip() };
        var looped = new AudioVoice { Clip = Clip(), Loop = true };
        once.Play();
        looped.Play();
        // Half a second past the end of a two-second clip: the single voice stops and rewinds to
        // 0, while the looped one carries the rest over to 0.5.
        once.Advance(2.5);
        looped.Advance(2.5);

        Assert.False(once.IsPlaying);
        Assert.Equal(0f, once.Time);
        Assert.True(looped.IsPlaying);
        Assert.Equal(0.5f, looped.Time, 3);
    }

    [Fact]
    public void Pause_holds_the_place_and_only_a_paused_voice_resumes()
    {
        var voice = new AudioVoice { Clip = Clip() };
        // This voice has never played, so there is no pause to lift and it must stay silent.
        voice.UnPause();
        Assert.False(voice.IsPlaying);

        voice.Play();
        voice.Advance(0.5);
        voice.Pause();
        // Time passing during a pause must not move the position, which stays at 0.5.
        voice.Advance(1);
        Assert.Equal(0.5f, voice.Time, 3);
        voice.UnPause();
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void Without_a_clip_nothing_plays_and_a_new_clip_stops_the_old_one()
    {
        var voice = new AudioVoice();
        voice.Play();
        Assert.False(voice.IsPlaying);

        voice.Clip = Clip();
        voice.Play();
        voice.Advance(0.3);
        // Changing the clip must also reset the position, since 0.3 s belonged to the old clip.
        voice.Clip = Clip(1f);
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, voice.Time);
    }

    [Fact]
    public void Mixing_scales_by_volume_resamples_by_pitch_and_moves_the_position()
    {
        var voice = new AudioVoice { Clip = new AudioClip("dc", Enumerable.Repeat(0.5f, 1000).ToArray(), 1000), Volume = 0.5f, Pitch = 2f };
        voice.Play();
        var buffer = new float[200];

        // 200 floats are 100 stereo frames, or 0.1 s of output; pitch 2 reads 0.2 s of the clip.
        // Each sample is 0.5 × volume 0.5 = 0.25.
        voice.MixInto(buffer, 1000, gain: 1f);

        Assert.All(buffer, s => Assert.Equal(0.25f, s, 4));
        Assert.Equal(0.2f, voice.Time, 3);
    }

    [Fact]
    public void The_settings_gain_multiplies_whatever_volume_a_fade_has_written()
    {
        var voice = new AudioVoice { Clip = new AudioClip("dc", Enumerable.Repeat(0.5f, 1000).ToArray(), 1000), Gain = 0.5f };
        voice.Play();
        voice.Volume = 0.8f;
        var buffer = new float[20];

        // Clip level, volume, the voice's own gain and the caller's gain all multiply: 0.5 × 0.8 ×
        // 0.5 × 0.5 = 0.1.
        voice.MixInto(buffer, 1000, gain: 0.5f);

        Assert.All(buffer, s => Assert.Equal(0.1f, s, 4));
        // A gain above 1 is cut to 1.
        voice.Gain = 3f;
        Assert.Equal(1f, voice.Gain);
    }

    [Fact]
    public void A_voice_set_to_its_clips_very_end_loops_from_the_start_or_ends()
    {
        var looped = new AudioVoice { Clip = Clip(), Loop = true };
        var once = new AudioVoice { Clip = Clip() };
        foreach (var voice in new[] { looped, once })
        {
            voice.Play();
            // Exactly the clip's length, one sample past the last. The looped voice must wrap
            // before it reads: its 10 frames then end at 0.01 s.
            voice.Time = 2f;
            voice.MixInto(new float[20], 1000, gain: 1f);
        }

        Assert.True(looped.IsPlaying);
        Assert.Equal(0.01f, looped.Time, 3);
        Assert.False(once.IsPlaying);
    }
}
