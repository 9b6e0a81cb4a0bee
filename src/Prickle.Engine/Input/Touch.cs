using System.Numerics;

namespace Prickle.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>
/// A finger on the screen, in pixels from the top-left corner. The mouse with its left button held
/// is touch 0, so every touch path of the game also works with a mouse.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, float DeltaTime, TouchPhase Phase);
