using Prickle.Engine.Platform;

namespace Prickle.Game.Settings;

/// <summary>When the on-screen joystick and action buttons show.</summary>
public enum OnScreenControls
{
    /// <summary>Shown once the meadow is touched (or clicked), hidden again once keys or a pad are used.</summary>
    Automatic = 0,
    Always = 1,
    Never = 2,
}

/// <summary>
/// Everything the player chose in the settings, kept in one record and one file apart from the
/// save. Fields a file leaves out keep these defaults.
/// </summary>
[Serializable]
public sealed class SettingsData
{
    public const float MinSensitivity = 0.2f;
    public const float MaxSensitivity = 3f;

    /// <summary>The frame caps the settings offer, 0 being none.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 144, 0];

    /// <summary>The interface scales the settings offer, in percent.</summary>
    public static readonly int[] InterfaceScales = [75, 100, 125, 150, 175, 200];

    public TypeOfContoll currentTypeOfControll;
    public float masterVolume = 1f;
    public float musicVolume = 0.7f;
    public float effectsVolume = 1f;

    /// <summary>"en" or "ru"; null follows the system's locale.</summary>
    public string? language;
    public WindowMode windowMode = WindowMode.Windowed;

    /// <summary>The full-screen mode F11 and Alt+Enter go back to from a window.</summary>
    public WindowMode lastFullScreenMode = WindowMode.Borderless;
    public bool vsync = true;

    /// <summary>Frames a second at most; 0 draws as fast as it can.</summary>
    public int frameCap = 60;
    public bool antiAliasing = true;
    public OnScreenControls onScreenControls = OnScreenControls.Automatic;
    public float mouseSensitivity = 1f;
    public float stickSensitivity = 1f;
    public bool invertMouse;
    public bool invertStick;
    public bool showControlsPanel = true;

    /// <summary>The hedgehog walks on every surface, climbing walls and hanging under what is above, instead of only on the ground.</summary>
    public bool climbing;
    /// <summary>The interface's size in percent of its plain fit to the window, one of <see cref="InterfaceScales"/>.</summary>
    public int interfaceScale = 100;

    /// <summary>Captions for the sounds that tell the player something; off until asked for.</summary>
    public bool captions;

    /// <summary>The HUD bars in colours told apart without red and green.</summary>
    public bool colourBlindPalette;
    public FlashesAndShake flashesAndShake = FlashesAndShake.Full;

    /// <summary>How the meadow's day passes: a cycle, the computer's clock, or always day.</summary>
    public DayCycleMode dayCycle = DayCycleMode.Cycle;

    /// <summary>The weather changes; off, the sky stays clear.</summary>
    public bool weather = true;

    /// <summary>How bright the night stays at least.</summary>
    public NightBrightness nightBrightness = NightBrightness.Standard;

    /// <summary>The right mouse button turns mouse look on and off instead of being held.</summary>
    public bool toggleLook;

    /// <summary>
    /// The actions whose keys or pad buttons the player changed, by <see cref="BindableAction.Id"/>,
    /// each with everything it is bound to now; an action left out keeps the game's scheme.
    /// </summary>
    public Dictionary<string, BoundInputs> bindings = new(StringComparer.Ordinal);

    public SettingsData(TypeOfContoll? currentTypeOfControll = null) =>
        this.currentTypeOfControll = currentTypeOfControll ?? TypeOfContoll.FreeCam;
}
