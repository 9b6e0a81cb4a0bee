/*
 * Checks the audio manager's music fades, effect players and day and night crossfade by stepping
 * simulated time and reading volume and position from the sources. The constructor builds a
 * manager with two looping music sources, since a crossfade needs both sounding at once, and runs
 * one frame before a test begins. When SetNightMusic swaps them, the manager's musicAudioSource
 * names the source that is now current, so the tests compare it with the two sources they kept.
 */
using Prickle.Engine.Audio;
using Prickle.Game.Audio;
using Prickle.Testing;

namespace Prickle.Game.Tests.Scripts.Audio;

public class AudioManagerTests : SceneTest
{
    private static AudioClip Track(string name, float seconds = 60f) => new(name, new float[(int)(seconds * 100)], 100);

    private readonly AudioManager _manager;
    private readonly AudioSource _music;
    private readonly AudioSource _secondMusic;

    public AudioManagerTests()
    {
        var obj = Create("audio");
        obj.Tag = "AudioManager";
        _music = obj.AddComponent(new AudioSource { Loop = true });
        _secondMusic = obj.AddComponent(new AudioSource { Loop = true });
        _manager = obj.AddComponent(new AudioManager
        {
            musicAudioSource = _music,
            efxAudioSource = obj.AddComponent(new AudioSource()),
            efxSecondAudioSource = obj.AddComponent(new AudioSource()),
            uiAudioSource = obj.AddComponent(new AudioSource()),
            menuMusicAudioClip = Track("menu"),
            environmentMusicAudioClip = Track("meadow"),
            nightMusicAudioClip = Track("night", 120f),
            musicSecondAudioSource = _secondMusic,
        });
        Step();
    }

    [Fact]
    public void Menu_music_starts_at_a_whole_second_and_fades_in_over_three_seconds()
    {
        _manager.PlayMenuMusic();

        Assert.True(_music.IsPlaying);
        Assert.Equal(_manager.menuMusicAudioClip, Assert.Single(AudioBackend.Voices, v => v.IsPlaying).Clip);
        Assert.Equal(MathF.Floor(_music.PlayPosition), _music.PlayPosition, 1);
        StepSeconds(1.5);
        // Half of the three-second fade towards 0.5 gives about 0.25.
        Assert.InRange(_music.Volume, 0.2f, 0.3f);
        StepSeconds(1.6);
        Assert.Equal(0.5f, _music.Volume);
    }

    [Fact]
    public void Two_quick_menu_music_calls_both_fade_and_the_later_one_sets_the_end_volume()
    {
        _manager.PlayMenuMusic();
        StepSeconds(1);
        _manager.PlayMenuMusic();

        StepSeconds(2.5);
        // The first fade would end at 3 seconds and the second, begun at 1, ends at 4. At 3.5
        // seconds the volume is still below 0.5, about 0.42 for a rise from zero, so the later
        // fade has the last word.
        Assert.InRange(_music.Volume, 0.3f, 0.49f);
        StepSeconds(0.6);
        Assert.Equal(0.5f, _music.Volume);
    }

    [Fact]
    public void Fades_run_in_real_time_while_the_game_is_paused()
    {
        Time.TimeScale = 0f;
        _manager.PlayEnvironmentMusic();
        StepSeconds(3.1);
        Assert.Equal(1f, _music.Volume);

        _manager.StopBackgroundMusic();
        StepSeconds(1.1);
        Assert.False(_music.IsPlaying);
    }

    [Fact]
    public void A_fade_of_no_length_changes_no_volume_and_ends_at_once()
    {
        _music.Clip = Track("x");
        _music.Volume = 0.3f;
        var fadeIn = AudioHelpers.FadeIn(_music, 0f, 1f);
        // Stepped by hand, the fade finishes on its first MoveNext without a yield, yet it has
        // already started the source. The target of 1 is not applied, so the volume stays at 0.3.
        Assert.False(fadeIn.MoveNext());
        Assert.True(_music.IsPlaying);
        Assert.Equal(0.3f, _music.Volume);

        var fadeOut = AudioHelpers.FadeOut(_music, 0f, 0f);
        Assert.False(fadeOut.MoveNext());
        Assert.False(_music.IsPlaying);
        Assert.Equal(0.3f, _music.Volume);
    }

    [Fact]
    public void New_music_started_during_a_fade_out_keeps_playing_after_the_fade_out_second()
    {
        _manager.PlayMenuMusic();
        StepSeconds(3.1);
        _manager.StopBackgroundMusic();
        StepSeconds(0.5);

        _manager.PlayEnvironmentMusic();
        Assert.InRange(_music.Volume, 0f, 0.01f);
        // The old fade-out had half a second left, so this step passes the moment at which it
        // would have stopped the source.
        StepSeconds(1);
        Assert.True(_music.IsPlaying);
        StepSeconds(2.1);
        Assert.True(_music.IsPlaying);
        Assert.Equal(1f, _music.Volume);
    }

    [Fact]
    public void Effects_restart_from_the_beginning_and_a_missing_clip_leaves_the_player_silent()
    {
        var step = Track("step", 2f);
        _manager.PlayEfx(step);
        StepSeconds(1);
        _manager.PlayEfx(step);
        Assert.Equal(0f, _manager.efxAudioSource!.PlayPosition);
        Assert.True(_manager.efxAudioSource.IsPlaying);

        _manager.PlaySecondEfx(step);
        _manager.PlaySecondEfx(null);
        Assert.False(_manager.efxSecondAudioSource!.IsPlaying);
        _manager.StopEfx();
        Assert.False(_manager.efxAudioSource.IsPlaying);
    }

    [Fact]
    public void Night_crossfades_the_playing_meadow_tune_into_the_night_one_at_the_same_place_in_the_score()
    {
        _manager.PlayEnvironmentMusic();
        StepSeconds(3.1);
        // Meadow lasts 60 seconds and night 120, so the place is carried over as a share: 15
        // seconds into meadow is 0.25, which becomes 30 seconds into night.
        var share = _music.PlayPosition / 60f;

        _manager.SetNightMusic(true);
        Assert.True(_manager.IsNightMusic);
        Assert.Same(_secondMusic, _manager.musicAudioSource);
        Assert.Equal("night", _secondMusic.Clip!.Name);
        Assert.Equal(share * 120f, _secondMusic.PlayPosition, 1);
        // Two seconds is about the middle of the crossfade, which is over by 4.1, so both sources
        // sound at roughly half volume.
        StepSeconds(2);
        Assert.True(_music.IsPlaying && _secondMusic.IsPlaying);
        Assert.InRange(_music.Volume, 0.4f, 0.6f);
        Assert.InRange(_secondMusic.Volume, 0.4f, 0.6f);
        StepSeconds(2.1);
        Assert.False(_music.IsPlaying);
        Assert.Equal(1f, _secondMusic.Volume);

        _manager.SetNightMusic(false);
        StepSeconds(4.1);
        Assert.Same(_music, _manager.musicAudioSource);
        Assert.Equal("meadow", _music.Clip!.Name);
        Assert.False(_secondMusic.IsPlaying);
    }

    [Fact]
    public void Day_asked_back_mid_crossfade_rises_again_from_where_it_had_fallen()
    {
        _manager.PlayEnvironmentMusic();
        StepSeconds(3.1);
        _manager.SetNightMusic(true);
        StepSeconds(1);
        var position = _music.PlayPosition;

        // One second into the crossfade the meadow source has fallen to about 0.75. Turning back
        // takes up that same source, so its position must not jump and its volume must not restart
        // from zero.
        _manager.SetNightMusic(false);
        Assert.Same(_music, _manager.musicAudioSource);
        Assert.Equal(position, _music.PlayPosition, 2);
        Assert.InRange(_music.Volume, 0.6f, 0.9f);
        StepSeconds(4.1);
        Assert.Equal(1f, _music.Volume);
        Assert.False(_secondMusic.IsPlaying);
    }

    [Fact]
    public void Night_over_the_menu_leaves_its_music_and_the_next_meadow_music_is_the_night_tune()
    {
        _manager.PlayMenuMusic();
        // The switch is remembered while the menu tune plays on, and the next PlayEnvironmentMusic
        // picks the night clip because of it.
        _manager.SetNightMusic(true);
        Assert.Equal("menu", _music.Clip!.Name);
        Assert.False(_secondMusic.IsPlaying);

        _manager.PlayEnvironmentMusic();
        Assert.Equal("night", _manager.musicAudioSource!.Clip!.Name);
    }
}
