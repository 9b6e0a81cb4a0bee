using Prickle.Engine.Audio;
using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>The shared players: background music with fades, two effects players and the interface player.</summary>
public sealed class AudioManager : Behaviour, ICreated
{
    public float menuMusicVolume = 0.5f;
    public float envMusicVolume = 1f;
    public AudioClip? environmentMusicAudioClip;
    public AudioClip? menuMusicAudioClip;
    public AudioSource? musicAudioSource;
    public AudioSource? efxAudioSource;
    public AudioSource? efxSecondAudioSource;
    public AudioSource? uiAudioSource;

    private TimedTask? fadeOut;

    // the tracks' starting points come from a stream of their own: however often a scene restarts
    // the music, the world's own chances (creatures, dressing) draw the same numbers
    private EngineRandom? musicRandom;

    public void OnCreated() => musicRandom = new EngineRandom(Engine.Random.Seed ^ 0x6D75736963UL);

    public void PlayEfx(AudioClip? clip) => PlayFromStart(efxAudioSource, clip);

    public void StopEfx() => efxAudioSource?.Stop();

    public void PlaySecondEfx(AudioClip? clip) => PlayFromStart(efxSecondAudioSource, clip);

    public void StopSecondEfx() => efxSecondAudioSource?.Stop();

    public void PlayUI(AudioClip? clip) => PlayFromStart(uiAudioSource, clip);

    public void PlayEnvironmentMusic() => PlayMusic(environmentMusicAudioClip, envMusicVolume);

    public void PlayMenuMusic() => PlayMusic(menuMusicAudioClip, menuMusicVolume);

    public void StopBackgroundMusic() => fadeOut = StartTask(AudioHelpers.FadeOut(musicAudioSource, 1f, 0f));

    private void PlayMusic(AudioClip? clip, float volume)
    {
        if (musicAudioSource == null)
            return;
        // a fade-out still running would stop the new track when its second is over: a new track wins
        StopTask(fadeOut);
        fadeOut = null;
        musicAudioSource.Clip = clip;
        musicAudioSource.PlayPosition = (int)(musicRandom ?? Engine.Random).Range(0f, clip?.Length ?? 0f);
        musicAudioSource.Volume = 0f;
        StartTask(AudioHelpers.FadeIn(musicAudioSource, 3f, volume));
    }

    private static void PlayFromStart(AudioSource? source, AudioClip? clip)
    {
        if (source == null)
            return;
        source.Stop();
        source.Clip = clip;
        source.Play();
    }
}
