using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.UI;

namespace Prickle.Game.Audio;

/// <summary>Plays a click through the interface player when the pointer is pressed on its element.</summary>
public sealed class SoundOnClick : Behaviour, ICreated, IPointerDown
{
    public AudioClip? sound;
    public AudioManager? audioManager;

    public void OnCreated() => audioManager = Engine.FindWithTag("AudioManager")?.GetComponent<AudioManager>();

    public void OnPointerDown(PointerEvent pointer) => audioManager?.PlayUI(sound);
}
