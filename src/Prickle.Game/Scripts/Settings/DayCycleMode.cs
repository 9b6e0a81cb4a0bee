namespace Prickle.Game.Settings;

/// <summary>How the meadow's day passes.</summary>
public enum DayCycleMode
{
    /// <summary>A whole day in the day cycle's seconds per day of play.</summary>
    Cycle = 0,

    /// <summary>The hour of the computer's clock.</summary>
    Clock = 1,

    /// <summary>Always noon.</summary>
    AlwaysDay = 2,
}
