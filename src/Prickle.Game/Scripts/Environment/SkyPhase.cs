namespace Prickle.Game.Environment;

/// <summary>The part of the day the sky shows.</summary>
public enum SkyPhase
{
    Dawn,
    Day,
    Dusk,
    Night,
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
