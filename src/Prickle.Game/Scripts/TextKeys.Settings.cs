/*
 * Names the localization entries for the settings screen, from sound, language and display through
 * controls and debug readings to the key bindings panel. The members are constants with no state
 * or call order; code passes one as a key and the table supplies the wording. Because the class is
 * partial, the accessibility choices with the same Settings prefix are members of the same type.
 * Constants are copied into the code that uses them when it is compiled, so a changed value
 * reaches another assembly only after that assembly is rebuilt.
 */
namespace Prickle.Game;

/// <summary>The settings screen and its key bindings panel.</summary>
public static partial class TextKeys
{
    /// <summary>
    /// The three volumes match what SoundSettings applies: the master volume goes to the whole mix,
    /// while music and effects each set the gain of their own audio group.
    /// </summary>
    public const string SettingsSound = "settings_sound";
    public const string SettingsMasterVolume = "settings_master_volume";
    public const string SettingsMusicVolume = "settings_music_volume";
    public const string SettingsEffectsVolume = "settings_effects_volume";
    public const string SettingsPercent = "settings_percent";

    /// <summary>
    /// The language names are table entries too, so their wording can differ with the language
    /// being shown.
    /// </summary>
    public const string SettingsLanguage = "settings_language";
    public const string SettingsLanguageSystem = "settings_language_system";
    public const string SettingsLanguageEnglish = "settings_language_english";
    public const string SettingsLanguageRussian = "settings_language_russian";

    /// <summary>
    /// Follows the table's naming pattern: the constant's words in lower case joined by
    /// underscores, as SettingsWindowMode gives settings_window_mode. The lookup depends on the
    /// string alone, so a slip in the pattern still compiles.
    /// </summary>
    public const string SettingsDisplay = "settings_display";
    public const string SettingsWindowMode = "settings_window_mode";
    public const string SettingsWindowed = "settings_windowed";
    public const string SettingsBorderless = "settings_borderless";
    public const string SettingsFullscreen = "settings_fullscreen";
    /// <summary>
    /// A Hint key is an entry of its own beside the choice it belongs to, so a choice's wording can
    /// change without touching its hint.
    /// </summary>
    public const string SettingsFullscreenHint = "settings_fullscreen_hint";
    public const string SettingsVsync = "settings_vsync";
    public const string SettingsFrameCap = "settings_frame_cap";
    public const string SettingsFramesPerSecond = "settings_frames_per_second";
    public const string SettingsUnlimited = "settings_unlimited";
    public const string SettingsAntiAliasing = "settings_anti_aliasing";
    public const string SettingsNextStart = "settings_next_start";
    public const string SettingsOn = "settings_on";
    public const string SettingsOff = "settings_off";

    public const string SettingsControls = "settings_controls";
    public const string SettingsControlMode = "settings_control_mode";
    /// <summary>
    /// This pair and their hints are named after the members of TypeOfContoll, FreeCam and
    /// CameraRotatePlayer. Nothing links them in code, so a new control mode needs its own keys
    /// added here by hand.
    /// </summary>
    public const string SettingsFreeCam = "settings_free_cam";
    public const string SettingsFreeCamHint = "settings_free_cam_hint";
    public const string SettingsCameraRotatePlayer = "settings_camera_rotate_player";
    public const string SettingsCameraRotatePlayerHint = "settings_camera_rotate_player_hint";
    public const string SettingsOnScreenControls = "settings_on_screen_controls";
    public const string SettingsAutomatic = "settings_automatic";
    public const string SettingsAlways = "settings_always";
    public const string SettingsNever = "settings_never";
    public const string SettingsControlsPanel = "settings_controls_panel";
    public const string SettingsMouseSensitivity = "settings_mouse_sensitivity";
    public const string SettingsStickSensitivity = "settings_stick_sensitivity";
    public const string SettingsSensitivityValue = "settings_sensitivity_value";
    public const string SettingsInvertMouse = "settings_invert_mouse";
    public const string SettingsInvertStick = "settings_invert_stick";
    public const string SettingsClimbing = "settings_climbing";
    /// <summary>
    /// The debug readings are localized like the rest, so a new reading needs a table entry as well
    /// as a constant.
    /// </summary>
    public const string SettingsDebugTitle = "settings_debug_title";
    public const string SettingsDebugMover = "settings_debug_mover";
    public const string SettingsDebugWalking = "settings_debug_walking";
    public const string SettingsDebugSwitch = "settings_debug_switch";
    public const string SettingsDebugSpeed = "settings_debug_speed";
    public const string SettingsDebugTurn = "settings_debug_turn";
    public const string SettingsDebugGravity = "settings_debug_gravity";
    public const string SettingsDebugFrame = "settings_debug_frame";
    public const string SettingsDebugSimulation = "settings_debug_simulation";
    public const string SettingsDebugDraws = "settings_debug_draws";
    public const string SettingsDebugTriangles = "settings_debug_triangles";
    public const string SettingsDebugAllocated = "settings_debug_allocated";
    public const string SettingsDebugRate = "settings_debug_rate";
    public const string SettingsDebugPasses = "settings_debug_passes";
    public const string SettingsDebugMemory = "settings_debug_memory";
    public const string SettingsKeyBindings = "settings_key_bindings";
    /// <summary>
    /// Distinct from SettingsActionBack, which belongs to the bindable actions; swapping the two
    /// compiles, since both are plain strings.
    /// </summary>
    public const string SettingsBack = "settings_back";

    /// <summary>
    /// The bindings panel has its own title, separate from SettingsKeyBindings, so the two texts
    /// can differ.
    /// </summary>
    public const string SettingsBindingsTitle = "settings_bindings_title";
    public const string SettingsAction = "settings_action";
    public const string SettingsKeys = "settings_keys";
    public const string SettingsPad = "settings_pad";
    public const string SettingsLeftStick = "settings_left_stick";
    public const string SettingsPressKey = "settings_press_key";
    public const string SettingsPressPadButton = "settings_press_pad_button";
    public const string SettingsTaken = "settings_taken";
    public const string SettingsResetBindings = "settings_reset_bindings";

    /// <summary>
    /// One key for each named action. The strings only label actions and bind nothing, so
    /// reordering these lines has no effect.
    /// </summary>
    public const string SettingsActionForward = "settings_action_forward";
    public const string SettingsActionBack = "settings_action_back";
    public const string SettingsActionLeft = "settings_action_left";
    public const string SettingsActionRight = "settings_action_right";
    public const string SettingsActionJump = "settings_action_jump";
    public const string SettingsActionAttack = "settings_action_attack";
    public const string SettingsActionDig = "settings_action_dig";
    public const string SettingsActionTake = "settings_action_take";
    public const string SettingsActionThrow = "settings_action_throw";
    public const string SettingsActionRestore = "settings_action_restore";
    public const string SettingsActionHints = "settings_action_hints";
    public const string SettingsActionSubmit = "settings_action_submit";
    public const string SettingsActionCancel = "settings_action_cancel";
}
