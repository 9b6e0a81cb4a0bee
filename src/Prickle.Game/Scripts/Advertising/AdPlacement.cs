using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.Game.Advertising;

/// <summary>
/// One placement kept loaded: loads and shows are retried at once until their counters pass 5,
/// and every status write raises <see cref="OnChangeStatus"/>, also when the status stays the same.
/// The rewarded and the interstitial placement differ only in their unit and in what counts as
/// watched.
/// </summary>
public abstract class AdPlacement : Behaviour, ICreated, IAdLoadListener, IAdShowListener
{
    public string _adUnitId = "";
    public Notify? OnChangeStatus;
    private STATUS_AD _statusAd = STATUS_AD.IDLE;
    public int attemptsLoadAd;
    public int attemptsShowAd;

    private const int MaxAttempts = 5;

    private IAdvertising? advertising;

    public STATUS_AD statusAd
    {
        get => _statusAd;
        set
        {
            _statusAd = value;
            OnChangeStatus?.Invoke();
        }
    }

    public void OnCreated()
    {
        _adUnitId = ChooseAdUnitId();
        advertising = Engine.FindSystem<IAdvertising>();
    }

    public void LoadAd()
    {
        attemptsLoadAd++;
        statusAd = STATUS_AD.LOADING;
        Log.Info("Loading Ad: " + _adUnitId);
        advertising?.Load(_adUnitId, this);
    }

    public void ShowAd()
    {
        attemptsShowAd++;
        Log.Info("Ad Showed: " + _adUnitId);
        // with no advertising at all the show fails as a real one would, so no caller waits for good
        if (advertising is null)
            ShowFailed(_adUnitId, AdError.NotInitialized, "no advertising here");
        else
            advertising.Show(_adUnitId, this);
    }

    public void Loaded(string placementId)
    {
        if (placementId == _adUnitId)
        {
            attemptsLoadAd = 0;
            statusAd = STATUS_AD.LOADED;
        }
        Log.Info("Ad Loaded: " + placementId);
    }

    public void LoadFailed(string placementId, AdError error, string message)
    {
        Log.Info($"Error loading Ad Unit {_adUnitId}: {error} - {message}");
        if (attemptsLoadAd > MaxAttempts)
            statusAd = STATUS_AD.FAILED_LOAD;
        else
            LoadAd();
    }

    public void ShowFailed(string placementId, AdError error, string message)
    {
        Log.Info($"Error showing Ad Unit {_adUnitId}: {error} - {message}");
        if (attemptsShowAd > MaxAttempts)
            statusAd = STATUS_AD.FAILED_SHOW;
        else
        {
            LoadAd();
            ShowAd();
        }
    }

    public void Clicked(string placementId) => statusAd = STATUS_AD.CLICKED;

    public void ShowStarted(string placementId)
    {
    }

    public void ShowCompleted(string placementId, AdCompletion completion)
    {
        attemptsShowAd = 0;
        if (IsWatched(placementId, completion))
        {
            Log.Info("Rewarded advertisement completed");
            statusAd = STATUS_AD.REWARDED;
        }
        else
            statusAd = STATUS_AD.SKIPPED;
    }

    protected abstract string ChooseAdUnitId();

    protected abstract bool IsWatched(string placementId, AdCompletion completion);
}
