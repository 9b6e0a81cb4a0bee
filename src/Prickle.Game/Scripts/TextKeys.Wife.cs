namespace Prickle.Game;

/// <summary>The captions of the wife's buttons in the HUD.</summary>
public static partial class TextKeys
{
    public const string HudWifeFollow = "hud_wife_follow";
    public const string HudWifeCure = "hud_wife_cure";
}
