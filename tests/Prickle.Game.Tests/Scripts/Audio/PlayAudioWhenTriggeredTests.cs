/*
 * Covers a music box that starts or pauses its own track when the hedgehog touches it, and hands
 * the sound over between that track and the environment music. The constructor builds the audio
 * manager, the box with its trigger, a three-second track and an animator, and a hedgehog parked
 * out of reach, then starts the environment music. Tests call Touch and step time around two
 * delays of about a second: the latch that ignores further touches, and the wait before the music
 * returns once the track has run out.
 */
using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game.Audio;

namespace Prickle.Game.Tests.Scripts.Audio;

public sealed class PlayAudioWhenTriggeredTests : GameSceneTest
{
    private static readonly Vector3 Away = new(10, 0, 0);
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 100)], 100);

    private readonly AudioManager manager;
    private readonly AudioSource music;
    private readonly AudioSource track;
    private readonly Animator animator;
    private readonly PlayAudioWhenTriggered box;
    private readonly GameObject hedgehog;

    public PlayAudioWhenTriggeredTests()
    {
        var audio = Create("audio");
        audio.Tag = "AudioManager";
        music = audio.AddComponent(new AudioSource { Loop = true });
        manager = audio.AddComponent(new AudioManager { musicAudioSource = music, environmentMusicAudioClip = Clip("meadow", 60) });

        var jetty = Create("music box");
        jetty.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1), IsTrigger = true });
        track = jetty.AddComponent(new AudioSource { Clip = Clip("waltz", 3) });
        animator = jetty.AddComponent(new Animator());
        box = jetty.AddComponent(new PlayAudioWhenTriggered { animator = animator });

        hedgehog = Create("hedgehog");
        hedgehog.Transform.Position = Away;
        hedgehog.AddComponent(new Rigidbody { IsKinematic = true });
        hedgehog.AddComponent(new SphereCollider { Radius = 0.2f });
        manager.PlayEnvironmentMusic();
        StepSeconds(0.5);
    }

    /// <summary>
    /// Enters the box for three frames and leaves for three, so that the next call is a fresh
    /// entry; a whole touch takes about a tenth of a second.
    /// </summary>
    private void Touch()
    {
        hedgehog.Transform.Position = Vector3.Zero;
        Step(3);
        hedgehog.Transform.Position = Away;
        Step(3);
    }

    private bool EnvironmentMusicOn => music.IsPlaying && music.Clip == manager.environmentMusicAudioClip && music.Volume > 0f;

    [Fact]
    public void The_box_finds_its_track_and_the_audio_manager()
    {
        Assert.Same(track, box.audioSource);
        Assert.Same(manager, box.audioManager);
    }

    [Fact]
    public void A_touch_plays_the_track_and_silences_the_environment_music_and_a_second_touch_within_a_second_does_nothing()
    {
        Touch();
        Assert.True(track.IsPlaying);
        Assert.True(animator.GetBool("isPlaying"));
        Assert.True(box.isColliding);

        // The latch is still set here; an accepted second touch would have paused the track.
        Touch();
        Assert.True(track.IsPlaying);

        StepSeconds(1.1);
        Assert.False(box.isColliding);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void A_creatures_sensor_reaching_over_the_box_is_no_touch()
    {
        var fish = Create("fish");
        fish.Transform.Position = Away;
        fish.AddComponent(new Rigidbody { IsKinematic = true });
        fish.AddComponent(new SphereCollider { Radius = 1.4f, IsTrigger = true });
        // With radius 1.4 the sensor reaches up to y = 0.4 and overlaps the box, which spans -0.5
        // to 0.5, so it is ignored for being a trigger and not for missing.
        fish.Transform.Position = new Vector3(0, -1f, 0);
        StepSeconds(0.5);

        Assert.False(track.IsPlaying);
        Assert.False(box.isColliding);
    }

    [Fact]
    public void A_touch_after_the_latch_pauses_the_track_brings_the_music_back_at_once_and_a_third_resumes_where_it_stopped()
    {
        Touch();
        StepSeconds(1.1);
        Touch();
        Assert.False(track.IsPlaying);
        Assert.False(animator.GetBool("isPlaying"));
        Assert.True(music.IsPlaying);
        Assert.Equal(manager.environmentMusicAudioClip, music.Clip);
        var pausedAt = track.PlayPosition;
        Assert.InRange(pausedAt, 1.1f, 1.5f);

        StepSeconds(3);
        Assert.True(EnvironmentMusicOn);
        Touch();
        Assert.True(track.IsPlaying);
        Assert.InRange(track.PlayPosition, pausedAt, pausedAt + 0.2f);
    }

    [Fact]
    public void A_track_played_to_its_end_brings_the_music_back_a_second_later_and_leaves_the_animation_alone()
    {
        Touch();
        Until(() => !track.IsPlaying, 5, "the end of the track");
        // 0.8 seconds falls short of the one-second wait, and the further 0.4 passes it.
        StepSeconds(0.8);
        Assert.False(music.IsPlaying);

        StepSeconds(0.4);
        Assert.True(music.IsPlaying);
        Assert.Equal(manager.environmentMusicAudioClip, music.Clip);
        Assert.True(animator.GetBool("isPlaying"));
    }

    [Fact]
    public void Starting_the_track_again_after_its_end_waits_for_the_new_end_before_the_music_comes_back()
    {
        Touch();
        Until(() => !track.IsPlaying, 5, "the end of the track");
        // Six frames keep the restart inside the wait that follows the first end. The two seconds
        // below then run past that wait while the restarted three-second track is still playing,
        // so a return left over from the first end would show up.
        Step(6);
        Touch();
        Assert.True(track.IsPlaying);

        StepSeconds(2);
        Assert.False(music.IsPlaying);
    }
}
