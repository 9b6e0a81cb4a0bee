using Prickle.Engine.Audio;
using Prickle.Engine.Core;

namespace Prickle.Game.Audio;

/// <summary>
/// The shared players: background music with fades, two effects players and the interface player.
/// The environment music has a day and a night tune; <see cref="SetNightMusic"/> crossfades
/// between them on the two music players.
/// </summary>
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

    /// <summary>The environment music at night; without one the day's tune plays all night.</summary>
    public AudioClip? nightMusicAudioClip;

    /// <summary>The second music player: it takes up the other tune during a crossfade and then swaps places with <see cref="musicAudioSource"/>.</summary>
    public AudioSource? musicSecondAudioSource;

    public float crossfadeDuration = 4f;

    private TimedTask? fadeOut;
    private TimedTask? crossfadeOut;
    private readonly List<TimedTask> fadeIns = [];

    // the tracks' starting points come from a stream of their own: however often a scene restarts
    // the music, the world's own chances (creatures, dressing) draw the same numbers
    private EngineRandom? musicRandom;

    /// <summary>True after <see cref="SetNightMusic"/>(true): the environment music is the night's tune.</summary>
    public bool IsNightMusic { get; private set; }

    private AudioClip? EnvironmentClip => IsNightMusic && nightMusicAudioClip != null ? nightMusicAudioClip : environmentMusicAudioClip;

    public void OnCreated() => musicRandom = new EngineRandom(Engine.Random.Seed ^ 0x6D75736963UL);

    public void PlayEfx(AudioClip? clip) => PlayFromStart(efxAudioSource, clip);

    public void StopEfx() => efxAudioSource?.Stop();

    public void PlaySecondEfx(AudioClip? clip) => PlayFromStart(efxSecondAudioSource, clip);

    public void StopSecondEfx() => efxSecondAudioSource?.Stop();

    public void PlayUI(AudioClip? clip) => PlayFromStart(uiAudioSource, clip);

    public void PlayEnvironmentMusic() => PlayMusic(EnvironmentClip, envMusicVolume);

    public void PlayMenuMusic() => PlayMusic(menuMusicAudioClip, menuMusicVolume);

    public void StopBackgroundMusic() => fadeOut = StartTask(AudioHelpers.FadeOut(musicAudioSource, 1f, 0f));

    /// <summary>
    /// Chooses the day's or the night's environment tune. While the environment music plays, the
    /// other tune fades in over <see cref="crossfadeDuration"/> at the same place in the score (the
    /// same share of its length) as the first fades out; otherwise the choice waits for the next
    /// <see cref="PlayEnvironmentMusic"/>. The menu's music is never touched.
    /// </summary>
    public void SetNightMusic(bool night)
    {
        if (IsNightMusic == night)
            return;
        var playing = musicAudioSource != null && musicAudioSource.IsPlaying && fadeOut is not { IsRunning: true }
            && musicAudioSource.Clip is { } clip && (clip == environmentMusicAudioClip || clip == nightMusicAudioClip);
        IsNightMusic = night;
        if (playing && EnvironmentClip != musicAudioSource!.Clip)
            Crossfade(EnvironmentClip!);
    }

    private void Crossfade(AudioClip clip)
    {
        var from = musicAudioSource!;
        var to = musicSecondAudioSource;
        if (to == null)
        {
            PlayEnvironmentMusic();
            return;
        }
        StopFadeIns();
        StopTask(crossfadeOut);
        // the player fading out of an earlier crossfade may be the one wanted back: it rises from where it is
        if (!(to.IsPlaying && to.Clip == clip))
        {
            var share = from.Clip is { Length: > 0f } current ? from.PlayPosition / current.Length : 0f;
            to.Clip = clip;
            to.PlayPosition = share * clip.Length;
            to.Volume = 0f;
        }
        (musicAudioSource, musicSecondAudioSource) = (to, from);
        if (StartTask(AudioHelpers.FadeIn(to, crossfadeDuration, envMusicVolume)) is { } rise)
            fadeIns.Add(rise);
        crossfadeOut = StartTask(AudioHelpers.FadeOut(from, crossfadeDuration, 0f));
    }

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
        fadeIns.RemoveAll(static task => !task.IsRunning);
        if (StartTask(AudioHelpers.FadeIn(musicAudioSource, 3f, volume)) is { } task)
            fadeIns.Add(task);
    }

    // a fade-in still rising on the player that now fades out would hold it up
    private void StopFadeIns()
    {
        foreach (var task in fadeIns)
            StopTask(task);
        fadeIns.Clear();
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
