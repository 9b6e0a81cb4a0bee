using Prickle.Engine.Core;

namespace Prickle.App;

/// <summary>
/// A scripted run's wall clock: the device's until the script sets a date, then that date running
/// on with the seconds the game has run (unscaled), so a headless run that races through a day of
/// play sees the same hours a player would.
/// </summary>
internal sealed class ScriptClock(IWallClock device) : IWallClock
{
    private Func<double>? _seconds;
    private DateTime? _from;
    private double _setAt;

    public DateTime LocalNow => _from is { } from ? from.AddSeconds(Seconds() - _setAt) : device.LocalNow;

    public DateTime UtcNow => _from is null ? device.UtcNow : LocalNow.ToUniversalTime();

    /// <summary>Where the game's running seconds come from; the engine is made after its clock.</summary>
    public void Follow(Func<double> unscaledSeconds) => _seconds = unscaledSeconds;

    public void Set(DateTime localNow)
    {
        _from = DateTime.SpecifyKind(localNow, DateTimeKind.Local);
        _setAt = Seconds();
    }

    private double Seconds() => _seconds?.Invoke() ?? 0d;
}
