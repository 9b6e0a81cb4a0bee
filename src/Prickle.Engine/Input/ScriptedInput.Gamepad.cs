namespace Prickle.Engine.Input;

/// <summary>A scripted gamepad: buttons pressed and released, sticks pushed and let go.</summary>
public sealed partial class ScriptedInput
{
    private readonly Queue<(GamepadButton Button, bool Held)> _padButtons = new();
    private readonly Queue<(GamepadAxis Axis, float Value)> _sticks = new();

    public void PressPadButton(GamepadButton button) => _padButtons.Enqueue((button, true));

    public void ReleasePadButton(GamepadButton button) => _padButtons.Enqueue((button, false));

    /// <summary>The stick stays where it is put until it is set again.</summary>
    public void SetStick(GamepadAxis axis, float value) => _sticks.Enqueue((axis, value));

    private void PollGamepad(InputSystem input)
    {
        while (_padButtons.TryDequeue(out var b))
            input.SetPadButton(b.Button, b.Held);
        while (_sticks.TryDequeue(out var s))
            input.SetStick(s.Axis, s.Value);
    }
}
