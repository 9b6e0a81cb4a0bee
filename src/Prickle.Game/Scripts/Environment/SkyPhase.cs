namespace Prickle.Game.Environment;

/// <summary>The part of the day the sky shows.</summary>
public enum SkyPhase
{
    Dawn,
    Day,
    Dusk,
    Night,
}

/// <summary>How the meadow's day passes.</summary>
public enum DayCycleMode
{
    /// <summary>A whole day in <see cref="DayCycle.secondsPerDay"/> of play.</summary>
    Cycle = 0,

    /// <summary>The hour of the computer's clock.</summary>
    Clock = 1,

    /// <summary>Always noon.</summary>
    AlwaysDay = 2,
}

/// <summary>The weather of the meadow.</summary>
public enum WeatherKind
{
    Clear,
    Cloudy,
    Rain,
    Fog,
    Snow,
}

/// <summary>How bright the night stays at least.</summary>
public enum NightBrightness
{
    Standard = 0,
    Brighter = 1,
    Brightest = 2,
}
