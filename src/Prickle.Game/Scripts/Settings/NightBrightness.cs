namespace Prickle.Game.Settings;

/// <summary>How bright the night stays at least.</summary>
public enum NightBrightness
{
    Standard = 0,
    Brighter = 1,
    Brightest = 2,
}
