/*
 * Checks how a source's place relative to the listener becomes a gain and a pan, and how the mixer
 * applies that pan. Source places a playing source in the scene, Step runs a frame in which the
 * engine writes SpatialGain and Pan to the source's voice, and the tests read them there. The
 * mixing test sets Pan on a bare voice instead, so it needs no frame.
 */
using System.Numerics;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Audio;

public class SpatialAudioTests : SceneTest
{
    private static AudioClip Tone() => new("tone", Enumerable.Repeat(0.5f, 4000).ToArray(), 1000);

    private readonly GameObject _ears;

    public SpatialAudioTests()
    {
        // the listener at the origin looking along +z, so its right ear points along +x
        _ears = Create("camera");
        _ears.AddComponent<AudioListener>();
    }

    private AudioSource Source(Vector3 at, float blend = 1f)
    {
        var obj = Create("source");
        obj.Transform.Position = at;
        // MinDistance 1 and MaxDistance 20 are the numbers behind the expected gains in the tests
        // below.
        var source = obj.AddComponent(new AudioSource { Clip = Tone(), Loop = true, SpatialBlend = blend, MinDistance = 1f, MaxDistance = 20f });
        source.Play();
        return source;
    }

    /// <summary>
    /// Between the two limits the expected gain is min/distance × (max - distance)/(max - min). At
    /// distance 2 that is 0.5 × 18/19 ≈ 0.474, and at 20 the second factor reaches 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f * 18f / 19f)]
    [InlineData(10f, 0.1f * 10f / 19f)]
    [InlineData(20f, 0f)]
    [InlineData(40f, 0f)]
    public void A_full_3d_source_is_full_within_its_min_distance_falls_with_distance_and_is_silent_from_its_max(float distance, float gain)
    {
        var source = Source(new Vector3(0, 0, distance));
        Step();

        Assert.Equal(gain, source.Voice.SpatialGain, 4);
        Assert.Equal(0f, source.Voice.Pan, 4);
    }

    /// <summary>
    /// Pan is the sideways part of the direction to the source, from -1 at the left to 1 at the
    /// right: for (3, 3) it is 3/√18 ≈ 0.7071.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1f)]
    [InlineData(-5f, 0f, -1f)]
    [InlineData(3f, 3f, 0.7071f)]
    [InlineData(0f, -5f, 0f)]
    public void The_pan_follows_the_side_of_the_listeners_right_axis(float x, float z, float pan)
    {
        var source = Source(new Vector3(x, 0, z));
        Step();
        Assert.Equal(pan, source.Voice.Pan, 3);

        // turned to face +x, the right ear points along -z
        _ears.Transform.Rotation = Rotations.FromEuler(0, 90f, 0);
        Step();
        Assert.Equal(-z / new Vector2(x, z).Length(), source.Voice.Pan, 3);
    }

    [Fact]
    public void A_flat_source_and_any_source_without_a_listener_sound_as_before()
    {
        var flat = Source(new Vector3(15, 0, 0), blend: 0f);
        var half = Source(new Vector3(0, 0, 10), blend: 0.5f);
        Step();
        Assert.Equal((1f, 0f), (flat.Voice.SpatialGain, flat.Voice.Pan));
        // SpatialBlend interpolates between the flat gain 1 and the full 3D gain: halfway from 1
        // to about 0.0526 is about 0.526.
        Assert.Equal(1f + (0.1f * 10f / 19f - 1f) * 0.5f, half.Voice.SpatialGain, 4);

        _ears.SetActive(false);
        Step();
        Assert.Equal((1f, 0f), (half.Voice.SpatialGain, half.Voice.Pan));
    }

    [Fact]
    public void The_mix_lowers_the_far_ear_and_glides_to_a_new_pan_over_one_buffer()
    {
        var voice = new AudioVoice { Clip = Tone(), Pan = 1f };
        voice.Play();
        var buffer = new float[8];
        voice.MixInto(buffer, 1000, gain: 1f);
        // At full right the left ear keeps 30% of its level, 0.5 × 0.3 = 0.15. The first mix has
        // this pan from its first frame, with no glide.
        Assert.Equal([0.15f, 0.5f, 0.15f, 0.5f], buffer[..4].Select(s => MathF.Round(s, 4)));

        voice.Pan = -1f;
        // Clears out the first mix so that the samples checked next come from the second one
        // alone.
        Array.Clear(buffer);
        voice.MixInto(buffer, 1000, gain: 1f);
        Assert.True(buffer[0] < buffer[4] && buffer[5] < buffer[1], "the left ear rises and the right falls through the buffer");
        // The last of the four frames already has the new pan in full, so the next buffer can go
        // on from there.
        Assert.Equal(0.5f, buffer[6], 4);
        Assert.Equal(0.15f, buffer[7], 4);
    }

    [Fact]
    public void Placing_the_sources_each_frame_allocates_nothing()
    {
        for (var i = 0; i < 8; i++)
            Source(new Vector3(i, 0, 3), blend: i % 2);
        // Runs one frame before measuring, so that work done only on the first frame is not
        // counted.
        Step();

        Assert.Equal(0, Allocations.Of(() => Step(), times: 120));
    }
}
