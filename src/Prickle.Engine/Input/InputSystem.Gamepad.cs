namespace Prickle.Engine.Input;

/// <summary>The first gamepad's buttons and sticks, written by the backend at the start of each frame.</summary>
public sealed partial class InputSystem
{
    private readonly ButtonState[] _padButtons = CreatePadButtons();
    private readonly float[] _sticks = new float[Enum.GetValues<GamepadAxis>().Length];

    public bool GetPadButton(GamepadButton button) => _padButtons[(int)button].Held;

    public bool GetPadButtonDown(GamepadButton button) => _padButtons[(int)button].DownFrame == _frame;

    public bool GetPadButtonUp(GamepadButton button) => _padButtons[(int)button].UpFrame == _frame;

    public void SetPadButton(GamepadButton button, bool held) => Change(_padButtons[(int)button], held);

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
