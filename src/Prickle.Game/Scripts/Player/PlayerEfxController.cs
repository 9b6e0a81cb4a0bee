using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Game.Audio;

namespace Prickle.Game.Player;

/// <summary>
/// The hedgehog's sounds through the shared audio manager: its steps as a loop on the first effects
/// player, rising in pitch with ground speed and silent in the air, a soft shuffle on the same
/// player while it turns on the spot, and every short effect (jump, bite, eating, digging, splash,
/// hurt, taking into the bag, throwing) on the second effects player, each cutting off the last.
/// Taking, throwing and turning post their captions; so does a hurt.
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
    public AudioClip? audioClipTake;
    public AudioClip? audioClipThrow;
    public AudioClip? audioClipTurn;
    public float pitchMoving = 0.5f;
    public CharacterMovement? characterMovement;
    public InputManager? inputManager;
    public PlayerAttack? playerAttack;
    public PlayerHungry? playerHungry;
    public PlayerDirty? playerDirty;
    public PlayerHealth? playerHealth;
    public PlayerBag? playerBag;
    public AudioManager? audioManager;
    public bool isPlayedMove;
    public bool isPlayedTurn;

    public void OnCreated()
    {
        audioManager = Engine.FindWithTag("AudioManager")?.GetComponent<AudioManager>();
        characterMovement = GetComponent<CharacterMovement>();
        inputManager = characterMovement?.inputManager;
        playerAttack = GetComponent<PlayerAttack>();
        playerHungry = GetComponent<PlayerHungry>();
        playerDirty = GetComponent<PlayerDirty>();
        playerHealth = GetComponent<PlayerHealth>();
        playerBag = GetComponent<PlayerBag>();
        if (characterMovement != null) characterMovement.OnWaterSplash += () => Play(audioClipWaterSplash);
        // the movement raises the hub's onJump at the moment a jump really starts
        if (inputManager != null) inputManager.onJump += () => Play(audioClipJump);
        if (playerAttack != null) playerAttack.OnAttack += () => Play(audioClipAttack);
        if (playerHungry != null) playerHungry.OnEat += () => Play(audioClipEat);
        if (playerDirty != null) playerDirty.OnSuccessDirty += () => Play(audioClipDirty);
        if (playerHealth != null) playerHealth.OnTakeDamage += () =>
        {
            Play(audioClipTakeDamage);
            Caption(TextKeys.CaptionHurt);
        };
        if (playerBag != null)
        {
            playerBag.OnTake += () => PlayWithCaption(audioClipTake, TextKeys.CaptionTake);
            playerBag.OnThrow += () => PlayWithCaption(audioClipThrow, TextKeys.CaptionThrow);
        }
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
        Turn(!moving && characterMovement.groundedPlayer && !characterMovement.isPaused && characterMovement.rotation.Y != 0f);
    }

    // a hedgehog hidden mid-stride (the menu shown over the level) must not leave its steps playing
    public void OnDisabled()
    {
        StopMove();
        Turn(false);
    }

    // the shuffle shares the steps' player: the steps take over when the hedgehog sets off
    private void Turn(bool turning)
    {
        if (turning && !isPlayedTurn)
        {
            isPlayedTurn = true;
            audioManager?.PlayEfx(audioClipTurn);
            Caption(TextKeys.CaptionTurn);
        }
        else if (!turning && isPlayedTurn)
        {
            isPlayedTurn = false;
            if (!isPlayedMove) audioManager?.StopEfx();
        }
    }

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

    private void PlayWithCaption(AudioClip? clip, string caption)
    {
        Play(clip);
        Caption(caption);
    }

    private void Caption(string key) => Engine.FindSystem<CaptionQueue>()?.Post(key);
}
