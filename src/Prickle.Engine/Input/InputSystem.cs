using Prickle.Engine.Core;

namespace Prickle.Engine.Input;

/// <summary>Fills the input state at the start of each frame: devices, or a script.</summary>
public interface IInputBackend
{
    void Poll(InputSystem input);
}

/// <summary>
/// Named virtual axes and buttons as the game reads them. A backend writes them at the start of
/// each frame; "down" and "up" hold for the frame in which the button changed.
/// </summary>
public sealed partial class InputSystem : IInputSystem
{
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonState> _buttons = new(StringComparer.Ordinal);
    private long _frame;

    public IInputBackend? Backend { get; set; }

    public void ReadInput()
    {
        _frame++;
        Backend?.Poll(this);
    }

    /// <summary>The mouse's look button turns looking on and off at each press instead of looking while held (a backend reads it through <see cref="MouseLook"/>).</summary>
    public bool MouseLookToggles { get; set; }

    public float GetAxis(string name) => _axes.TryGetValue(name, out var value) ? value : 0f;

    public bool GetButton(string name) => _buttons.TryGetValue(name, out var state) && state.Held;

    public bool GetButtonDown(string name) => _buttons.TryGetValue(name, out var state) && state.DownFrame == _frame;

    public bool GetButtonUp(string name) => _buttons.TryGetValue(name, out var state) && state.UpFrame == _frame;

    /// <summary>Sets an axis, limited to [-1, 1].</summary>
    public void SetAxis(string name, float value) => SetAxis(name, value, 1f);

    /// <summary>Sets an axis, limited to [-<paramref name="limit"/>, <paramref name="limit"/>] (see <see cref="AxisReading.Limit"/>).</summary>
    public void SetAxis(string name, float value, float limit) => _axes[name] = Math.Clamp(value, -limit, limit);

    /// <summary>Records a button as held or released; both in one frame read as a tap.</summary>
    public void SetButton(string name, bool held)
    {
        if (!_buttons.TryGetValue(name, out var state))
        {
            state = new ButtonState();
            _buttons[name] = state;
        }
        Change(state, held);
    }

    private void Change(ButtonState state, bool held)
    {
        if (state.Held == held) return;
        state.Held = held;
        if (held) state.DownFrame = _frame;
        else state.UpFrame = _frame;
    }

    private sealed class ButtonState
    {
        public bool Held;
        public long DownFrame = -1;
        public long UpFrame = -1;
    }
}
