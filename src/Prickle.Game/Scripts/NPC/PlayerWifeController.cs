using Prickle.Engine.Core;
using Prickle.Game.Player;

namespace Prickle.Game.NPC;

/// <summary>
/// The hedgehog's side of married life: the wife buttons show while it is near its living wife,
/// the follow button tells her to follow or stay, and the cure button heals her for coins.
/// </summary>
public sealed class PlayerWifeController : Behaviour, IFirstFrame, IDestroyed
{
    public InputManager? inputManager;
    public GameObject? wife;
    public NpcGirl? npcGirl;
    public PlayerHealth? wifeHealth;
    public GameObject? wifeControls;
    public uint cureValue = 10;
    public uint priceCure = 1;
    public OnTriggerAction? onTriggerAction;
    public PlayerCoins? playerCoins;

    private bool isNear;
    private NpcGirl? subscribedGirl;

    public void OnFirstFrame()
    {
        inputManager ??= GetComponent<CharacterMovement>()?.inputManager;
        playerCoins ??= GetComponent<PlayerLinks>()?.playerCoins;
        if (inputManager != null)
        {
            inputManager.onWifeFollowButton += OnFollowButton;
            inputManager.onWifeCureButton += OnCureButton;
        }
        if (onTriggerAction != null)
        {
            onTriggerAction.OnEnterWithParams += OnEnterWife;
            onTriggerAction.OnExit += OnExitWife;
        }
        wifeControls?.SetActive(false);
    }

    public void OnDestroyed()
    {
        if (inputManager != null)
        {
            inputManager.onWifeFollowButton -= OnFollowButton;
            inputManager.onWifeCureButton -= OnCureButton;
        }
        if (onTriggerAction != null)
        {
            onTriggerAction.OnEnterWithParams -= OnEnterWife;
            onTriggerAction.OnExit -= OnExitWife;
        }
        Unsubscribe();
    }

    public void OnEnterWife(GameObject body)
    {
        if (body.Tag != NpcGirl.WifeTag) return;
        Unsubscribe();
        wife = body;
        npcGirl = body.GetComponent<NpcGirl>();
        if (npcGirl != null)
        {
            npcGirl.OnChangeFollowPlayer += OnChangeFollow;
            subscribedGirl = npcGirl;
        }
        wifeHealth = body.GetComponent<PlayerHealth>();
        isNear = true;
        CheckAndShowControlls();
    }

    public void OnExitWife(GameObject body)
    {
        if (body.Tag != NpcGirl.WifeTag) return;
        Unsubscribe();
        isNear = false;
        wifeControls?.SetActive(false);
    }

    /// <summary>Shows the wife buttons while the hedgehog is near its living wife; it never hides them.</summary>
    public void CheckAndShowControlls()
    {
        OnChangeFollow();
        if (isNear && IsLivingWife()) wifeControls?.SetActive(true);
    }

    private void OnChangeFollow()
    {
        if (npcGirl == null) return;
        (inputManager?.wifeButtonController as WifeButtonController)?.SetWifeFollowButton(npcGirl.savebleDataNpcGirl.isFollowPlayer);
        // her death stops her following: the buttons, which can do nothing for her now, go with it
        if (npcGirl.savebleDataNpcGirl.isDead) wifeControls?.SetActive(false);
    }

    private void OnFollowButton()
    {
        if (npcGirl == null) return;
        if (npcGirl.savebleDataNpcGirl.isFollowPlayer) npcGirl.StopFollowPlayer();
        else npcGirl.StartFollowPlayer();
    }

    // a dead wife is brought back only by the resurrection, never by a cure of a few points
    private void OnCureButton()
    {
        if (wifeHealth == null || !IsLivingWife() || wifeHealth.health.isFull) return;
        playerCoins ??= GetComponent<PlayerLinks>()?.playerCoins;
        if (playerCoins != null && playerCoins.coins.Pay(Price())) wifeHealth.Cure(cureValue);
    }

    private bool IsLivingWife() => npcGirl != null && npcGirl.savebleDataNpcGirl.isMarried && !npcGirl.savebleDataNpcGirl.isDead;

    // a product past the largest payment asks for the largest one, never a small sum wrapped round
    private uint Price() => (uint)Math.Min((ulong)cureValue * priceCure, uint.MaxValue);

    private void Unsubscribe()
    {
        if (subscribedGirl != null) subscribedGirl.OnChangeFollowPlayer -= OnChangeFollow;
        subscribedGirl = null;
    }
}
