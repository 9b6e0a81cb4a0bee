namespace Prickle.Engine.Platform;

/// <summary>
/// Advertising for tests: every call is recorded in <see cref="Calls"/> and answered as the test
/// set it up, at once or when the test answers the waiting call itself. Without setup an
/// initialisation and every load succeed at once, and a show waits in <see cref="Showing"/>.
/// </summary>
public sealed class ScriptedAdvertising : IAdvertising
{
    private readonly Dictionary<string, int> _loadFailures = [];
    private readonly Queue<ScriptedShow> _shows = new();
    private readonly List<(string Placement, IAdLoadListener Listener)> _heldLoads = [];

    /// <summary>What was asked, in order: "init", "load PLACEMENT", "show PLACEMENT".</summary>
    public List<string> Calls { get; } = [];

    public bool IsInitialized { get; private set; }

    public bool IsSupported { get; set; } = true;

    /// <summary>How many initialisations fail before one succeeds.</summary>
    public int InitFailures { get; set; }

    /// <summary>Loads wait until <see cref="FinishLoads"/> answers them.</summary>
    public bool HoldLoads { get; set; }

    /// <summary>The show waiting for the test to answer it, with its listener.</summary>
    public (string Placement, IAdShowListener Listener)? Showing { get; private set; }

    /// <summary>The next <paramref name="count"/> loads of <paramref name="placementId"/> fail.</summary>
    public void FailLoads(string placementId, int count) => _loadFailures[placementId] = count;

    /// <summary>The next show is answered at once as <paramref name="show"/> says; shows queue up in order.</summary>
    public void AnswerNextShow(ScriptedShow show) => _shows.Enqueue(show);

    public void Initialize(string gameId, bool testMode, IAdInitListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Calls.Add("init");
        if (InitFailures > 0)
        {
            InitFailures--;
            listener.InitializationFailed(AdError.Internal, "scripted failure");
            return;
        }
        IsInitialized = true;
        listener.Initialized();
    }

    public void Load(string placementId, IAdLoadListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Calls.Add("load " + placementId);
        if (HoldLoads)
        {
            _heldLoads.Add((placementId, listener));
            return;
        }
        Answer(placementId, listener);
    }

    /// <summary>Answers the loads that waited, in the order they were asked.</summary>
    public void FinishLoads()
    {
        var held = _heldLoads.ToList();
        _heldLoads.Clear();
        foreach (var (placement, listener) in held) Answer(placement, listener);
    }

    public void Show(string placementId, IAdShowListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Calls.Add("show " + placementId);
        if (!_shows.TryDequeue(out var show))
        {
            Showing = (placementId, listener);
            listener.ShowStarted(placementId);
            return;
        }
        switch (show)
        {
            case ScriptedShow.Throw:
                throw new InvalidOperationException("scripted show exception");
            case ScriptedShow.Fail:
                listener.ShowFailed(placementId, AdError.NotReady, "scripted failure");
                break;
            case ScriptedShow.Click:
                listener.ShowStarted(placementId);
                listener.Clicked(placementId);
                listener.ShowCompleted(placementId, AdCompletion.Completed);
                break;
            default:
                listener.ShowStarted(placementId);
                listener.ShowCompleted(placementId, show == ScriptedShow.Skip ? AdCompletion.Skipped : AdCompletion.Completed);
                break;
        }
    }

    /// <summary>Answers the waiting show: watched to the end, closed early, failed, or clicked (after which it still waits).</summary>
    public void Finish(ScriptedShow show)
    {
        var (placement, listener) = Showing ?? throw new InvalidOperationException("No show is waiting for an answer.");
        if (show == ScriptedShow.Click)
        {
            // a click does not end the show: the test answers it again
            listener.Clicked(placement);
            return;
        }
        Showing = null;
        switch (show)
        {
            case ScriptedShow.Fail:
                listener.ShowFailed(placement, AdError.Internal, "scripted failure");
                break;
            case ScriptedShow.Throw:
                throw new ArgumentException("A show that has started cannot throw.", nameof(show));
            default:
                listener.ShowCompleted(placement, show == ScriptedShow.Skip ? AdCompletion.Skipped : AdCompletion.Completed);
                break;
        }
    }

    private void Answer(string placementId, IAdLoadListener listener)
    {
        if (_loadFailures.TryGetValue(placementId, out var left) && left > 0)
        {
            _loadFailures[placementId] = left - 1;
            listener.LoadFailed(placementId, AdError.NoFill, "scripted failure");
            return;
        }
        listener.Loaded(placementId);
    }
}
