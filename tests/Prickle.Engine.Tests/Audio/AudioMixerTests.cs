/*
 * Tests the mixer that sums voices into an interleaved stereo buffer, called as an audio device
 * would call it. Constant-level clips make the expected samples plain products of the volumes. One
 * test counts how far a voice moves over many requests, one mixes on a second thread while the
 * first changes voices, and one measures allocations.
 */
using Prickle.Engine.Audio;

namespace Prickle.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// At 1000 samples a second one sample lasts a millisecond, which keeps the positions easy to
    /// work out.
    /// </summary>
    private const int Rate = 1000;

    /// <summary>
    /// Every sample has the same value, so neither the position nor the loop point shows in the
    /// output.
    /// </summary>
    private static AudioClip Level(float value, float seconds) =>
        new("dc", Enumerable.Repeat(value, (int)(seconds * Rate)).ToArray(), Rate);

    [Fact]
    public void Every_request_of_the_device_is_filled_however_long_the_frame_lasts()
    {
        // the device asks on its own, many times while one long frame runs: each ask gets sound
        var mixer = new AudioMixer(Rate);
        var voice = new AudioVoice { Clip = Level(0.5f, 1f), Loop = true };
        voice.Play();
        mixer.Add(voice);
        mixer.MasterVolume = 0.5f;
        var buffer = new float[2 * 10];

        // 150 requests of 10 stereo frames make 1.5 s, so the one-second loop ends at 0.5 s. Each
        // sample is 0.5 × master volume 0.5 = 0.25.
        for (var ask = 0; ask < 150; ask++)
        {
            mixer.Mix(buffer);
            Assert.All(buffer, s => Assert.Equal(0.25f, s, 4));
        }
        Assert.Equal(0.5f, voice.Time, 3);
    }

    [Fact]
    public void Mixing_on_another_thread_while_the_game_changes_the_voices_neither_fails_nor_leaves_the_range()
    {
        var mixer = new AudioMixer(Rate);
        var clips = new[] { Level(0.9f, 0.05f), Level(-0.9f, 3f), Level(0.4f, 0.3f) };
        var voices = Enumerable.Range(0, 4).Select(_ => new AudioVoice { Loop = true }).ToArray();
        foreach (var voice in voices)
            mixer.Add(voice);
        using var stop = new CancellationTokenSource();
        var outOfRange = 0;
        var device = new Thread(() =>
        {
            var buffer = new float[2 * 64];
            while (!stop.IsCancellationRequested)
            {
                mixer.Mix(buffer);
                foreach (var s in buffer)
                {
                    // NaN fails both comparisons, so it needs its own check.
                    if (s is < -1f or > 1f || float.IsNaN(s)) Interlocked.Increment(ref outOfRange);
                }
            }
        });
        device.Start();
        // The fixed seed repeats the same sequence of changes; how they interleave with the mixing
        // thread still varies.
        var random = new Random(7);
        for (var i = 0; i < 20000; i++)
        {
            var voice = voices[i % voices.Length];
            voice.Clip = clips[random.Next(clips.Length)];
            // Times run up to 3 s while the shortest clip lasts 0.05 s, so positions beyond a
            // clip's end are tried too.
            voice.Time = (float)random.NextDouble() * 3f;
            voice.Pitch = (float)random.NextDouble() * 4f;
            if (random.Next(3) == 0) voice.Stop(); else voice.Play();
            var passing = new AudioVoice { Clip = clips[1] };
            passing.Play();
            mixer.Add(passing);
            mixer.Remove(passing);
        }
        stop.Cancel();
        // The count is final only once the mixing thread has ended, so the join comes before the
        // checks.
        device.Join();

        mixer.ThrowIfFailed();
        Assert.Equal(0, outOfRange);
    }

    [Fact]
    public void A_mix_allocates_nothing()
    {
        var mixer = new AudioMixer(Rate);
        for (var i = 0; i < 3; i++)
        {
            var voice = new AudioVoice { Clip = Level(0.1f, 1f), Loop = true, Pan = i - 1 };
            voice.Play();
            mixer.Add(voice);
        }
        var buffer = new float[2 * 512];
        // One mix before measuring keeps first-call costs out of the count.
        mixer.Mix(buffer);

        // This counter covers the current thread only, so the measured mixes must run here and not
        // on another thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            mixer.Mix(buffer);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
