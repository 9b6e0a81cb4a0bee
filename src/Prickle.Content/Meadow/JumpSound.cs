using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Game;

namespace Prickle.Content.Meadow;

/// <summary>Plays a hop when the input hub says a jump started.</summary>
public sealed class JumpSound : Behaviour, IFirstFrame
{
    public AudioClip? Clip { get; set; }

    public AudioSource? Source { get; set; }

    public void OnFirstFrame()
    {
        var hub = GetComponent<InputManager>();
        if (hub != null) hub.onJump += Play;
    }

    private void Play()
    {
        if (Source == null || Clip is null) return;
        Source.Clip = Clip;
        Source.Play();
    }
}
