using Prickle.Engine.Audio;
using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>
/// The hedgehog's sounds through the shared audio manager: its steps as a loop on the first effects
/// player, rising in pitch with ground speed and silent in the air, and every short effect (jump,
/// bite, eating, digging, splash, hurt) on the second effects player, each cutting off the last.
/// </summary>
public sealed class PlayerEfxController : Behaviour, ICreated, IDisabled, IPhysicsStep
{
    public AudioClip? audioClipMove;
    public AudioClip? audioClipJump;
    public AudioClip? audioClipAttack;
    public AudioClip? audioClipEat;
    public AudioClip? audioClipDirty;
    public AudioClip? audioClipWaterSplash;
    public AudioClip? audioClipTakeDamage;
    public float pitchMoving = 0.5f;
    public CharacterMovement? characterMovement;
    public InputManager? inputManager;
    public PlayerAttack? playerAttack;
    public PlayerHungry? playerHungry;
    public PlayerDirty? playerDirty;
    public PlayerHealth? playerHealth;
    public AudioManager? audioManager;
    public bool isPlayedMove;

    public void OnCreated()
    {
        audioManager = Engine.FindWithTag("AudioManager")?.GetComponent<AudioManager>();
        characterMovement = GetComponent<CharacterMovement>();
        inputManager = characterMovement?.inputManager;
        playerAttack = GetComponent<PlayerAttack>();
        playerHungry = GetComponent<PlayerHungry>();
        playerDirty = GetComponent<PlayerDirty>();
        playerHealth = GetComponent<PlayerHealth>();
        if (characterMovement != null) characterMovement.OnWaterSplash += () => Play(audioClipWaterSplash);
        // the movement raises the hub's onJump at the moment a jump really starts
        if (inputManager != null) inputManager.onJump += () => Play(audioClipJump);
        if (playerAttack != null) playerAttack.OnAttack += () => Play(audioClipAttack);
        if (playerHungry != null) playerHungry.OnEat += () => Play(audioClipEat);
        if (playerDirty != null) playerDirty.OnSuccessDirty += () => Play(audioClipDirty);
        if (playerHealth != null) playerHealth.OnTakeDamage += () =>
        {
            Play(audioClipTakeDamage);
            Engine.FindSystem<CaptionQueue>()?.Post(TextKeys.CaptionHurt);
        };
    }

    public void OnPhysicsStep()
    {
        if (characterMovement == null || audioManager == null)
            return;
        var moving = characterMovement.isMoving;
        if (moving && !isPlayedMove)
        {
            isPlayedMove = true;
            audioManager.PlayEfx(audioClipMove);
        }
        var velocity = characterMovement.physVelocity;
        if (moving && audioManager.efxAudioSource != null)
            audioManager.efxAudioSource.Pitch = (MathF.Abs(velocity.X) + MathF.Abs(velocity.Z)) * pitchMoving + 0.6f;
        if (!(moving && characterMovement.groundedPlayer))
            StopMove();
    }

    // a hedgehog hidden mid-stride (the menu shown over the level) must not leave its steps playing
    public void OnDisabled() => StopMove();

    private void StopMove()
    {
        if (audioManager == null)
            return;
        if (isPlayedMove)
        {
            // the shared player goes back to its own pitch, so the next sound on it is not sped up
            audioManager.StopEfx();
            if (audioManager.efxAudioSource != null) audioManager.efxAudioSource.Pitch = 1f;
        }
        isPlayedMove = false;
    }

    private void Play(AudioClip? clip) => audioManager?.PlaySecondEfx(clip);
}
