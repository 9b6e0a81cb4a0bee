using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.Game.Advertising;

/// <summary>
/// The ads manager on the object tagged "initAd": initialises the advertising with up to six
/// attempts, keeps both placements loaded, and shows the rewarded placement first and the
/// interstitial one when that brings no reward, telling the caller whether the player earned it.
/// </summary>
public sealed class initAd : Behaviour, ICreated, IFirstFrame, IAdInitListener
{
    public const string InitAdTag = "initAd";

    public bool testMode;
    public Action<bool>? OnCallback;
    public int attemptsInitAd;
    public InterstitialAd? interstitialAd;
    public RewardedAd? rewardedAd;

    private const int MaxRetries = 5;

    private IAdvertising? advertising;

    /// <summary>The placement whose next status decides the running show, or null when no show waits.</summary>
    public AdPlacement? Deciding { get; private set; }

    public void OnCreated() => advertising = Engine.FindSystem<IAdvertising>();

    public void OnFirstFrame() => InitializeAds();

    public void InitializeAds()
    {
        attemptsInitAd++;
        if (advertising is { IsInitialized: false, IsSupported: true })
            advertising.Initialize(AdConfig.gameId, testMode, this);
    }

    public void Initialized()
    {
        Log.Info("Advertising initialization complete.");
        LoadAd();
    }

    public void InitializationFailed(AdError error, string message)
    {
        if (attemptsInitAd <= MaxRetries)
            InitializeAds();
        Log.Info($"Advertising initialization failed, attempt {attemptsInitAd}: {error} - {message}");
    }

    public void LoadAd()
    {
        rewardedAd?.LoadAd();
        interstitialAd?.LoadAd();
    }

    /// <summary>Shows an advertisement and tells <paramref name="callback"/>, if any, whether it earned the reward.</summary>
    public void ShowAd(Action<bool>? callback)
    {
        OnCallback = callback;
        if (rewardedAd == null)
        {
            Finish(false);
            return;
        }
        // a second show before the first decided listens once, not twice
        Listen(rewardedAd, OnRewardedStatus);
        if (!StartShow(rewardedAd, OnRewardedStatus))
            Finish(false);
    }

    private void OnRewardedStatus()
    {
        var rewarded = rewardedAd!;
        rewarded.OnChangeStatus -= OnRewardedStatus;
        Deciding = null;
        Log.Info("rewardedAd.statusAd: " + rewarded.statusAd);
        if (rewarded.statusAd is STATUS_AD.CLICKED or STATUS_AD.REWARDED)
        {
            Finish(true);
            return;
        }
        if (interstitialAd == null)
        {
            Finish(false);
            return;
        }
        Listen(interstitialAd, OnInterstitialStatus);
        if (!StartShow(interstitialAd, OnInterstitialStatus))
            Finish(false);
    }

    private void OnInterstitialStatus()
    {
        var interstitial = interstitialAd!;
        interstitial.OnChangeStatus -= OnInterstitialStatus;
        Deciding = null;
        Finish(interstitial.statusAd is STATUS_AD.FAILED_LOAD or STATUS_AD.CLICKED or STATUS_AD.FAILED_SHOW or STATUS_AD.REWARDED);
    }

    private void Listen(AdPlacement placement, Notify handler)
    {
        placement.OnChangeStatus -= handler;
        placement.OnChangeStatus += handler;
        Deciding = placement;
    }

    /// <summary>
    /// A show that throws as it starts would never call back, leaving a caller that stopped the
    /// game frozen: it is logged and counts as no reward. False when it threw before deciding.
    /// </summary>
    private bool StartShow(AdPlacement placement, Notify handler)
    {
        try
        {
            placement.ShowAd();
            return true;
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            if (Deciding != placement) return true;
            placement.OnChangeStatus -= handler;
            Deciding = null;
            return false;
        }
    }

    private void Finish(bool rewarded)
    {
        Log.Info(rewarded ? "Ad has been rewarded" : "AdNonRewarded");
        OnCallback?.Invoke(rewarded);
    }
}
