namespace Prickle.Engine.Platform;

/// <summary>How a show ended: watched to the end, or closed before it.</summary>
public enum AdCompletion
{
    Unknown,
    Completed,
    Skipped,
}
