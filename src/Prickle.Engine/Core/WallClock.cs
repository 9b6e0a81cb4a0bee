namespace Prickle.Engine.Core;

/// <summary>The calendar date and time of the device, which the game reads for daily rewards and dated dressing.</summary>
public interface IWallClock
{
    DateTime LocalNow { get; }

    DateTime UtcNow { get; }
}

public sealed class SystemWallClock : IWallClock
{
    public DateTime LocalNow => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that shows what it is told, for tests and scripted runs.</summary>
public sealed class ManualWallClock(DateTime localNow) : IWallClock
{
    public DateTime LocalNow { get; set; } = localNow;

    public DateTime UtcNow => LocalNow.ToUniversalTime();

    public void Advance(TimeSpan span) => LocalNow += span;
}
