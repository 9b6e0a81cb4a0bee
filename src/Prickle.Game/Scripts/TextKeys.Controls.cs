namespace Prickle.Game;

/// <summary>The controls panel: its title and what each line does.</summary>
public static partial class TextKeys
{
    public const string ControlsTitle = "controls_title";
    public const string ControlsWalk = "controls_walk";
    public const string ControlsTurn = "controls_turn";
    public const string ControlsLook = "controls_look";

    /// <summary>How the mouse turns the camera, before the pad's stick.</summary>
    public const string ControlsLookMouse = "controls_look_mouse";
    public const string ControlsJump = "controls_jump";
    public const string ControlsBite = "controls_bite";
    public const string ControlsDig = "controls_dig";
    public const string ControlsTake = "controls_take";
    public const string ControlsThrow = "controls_throw";
    public const string ControlsRestore = "controls_restore";
    public const string ControlsHide = "controls_hide";

    /// <summary>The folded panel's one line: the key that opens it ({0}) and what it holds.</summary>
    public const string ControlsFolded = "controls_folded";
}
