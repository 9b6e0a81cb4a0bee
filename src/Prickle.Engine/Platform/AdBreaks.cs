using Prickle.Engine.Core;

namespace Prickle.Engine.Platform;

/// <summary>
/// The desktop's advertising: a break of the game's own content that the view draws over
/// everything, with a countdown in real time (the game's time is stopped while it runs), a close
/// button and a clickable card. Nothing goes over the network. Loads answer at once; the
/// <see cref="ServiceFaults"/> make initialising, loading or showing fail, every show end skipped,
/// or starting a show throw.
/// </summary>
public sealed class AdBreaks : IAdvertising, IFrameSystem
{
    private readonly Time _time;
    private readonly ServiceFaults _faults;
    private readonly IAdBreakView _view;
    private readonly IReadOnlyDictionary<string, float> _placements;
    private readonly HashSet<string> _loaded = new(StringComparer.Ordinal);

    /// <param name="placements">The placements there are, each with the real seconds its break lasts.</param>
    public AdBreaks(Time time, ServiceFaults faults, IAdBreakView view, IReadOnlyDictionary<string, float> placements)
    {
        ArgumentNullException.ThrowIfNull(time);
        ArgumentNullException.ThrowIfNull(faults);
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(placements);
        _time = time;
        _faults = faults;
        _view = view;
        _placements = placements;
    }

    public bool IsInitialized { get; private set; }

    public bool IsSupported => true;

    /// <summary>The break on the screen, or null.</summary>
    public AdBreak? Current { get; private set; }

    public void Initialize(string gameId, bool testMode, IAdInitListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (_faults.Has(ServiceFaults.AdsInit))
        {
            listener.InitializationFailed(AdError.Internal, $"initialisation made to fail (fault {ServiceFaults.AdsInit})");
            return;
        }
        IsInitialized = true;
        listener.Initialized();
    }

    public void Load(string placementId, IAdLoadListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!IsInitialized)
            listener.LoadFailed(placementId, AdError.NotInitialized, "not initialised");
        else if (!_placements.ContainsKey(placementId))
            listener.LoadFailed(placementId, AdError.InvalidArgument, "no such placement");
        else if (_faults.Has(ServiceFaults.AdsLoad))
            listener.LoadFailed(placementId, AdError.NoFill, $"loading made to fail (fault {ServiceFaults.AdsLoad})");
        else
        {
            _loaded.Add(placementId);
            listener.Loaded(placementId);
        }
    }

    public void Show(string placementId, IAdShowListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (_faults.Has(ServiceFaults.AdsThrow))
            throw new InvalidOperationException($"showing made to throw (fault {ServiceFaults.AdsThrow})");
        if (Current is not null)
            listener.ShowFailed(placementId, AdError.AlreadyShowing, "another break is on the screen");
        else if (!_loaded.Contains(placementId))
            listener.ShowFailed(placementId, AdError.NotReady, "not loaded");
        else if (_faults.Has(ServiceFaults.AdsShow))
            listener.ShowFailed(placementId, AdError.Internal, $"showing made to fail (fault {ServiceFaults.AdsShow})");
        else
        {
            // a break uses up its load, as a placement's content is shown once
            _loaded.Remove(placementId);
            Current = new AdBreak(this, placementId, _placements[placementId], listener);
            _view.Open(Current);
            listener.ShowStarted(placementId);
        }
    }

    public void OnFrame(float deltaTime)
    {
        if (Current is not { } running) return;
        running.Remaining = Math.Max(0f, running.Remaining - _time.UnscaledDeltaTime);
        if (running.Remaining <= 0f) End(running, AdCompletion.Completed);
    }

    internal void Click(AdBreak adBreak)
    {
        if (adBreak.Ended) return;
        adBreak.Listener.Clicked(adBreak.PlacementId);
        End(adBreak, AdCompletion.Completed);
    }

    internal void Close(AdBreak adBreak)
    {
        if (adBreak.Ended) return;
        End(adBreak, adBreak.Remaining > 0f ? AdCompletion.Skipped : AdCompletion.Completed);
    }

    private void End(AdBreak adBreak, AdCompletion completion)
    {
        adBreak.Ended = true;
        if (Current == adBreak) Current = null;
        _view.Close();
        adBreak.Listener.ShowCompleted(adBreak.PlacementId, _faults.Has(ServiceFaults.AdsSkip) ? AdCompletion.Skipped : completion);
    }
}
