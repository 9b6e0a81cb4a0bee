using Prickle.Engine.Audio;
using Prickle.Engine.Core;

namespace Prickle.Game.Audio;

/// <summary>Plays effects on the second effects player for objects that hold no reference to the manager.</summary>
public sealed class PlayOneShotEfx : Behaviour, IFirstFrame
{
    public AudioManager? audioManager;

    public void OnFirstFrame() => audioManager = Engine.FindWithTag("AudioManager")?.GetComponent<AudioManager>();

    public void PlayOneShot(AudioClip? clip) => audioManager?.PlaySecondEfx(clip);
}
