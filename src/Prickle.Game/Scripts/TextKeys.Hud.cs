/*
 * Gives the level's interface the constant string keys under which its texts are asked for, so
 * callers name a text without spelling its key. The class is partial and its parts compile into
 * one type, so a constant name must be unique across all of them, while two constants holding the
 * same string compile without complaint.
 */
namespace Prickle.Game;

/// <summary>The level's interface: bars, counters, action prompts and buttons, notices.</summary>
public static partial class TextKeys
{
    public const string HudSatiety = "hud_satiety";
    public const string HudHealth = "hud_health";

    /// <summary>"Level {0}".</summary>
    public const string HudLevel = "hud_level";

    /// <summary>"{0} XP": the experience total.</summary>
    public const string HudExperience = "hud_experience";
    public const string HudSaved = "hud_saved";
    /// <summary>
    /// Take, dig and bite have a prompt key here and a button key below, so rewording one leaves
    /// the other as it was; jump and throw have only the button key.
    /// </summary>
    public const string HudPromptTake = "hud_prompt_take";
    public const string HudPromptDig = "hud_prompt_dig";
    public const string HudPromptBite = "hud_prompt_bite";
    public const string HudButtonJump = "hud_button_jump";
    public const string HudButtonBite = "hud_button_bite";
    public const string HudButtonDig = "hud_button_dig";
    public const string HudButtonTake = "hud_button_take";
    public const string HudButtonThrow = "hud_button_throw";
}
