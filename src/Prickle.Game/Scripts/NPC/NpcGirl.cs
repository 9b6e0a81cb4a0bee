/*
 * Contact with the hedgehog drives her: OnEnterPlayer reads the flags in savebleDataNpcGirl to
 * choose between a resurrection offer, a proposal and doing nothing. The same flags gate
 * StartFollowPlayer and initWife, so they must be changed before either is called. initWife
 * subscribes to the hedgehog's blows, which start the fight that OnPhysicsStep advances. Following
 * needs the player field, so OnLoadData puts off restoring until GameState.OnPlayerLoaded when
 * that field is still null.
 */
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;
using Prickle.Game.Player;
using Prickle.Game.Saving;
using Prickle.Game.UI;

namespace Prickle.Game.NPC;

/// <summary>
/// The girl hedgehog: a flower from the hedgehog's bag marries her; then she follows it, joins its
/// fights with cockroaches, can die and be brought back for coins, and has a child that follows her.
/// What has happened to her is kept in <see cref="savebleDataNpcGirl"/> and survives saving.
/// </summary>
public sealed partial class NpcGirl : Behaviour, ICreated, IPhysicsStep, IDestroyed, ISavable
{
    public const string FlowerTag = "wife_flower";
    public const string WifeTag = "Wife";
    public const float FollowDistance = 0.5f;
    public const float ChildFollowDistance = 0.2f;

    public uint priceResurrection = 300;
    public Texture2D? imageMarried;
    public GameObject? placeForChild;
    public ObjectTemplate? childTemplate;
    public GameObject? linkToChild;
    public ModalWindow? modalWindow;
    public NpcFollow? npcFollow;
    public PlayerHealth? npcHealth;
    public PlayerEmotions? playerEmotions;
    public GameObject? player;
    public bool isSubscribeToPlayerAttack;
    public SavebleDataNpcGirl savebleDataNpcGirl = new();
    public Notify? OnChangeFollowPlayer;
    public GameObject? targetEnemyOld;
    /// <summary>
    /// The comparison with attackTime is strict and a fight starts with the two equal: at 0.5
    /// against 0.5 the first physics step does not bite, the next one can.
    /// </summary>
    public float timeBetweenAttacks = 0.5f;
    /// <summary>
    /// Added to BiteReach for the bite test: 0.5 + 4 lets her bite while less than 4.5 of her path
    /// remains.
    /// </summary>
    public float attackDistance = 0.5f;
    public Animator? animator;
    public Notify? OnMarried;
    public bool isFighting;
    public PlayerHealth? enemyHealth;
    public AnotherCockroachNavigation? enemyNavigation;
    public float attackTime;
    /// <summary>
    /// Grows only in steps where the cockroach is not in its attack status, and is not reset when
    /// it attacks; past GiveUpSeconds the fight ends.
    /// </summary>
    public float followToAttackTime;

    private OnTriggerAction? relay;
    /// <summary>
    /// Holds the object OnDie was attached to, so OnDestroyed detaches from that one even if
    /// npcHealth has been reassigned since.
    /// </summary>
    private Health? subscribedHealth;
    private PlayerAttack? subscribedAttack;
    private bool waitingForPlayer;

    public void OnCreated()
    {
        npcFollow ??= GetComponent<NpcFollow>();
        npcHealth ??= GetComponent<PlayerHealth>();
        subscribedHealth = npcHealth?.health;
        if (subscribedHealth != null) subscribedHealth.OnDie += OnDie;
        relay = GetComponent<OnTriggerAction>();
        if (relay != null) relay.OnEnterWithParams += OnEnterPlayer;
        modalWindow ??= Engine.FindFirst<ModalWindow>();
        animator ??= GetComponent<Animator>();
    }

    public void OnDestroyed()
    {
        if (relay != null) relay.OnEnterWithParams -= OnEnterPlayer;
        if (subscribedHealth != null) subscribedHealth.OnDie -= OnDie;
        if (subscribedAttack != null) subscribedAttack.OnAttackedObject -= OnPlayerAttack;
        if (waitingForPlayer) GameState.OnPlayerLoaded -= OnPlayerLoaded;
    }

    public void OnEnterPlayer(GameObject player)
    {
        this.player = player;
        var wallet = player.GetComponent<PlayerLinks>()?.playerCoins;
        // Death is tested before marriage because a dead wife is still married; the other order
        // would return early and never offer the resurrection.
        if (savebleDataNpcGirl.isDead)
        {
            if (wallet != null && wallet.coins.CheckCanPay(priceResurrection))
                ShowDialog(TextKeys.MakeWifeResurrection, () => Resurrect(wallet));
            else
                ShowDialog(TextKeys.WifeResurrectionAdvice, null);
            return;
        }
        if (savebleDataNpcGirl.isMarried) return;
        var bag = player.GetComponent<PlayerBag>();
        // No bag and no flower both come out as -1, so one test below covers them.
        var flower = bag?.units.FindIndex(static unit => unit != null && unit.Tag == FlowerTag) ?? -1;
        if (bag == null || flower < 0)
        {
            ShowDialog(TextKeys.INeedGift, null);
            return;
        }
        bag.ThrowObjectByIndex(flower);
        playerEmotions?.Hearts();
        // Must be set before the next two calls, which both return at once while she is unmarried.
        savebleDataNpcGirl.isMarried = true;
        StartFollowPlayer();
        initWife();
        OnMarried?.Invoke();
    }

    public void StartFollowPlayer()
    {
        if (!savebleDataNpcGirl.isMarried || savebleDataNpcGirl.isDead) return;
        savebleDataNpcGirl.isFollowPlayer = true;
        npcFollow?.StartFollow(player, FollowDistance);
        OnChangeFollowPlayer?.Invoke();
    }

    public void StopFollowPlayer()
    {
        savebleDataNpcGirl.isFollowPlayer = false;
        npcFollow?.StopFollow();
        OnChangeFollowPlayer?.Invoke();
    }

    public void OnDie()
    {
        // Set before StopFollowPlayer, whose OnChangeFollowPlayer lets PlayerWifeController read
        // this flag and hide the buttons. It also makes the StartFollowPlayer call in EndFight do
        // nothing.
        savebleDataNpcGirl.isDead = true;
        StopFollowPlayer();
    }

    /// <summary>Called by the child-birth mission; a child already there is kept, not doubled.</summary>
    public void MakeChild()
    {
        // Recorded even when no child can be created here, so a later Restore tries again.
        savebleDataNpcGirl.hasChild = true;
        if (linkToChild != null || childTemplate == null) return;
        var place = placeForChild != null ? placeForChild.Transform : Transform;
        // beside her in the level, so it is switched off and on with everything else in it
        linkToChild = Engine.Instantiate(childTemplate, place.Position, place.Rotation, Transform.Parent);
        linkToChild.GetComponent<NpcFollow>()?.StartFollow(GameObject, ChildFollowDistance);
    }

    public object? OnSave()
    {
        // Health is copied into the record only here; the flags are kept current as they change.
        if (npcHealth != null) savebleDataNpcGirl.health = npcHealth.health.Value;
        return savebleDataNpcGirl;
    }

    public void OnLoadData(object? data)
    {
        if (data is not SavebleDataNpcGirl record) return;
        savebleDataNpcGirl = record;
        if (player != null)
        {
            Restore();
            return;
        }
        // A second load before the player arrives only replaces the record: one subscription is
        // enough, and Restore reads the latest record.
        if (waitingForPlayer) return;
        waitingForPlayer = true;
        GameState.OnPlayerLoaded += OnPlayerLoaded;
    }

    private void OnPlayerLoaded(GameObject loaded)
    {
        GameState.OnPlayerLoaded -= OnPlayerLoaded;
        waitingForPlayer = false;
        player = loaded;
        Restore();
    }

    private void Restore()
    {
        initWife();
        if (savebleDataNpcGirl.hasChild) MakeChild();
        if (npcHealth != null) npcHealth.health.Value = savebleDataNpcGirl.health;
        if (savebleDataNpcGirl.isFollowPlayer) StartFollowPlayer();
    }

    private void initWife()
    {
        if (!savebleDataNpcGirl.isMarried || savebleDataNpcGirl.isDead || player == null) return;
        player.GetComponent<PlayerWifeController>()?.CheckAndShowControlls();
        // Marriage, loading and resurrection all lead here, so this keeps OnPlayerAttack from
        // being attached twice.
        if (isSubscribeToPlayerAttack) return;
        subscribedAttack = player.GetComponent<PlayerAttack>();
        if (subscribedAttack == null) return;
        subscribedAttack.OnAttackedObject += OnPlayerAttack;
        isSubscribeToPlayerAttack = true;
    }

    private void Resurrect(PlayerCoins wallet)
    {
        // Paid when the dialog is confirmed; the earlier check only chose the dialog, and the
        // coins may have changed since.
        if (!wallet.coins.Pay(priceResurrection)) return;
        savebleDataNpcGirl.isDead = false;
        npcHealth?.health.Reset();
        StartFollowPlayer();
        // A wife loaded dead was refused by initWife during Restore, so her attack subscription is
        // made here.
        initWife();
    }

    private void ShowDialog(string key, Notify? onOk)
    {
        modalWindow ??= Engine.FindFirst<ModalWindow>();
        // a message already on show (a save going wrong, say) is not pushed aside; she speaks again next time
        if (modalWindow == null || modalWindow.IsOpen) return;
        var text = Engine.FindSystem<Localization>()?.Get(key) ?? key;
        modalWindow.Show(text, imageMarried, onOk, null);
    }
}
