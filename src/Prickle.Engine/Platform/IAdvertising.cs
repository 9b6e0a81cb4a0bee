namespace Prickle.Engine.Platform;

/// <summary>
/// Full-screen advertisements in named placements: initialise once, load a placement, show it.
/// Every answer comes back through the listener of the call, on the main thread, at once or in a
/// later frame; a show uses up its load, so a placement is loaded again before its next show.
/// </summary>
public interface IAdvertising
{
    bool IsInitialized { get; }

    /// <summary>Whether advertisements can run here at all.</summary>
    bool IsSupported { get; }

    void Initialize(string gameId, bool testMode, IAdInitListener listener);

    void Load(string placementId, IAdLoadListener listener);

    void Show(string placementId, IAdShowListener listener);
}

public interface IAdInitListener
{
    void Initialized();

    void InitializationFailed(AdError error, string message);
}

public interface IAdLoadListener
{
    void Loaded(string placementId);

    void LoadFailed(string placementId, AdError error, string message);
}

public interface IAdShowListener
{
    void ShowStarted(string placementId);

    void Clicked(string placementId);

    void ShowCompleted(string placementId, AdCompletion completion);

    void ShowFailed(string placementId, AdError error, string message);
}
