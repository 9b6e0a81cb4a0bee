namespace Prickle.Engine.Input;

/// <summary>The first gamepad's buttons and sticks, written by the backend at the start of each frame.</summary>
public sealed partial class InputSystem
{
    private readonly ButtonState[] _padButtons = CreatePadButtons();
    private readonly float[] _sticks = new float[Enum.GetValues<GamepadAxis>().Length];
    private (GamepadButton Button, long Frame) _lastPadButton = (GamepadButton.South, -1);

    public bool GetPadButton(GamepadButton button) => _padButtons[(int)button].Held;

    public bool GetPadButtonDown(GamepadButton button) => _padButtons[(int)button].DownFrame == _frame;

    public bool GetPadButtonUp(GamepadButton button) => _padButtons[(int)button].UpFrame == _frame;

    /// <summary>The pad button that went down this frame (the last one the backend wrote), or null.</summary>
    public GamepadButton? LastPressedPadButton => _lastPadButton.Frame == _frame ? _lastPadButton.Button : null;

    public void SetPadButton(GamepadButton button, bool held)
    {
        var state = _padButtons[(int)button];
        if (held && !state.Held)
            _lastPadButton = (button, _frame);
        Change(state, held);
    }

    /// <summary>A stick axis in -1..1 as the pad reports it, before any binding's dead zone.</summary>
    public float GetStick(GamepadAxis axis) => _sticks[(int)axis];

    public void SetStick(GamepadAxis axis, float value) => _sticks[(int)axis] = Math.Clamp(value, -1f, 1f);

    private static ButtonState[] CreatePadButtons()
    {
        var states = new ButtonState[Enum.GetValues<GamepadButton>().Length];
        for (var i = 0; i < states.Length; i++)
            states[i] = new ButtonState();
        return states;
    }
}
