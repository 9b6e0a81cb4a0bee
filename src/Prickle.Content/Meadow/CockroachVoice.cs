using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Game;
using Prickle.Game.Audio;
using Prickle.Game.NPC;

namespace Prickle.Content.Meadow;

/// <summary>
/// The cockroach's sounds through its own source: a hiss when it starts a chase (from wandering or
/// at the call of a wave) and at every bite, a crunch and squeak when it dies.
/// </summary>
public sealed class CockroachVoice : Behaviour, ICreated, IPhysicsStep
{
    public AudioSource? Source { get; set; }

    public AudioClip? Hiss { get; set; }

    public AudioClip? Death { get; set; }

    private AnotherCockroachNavigation? _navigation;
    private EnemyStatus _heard = EnemyStatus.wander;

    public void OnCreated()
    {
        _navigation = GetComponent<AnotherCockroachNavigation>();
        if (_navigation is null) return;
        _navigation.OnAttack += () => Play(Hiss);
    }

    public void OnPhysicsStep()
    {
        if (_navigation is null) return;
        var status = _navigation.status;
        var calm = _heard is EnemyStatus.wander or EnemyStatus.dead;
        // a wave's spawner clears the death listeners, so the death is heard here, as a change of state
        if (status == EnemyStatus.dead && _heard != EnemyStatus.dead) Play(Death);
        else if (calm && status is EnemyStatus.pursuit or EnemyStatus.attack or EnemyStatus.forceAttack) Play(Hiss);
        _heard = status;
    }

    private void Play(AudioClip? clip)
    {
        if (Source is null || clip is null) return;
        Source.Clip = clip;
        Source.Play();
        if (clip == Hiss) Engine.FindSystem<CaptionQueue>()?.Post(TextKeys.CaptionCockroach, Transform.Position);
    }
}
