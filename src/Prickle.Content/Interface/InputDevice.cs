namespace Prickle.Content.Interface;

/// <summary>What the player last played with.</summary>
public enum InputDevice
{
    /// <summary>Nothing yet.</summary>
    None,
    Keys,
    Pad,

    /// <summary>The mouse's button or a finger on the screen.</summary>
    Pointer,
}
