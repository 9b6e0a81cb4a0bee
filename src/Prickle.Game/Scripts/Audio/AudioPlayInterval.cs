using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Game.Tools;

namespace Prickle.Game.Audio;

/// <summary>Plays a source again and again, each pause <c>interval</c> plus a fresh random delay, in game time.</summary>
public sealed class AudioPlayInterval : Behaviour, ICreated
{
    public float interval = 5f;
    public float randomDelay = 0f;
    public AudioSource? audioSource;
    public SimpleTimer? simpleTimer;

    public void OnCreated()
    {
        simpleTimer = GetComponent<SimpleTimer>();
        Restart();
    }

    public void PlayAudio()
    {
        audioSource?.Play();
        Restart();
    }

    private void Restart() => simpleTimer?.StartTimer(PlayAudio, interval + Engine.Random.Range(0f, randomDelay));
}
