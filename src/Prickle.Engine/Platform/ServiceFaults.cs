namespace Prickle.Engine.Platform;

/// <summary>
/// Failures the service backends are told to make every time, for tests, the play bot and anyone
/// trying the failure paths by hand (`--fault NAME`). Empty in a normal run.
/// </summary>
public sealed class ServiceFaults
{
    public const string AdsInit = "ads-init";
    public const string AdsLoad = "ads-load";
    public const string AdsShow = "ads-show";
    public const string AdsSkip = "ads-skip";
    public const string AdsThrow = "ads-throw";
    public const string ServicesSignIn = "services-signin";
    public const string ServicesThrow = "services-throw";
    public const string NotifyUnavailable = "notify-unavailable";
    public const string PushFail = "push-fail";

    /// <summary>Every fault a backend knows how to make.</summary>
    public static readonly IReadOnlyList<string> Names =
        [AdsInit, AdsLoad, AdsShow, AdsSkip, AdsThrow, ServicesSignIn, ServicesThrow, NotifyUnavailable, PushFail];

    private readonly HashSet<string> _active;

    public ServiceFaults(IEnumerable<string>? active = null)
    {
        _active = new HashSet<string>(active ?? [], StringComparer.Ordinal);
        foreach (var name in _active)
        {
            if (!Names.Contains(name)) throw new ArgumentException($"There is no fault '{name}' (there are {string.Join(", ", Names)}).", nameof(active));
        }
    }

    public bool Has(string name) => _active.Contains(name);

    public IReadOnlyCollection<string> Active => _active;
}
