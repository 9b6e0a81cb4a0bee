namespace Prickle.Engine.Platform;

/// <summary>One running break of <see cref="AdBreaks"/>: its placement and the real seconds it has left.</summary>
public sealed class AdBreak
{
    private readonly AdBreaks _owner;

    internal AdBreak(AdBreaks owner, string placementId, float seconds, IAdShowListener listener)
    {
        _owner = owner;
        PlacementId = placementId;
        Seconds = seconds;
        Remaining = seconds;
        Listener = listener;
    }

    public string PlacementId { get; }

    /// <summary>How long the whole break lasts.</summary>
    public float Seconds { get; }

    public float Remaining { get; internal set; }

    /// <summary>The break has ended; its buttons do nothing any more.</summary>
    public bool Ended { get; internal set; }

    internal IAdShowListener Listener { get; }

    /// <summary>The player clicked the card: reported as a click, and the break ends as watched.</summary>
    public void Click() => _owner.Click(this);

    /// <summary>The player closed the break: skipped while time was left, watched after.</summary>
    public void Close() => _owner.Close(this);
}
