namespace Prickle.Content.Models;

/// <summary>
/// How loud the music plays under the effects. The tunes peak near -4 dBFS at full volume and the
/// meadow's effects (steps, bite, munching, digging, hurt, jump, splash, coins, take, throw, turn,
/// the mission's chime) peak between -8 and -12 dBFS; at these volumes, under the settings' default
/// music and effects volumes (70 % and 100 %), the music's peak sits 6 to 10 dB below every
/// effect's peak (the menu's tune below the interface's click), so an effect is always heard over it.
/// </summary>
public static class MusicBalance
{
    public const float MeadowVolume = 0.29f;
    public const float MenuVolume = 0.42f;

    /// <summary>The least and the most, in dB, by which the music's peak sits below an effect's.</summary>
    public const float LeastUnderEffects = 6f;
    public const float MostUnderEffects = 10f;
}
