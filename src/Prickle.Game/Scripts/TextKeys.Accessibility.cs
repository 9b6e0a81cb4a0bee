/*
 * Supplies localization keys as compile-time strings, for sound captions, two HUD marks and the
 * accessibility choices. Nothing is looked up here: a constant only names an entry, and the text
 * comes from the table under exactly that string. The class is partial, so these names share one
 * scope with the other groups, and a name declared twice does not compile. The compiler does not
 * check that a value exists in the table.
 */
namespace Prickle.Game;

/// <summary>The captions of the sounds that tell the player something, and the accessibility settings.</summary>
public static partial class TextKeys
{
    /// <summary>
    /// Renaming a constant leaves its lookup unchanged, but editing the string asks the table for
    /// another entry, so the string and the table must change together.
    /// </summary>
    public const string CaptionCockroach = "caption_cockroach";
    public const string CaptionHurt = "caption_hurt";
    public const string CaptionCoins = "caption_coins";
    public const string CaptionCure = "caption_cure";
    public const string CaptionNotification = "caption_notification";
    public const string CaptionMusicBox = "caption_music_box";
    /// <summary>
    /// A separate key from caption_music_box, so the stopping of the box has its own text instead
    /// of a suffix added in code.
    /// </summary>
    public const string CaptionMusicBoxStops = "caption_music_box_stops";
    public const string CaptionRain = "caption_rain";
    public const string CaptionTake = "caption_take";
    public const string CaptionThrow = "caption_throw";
    public const string CaptionTurn = "caption_turn";
    public const string CaptionMissionComplete = "caption_mission_complete";

    /// <summary>The mark on the satiety bar while the hedgehog is exhausted.</summary>
    public const string HudExhausted = "hud_exhausted";

    /// <summary>The mark beside the health bar as the hedgehog is hurt.</summary>
    public const string HudHurt = "hud_hurt";

    /// <summary>
    /// These share the Settings prefix with the settings screen's keys, so a new name must be free
    /// in both groups.
    /// </summary>
    public const string SettingsAccessibility = "settings_accessibility";
    public const string SettingsAccessibilityTitle = "settings_accessibility_title";
    public const string SettingsInterfaceScale = "settings_interface_scale";
    public const string SettingsInterfaceScaleHint = "settings_interface_scale_hint";
    public const string SettingsCaptions = "settings_captions";
    public const string SettingsColourBlindPalette = "settings_colour_blind_palette";
    public const string SettingsFlashesAndShake = "settings_flashes_and_shake";
    public const string SettingsFull = "settings_full";
    public const string SettingsReduced = "settings_reduced";
    public const string SettingsMouseLook = "settings_mouse_look";
    public const string SettingsHold = "settings_hold";
    public const string SettingsToggle = "settings_toggle";
    public const string SettingsDayCycle = "settings_day_cycle";
    /// <summary>
    /// The doubled word is setting plus choice: settings_day_cycle, then _cycle, beside _clock and
    /// _always_day.
    /// </summary>
    public const string SettingsDayCycleCycle = "settings_day_cycle_cycle";
    public const string SettingsDayCycleClock = "settings_day_cycle_clock";
    public const string SettingsDayCycleAlwaysDay = "settings_day_cycle_always_day";
    public const string SettingsWeather = "settings_weather";
    public const string SettingsNightBrightness = "settings_night_brightness";
    public const string SettingsStandard = "settings_standard";
    public const string SettingsBrighter = "settings_brighter";
    public const string SettingsBrightest = "settings_brightest";

    /// <summary>The controls panel's mouse look once the right button toggles it.</summary>
    public const string ControlsLookMouseToggle = "controls_look_mouse_toggle";
}
