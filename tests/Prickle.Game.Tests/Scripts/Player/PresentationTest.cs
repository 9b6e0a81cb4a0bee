/*
 * Extends the meadow scene with the components whose state drives sound, particles and animation.
 * The base constructor has already run its frame when this one adds the audio manager and the
 * player's parts, and no step follows here. A derived test therefore can still set things up
 * before the added components go through their first frame.
 */
using Prickle.Engine.Animation;
using Prickle.Engine.Audio;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game.Audio;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

/// <summary>
/// The little meadow's hedgehog with everything its presentation listens to (health, moods, bite,
/// dig, hunger), an animator, and the shared audio manager's players.
/// </summary>
public abstract class PresentationTest : PlayerSceneTest
{
    protected PresentationTest()
    {
        var audio = Create("audio");
        audio.Tag = "AudioManager";
        // The first source starts out looping and the second does not, so a test can tell whether
        // playing a sound changed that setting.
        Audio = audio.AddComponent(new AudioManager
        {
            efxAudioSource = audio.AddComponent(new AudioSource { Loop = true }),
            efxSecondAudioSource = audio.AddComponent(new AudioSource()),
        });
        Health = Player.AddComponent(new PlayerHealth());
        Emotions = Player.AddComponent(new PlayerEmotions
        {
            particlesystemHearts = Create("hearts", Player.Transform).AddComponent(new ParticleBurst()),
            particlesystemWaterSplash = Create("splash", Player.Transform).AddComponent(new ParticleBurst()),
        });
        // The inverted mask lets a bite reach every layer except the player's own and the ground,
        // while digging below accepts the ground only.
        Player.AddComponent(new PlayerAttack { mask = ~PhysicsLayers.Mask(PlayerLayer, GroundLayer) });
        Player.AddComponent(new PlayerDirty { mask = PhysicsLayers.Mask(GroundLayer), distance = 0.5f });
        Hunger = Player.AddComponent(new PlayerHungry());
        Animator = Player.AddComponent(new Animator());
    }

    protected AudioManager Audio { get; }

    protected AudioSource FirstEfx => Audio.efxAudioSource!;

    protected AudioSource SecondEfx => Audio.efxSecondAudioSource!;

    protected PlayerHealth Health { get; }

    protected PlayerEmotions Emotions { get; }

    protected PlayerHungry Hunger { get; }

    protected Animator Animator { get; }

    /// <summary>
    /// A new array holds only zeros, so the clip is silent and tests tell clips apart by name or
    /// reference.
    /// </summary>
    protected static AudioClip Clip(string name) => new(name, new float[2000], 1000);
}
