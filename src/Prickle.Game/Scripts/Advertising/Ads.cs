using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Game.Advertising;

/// <summary>
/// The restore offer in the world. When the hedgehog dies the dialog offers an advertisement
/// (health and satiety filled where it stands) or a respawn for a 100-coin fine; the restore
/// button offers the same fill for an advertisement while it lives. The game's time stands still
/// while an offer is open or its advertisement runs, and every way out sets it going again.
/// </summary>
public sealed class Ads : Behaviour, ICreated, IDestroyed
{
    public ModalWindow? modalWindow;
    public PlayerHealth? playerHealth;
    public PlayerHungry? playerHungry;
    public PlayerRespawn? playerRespawn;
    public InputManager? inputManager;
    public Texture2D? imageRestore;
    public initAd? initAd;

    private const uint DeathFine = 100;

    private Localization? localization;

    /// <summary>An advertisement of the offer is running; the restore button waits for it.</summary>
    public bool IsWatching { get; private set; }

    /// <summary>The hedgehog this offer looks after has no health left.</summary>
    public bool IsHedgehogDead => playerHealth != null && playerHealth.health.isDead;

    public void OnCreated()
    {
        localization = Engine.FindSystem<Localization>();
        GameState.OnPlayerLoaded += OnPlayerLoaded;
    }

    public void OnDestroyed()
    {
        GameState.OnPlayerLoaded -= OnPlayerLoaded;
        if (playerHealth != null) playerHealth.health.OnDie -= ShowDeathOffer;
        if (inputManager != null) inputManager.onRestoreButton -= ShowModalWhenWantRestore;
    }

    public void OnPlayerLoaded(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        initAd = Engine.FindWithTag(initAd.InitAdTag)?.GetComponent<initAd>();
        if (playerHealth != null) playerHealth.health.OnDie -= ShowDeathOffer;
        if (inputManager != null) inputManager.onRestoreButton -= ShowModalWhenWantRestore;
        playerHealth = player.GetComponent<PlayerHealth>();
        playerRespawn = player.GetComponent<PlayerRespawn>();
        playerHungry = player.GetComponent<PlayerHungry>();
        inputManager ??= player.GetComponent<InputManager>();
        if (playerHealth != null) playerHealth.health.OnDie += ShowDeathOffer;
        if (inputManager != null) inputManager.onRestoreButton += ShowModalWhenWantRestore;
    }

    public void ShowDeathOffer()
    {
        if (modalWindow == null)
        {
            // with no dialog to ask in, the hedgehog must not lie dead for good
            ChooseDie();
            return;
        }
        modalWindow.ShowAds();
        // Escape answers the dialog with its cancel callback: here that is giving up
        modalWindow.OnClickCancel = ChooseDie;
        SetTimeScale(0f);
    }

    public void ChooseWatchAd()
    {
        modalWindow?.Hide();
        SetTimeScale(1f);
        ShowRewardedAd(SuccessWatchedAd, ChooseDie);
    }

    public void ChooseDie()
    {
        SetTimeScale(1f);
        modalWindow?.Hide();
        playerRespawn?.Respawn(true, DeathFine);
        playerHealth?.health.Reset();
    }

    /// <summary>
    /// Asks whether to watch an advertisement for full health and satiety. Not while dead (the
    /// death offer answers that), nor over another question or a running advertisement.
    /// </summary>
    public void ShowModalWhenWantRestore()
    {
        if (modalWindow == null || modalWindow.IsOpen || IsWatching || IsHedgehogDead) return;
        modalWindow.Show(localization?.Get(TextKeys.WantRestoreHp) ?? TextKeys.WantRestoreHp, imageRestore, ChooseRestore, CloseRestoreModal);
        SetTimeScale(0f);
    }

    public void ChooseRestore()
    {
        modalWindow?.Hide();
        SetTimeScale(1f);
        ShowRewardedAd(SuccessWatchedAd, null);
    }

    public void CloseRestoreModal() => SetTimeScale(1f);

    public void ShowRewardedAd(Notify OnSuccess, Notify? OnSkip)
    {
        ArgumentNullException.ThrowIfNull(OnSuccess);
        if (initAd == null)
        {
            // nothing can be watched: as if it were skipped
            OnSkip?.Invoke();
            return;
        }
        SetTimeScale(0f);
        IsWatching = true;
        var advertisement = initAd;
        advertisement.ShowAd(rewarded =>
        {
            IsWatching = false;
            SetTimeScale(1f);
            if (rewarded) OnSuccess();
            else OnSkip?.Invoke();
            advertisement.LoadAd();
        });
    }

    public void SuccessWatchedAd()
    {
        SetTimeScale(1f);
        // being brought back is not a meal: the eat mission and the first meal wait for real food
        playerHungry?.Restore();
        playerHealth?.health.Reset();
    }

    private void SetTimeScale(float scale) => Time.TimeScale = scale;
}
