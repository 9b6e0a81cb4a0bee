namespace Prickle.Engine.Input;

/// <summary>
/// Whether the mouse looks around this frame: while its button is held, or, for a player who
/// asked for toggles, from one press of the button to the next.
/// </summary>
public struct MouseLook
{
    private bool _wasDown;
    private bool _latched;

    public bool Update(bool buttonDown, bool toggles)
    {
        if (!toggles)
            _latched = false;
        else if (buttonDown && !_wasDown)
            _latched = !_latched;
        _wasDown = buttonDown;
        return toggles ? _latched : buttonDown;
    }
}
