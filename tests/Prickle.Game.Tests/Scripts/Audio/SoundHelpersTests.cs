/*
 * Checks the small components that make sounds: one that repeats a source at an interval, one that
 * plays on a button press and one that relays a clip to the audio manager. The manager carries the
 * tag AudioManager and has just the two players that the second test reads.
 */
using System.Numerics;
using Prickle.Engine.Audio;
using Prickle.Engine.UI;
using Prickle.Game.Audio;
using Prickle.Game.Tools;
using Prickle.Testing;

namespace Prickle.Game.Tests.Scripts.Audio;

public class SoundHelpersTests : SceneTest
{
    private readonly AudioManager _manager;

    public SoundHelpersTests()
    {
        var obj = Create("audio");
        obj.Tag = "AudioManager";
        _manager = obj.AddComponent(new AudioManager
        {
            efxSecondAudioSource = obj.AddComponent(new AudioSource()),
            uiAudioSource = obj.AddComponent(new AudioSource()),
        });
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void With_no_random_delay_a_sound_repeats_every_interval_to_the_frame(float interval)
    {
        var obj = Create("cricket");
        obj.AddComponent(new SimpleTimer());
        // Ten samples at 100 a second last 0.1 seconds, so the chirp has ended before the next
        // repeat and the change from silent to playing marks a start.
        var source = obj.AddComponent(new AudioSource { Clip = new AudioClip("chirp", new float[10], 100) });
        obj.AddComponent(new AudioPlayInterval { interval = interval, audioSource = source });

        var startFrames = new List<long>();
        for (var i = 0; i < 200; i++)
        {
            var was = source.IsPlaying;
            Step();
            if (source.IsPlaying && !was)
                startFrames.Add(Time.FrameCount);
        }

        var every = (long)Math.Round(interval * 60);
        // At 60 frames a second an interval of 0.5 expects starts at frames 30, 60, 90 and so on.
        // An empty list would match too, hence the count check; the one-second case reaches
        // exactly 3 starts in 200 frames.
        Assert.Equal(Enumerable.Range(1, startFrames.Count).Select(k => k * every), startFrames);
        Assert.True(startFrames.Count >= 3);
    }

    [Fact]
    public void A_click_sound_plays_on_press_and_a_one_shot_goes_to_the_second_effects_player()
    {
        var click = new AudioClip("click", new float[100], 100);
        var build = new AudioClip("build", new float[100], 100);
        var canvas = Create<Canvas>("canvas");
        var button = Create("button", canvas.Transform);
        button.AddComponent(new RectTransform { Layout = RectLayout.Anchored(Vector2.Zero, new Vector2(100, 100)) });
        button.AddComponent(new Image());
        button.AddComponent(new Button());
        button.AddComponent(new SoundOnClick { sound = click });
        var relay = Create<PlayOneShotEfx>("builder");
        Step();

        // The pointer is not released, so the sound must come from the press.
        Script.PointerDown(new Vector2(50, 50));
        Step();
        Assert.Equal(click, _manager.uiAudioSource!.Clip);
        Assert.True(_manager.uiAudioSource.IsPlaying);

        relay.PlayOneShot(build);
        Assert.Equal(build, _manager.efxSecondAudioSource!.Clip);
    }
}
