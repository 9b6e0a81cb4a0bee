using Prickle.Engine.Animation;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Game.Audio;

/// <summary>
/// A music box: any body touching it starts its track or pauses it, at most once a second. While
/// the track plays the environment music is silent; it comes back when the track is paused, or a
/// second after the track has played to its end.
/// </summary>
public sealed class PlayAudioWhenTriggered : Behaviour, ICreated, ITriggerEnter
{
    private const float RelockSeconds = 1f;
    private const float MusicBackAfterEndSeconds = 1f;

    public Animator? animator;
    public AudioSource? audioSource;
    public AudioManager? audioManager;
    public bool isColliding;

    private TimedTask? endOfTrack;

    public void OnCreated()
    {
        audioSource = GetComponent<AudioSource>();
        audioManager = Engine.FindWithTag("AudioManager")?.GetComponent<AudioManager>();
    }

    public void OnTriggerEnter(Collider other)
    {
        // a touch is a body's: a creature's sensor reaching over it (a fish under the jetty, the
        // hedgehog's sense of its wife) is no touch, or the box would play by itself
        if (isColliding || other.IsTrigger) return;
        isColliding = true;
        if (audioSource != null && audioSource.IsPlaying)
        {
            audioSource.Pause();
            Engine.FindSystem<CaptionQueue>()?.Post(TextKeys.CaptionMusicBoxStops, Transform.Position);
            if (audioManager != null) audioManager.PlayEnvironmentMusic();
            StopTask(endOfTrack);
            endOfTrack = null;
        }
        else
        {
            audioSource?.Play();
            Engine.FindSystem<CaptionQueue>()?.Post(TextKeys.CaptionMusicBox, Transform.Position);
            if (audioManager != null) audioManager.StopBackgroundMusic();
            // the wait for a track that has just ended would bring the music back in the middle of this one
            StopTask(endOfTrack);
            endOfTrack = StartTask(EndOfTrack());
        }
        StartTask(Unlock());
        if (animator != null) animator.SetBool("isPlaying", audioSource != null && audioSource.IsPlaying);
    }

    private IEnumerator<Wait> Unlock()
    {
        yield return Wait.Seconds(RelockSeconds);
        isColliding = false;
    }

    private IEnumerator<Wait> EndOfTrack()
    {
        var length = audioSource?.Clip?.Length ?? 0f;
        var played = audioSource?.PlayPosition ?? 0f;
        yield return Wait.Seconds(length - played + MusicBackAfterEndSeconds);
        if (audioManager != null) audioManager.PlayEnvironmentMusic();
    }
}
