using Prickle.Engine.Core;

namespace Prickle.Engine.Input;

/// <summary>Fills the input state at the start of each frame: devices, or a script.</summary>
public interface IInputBackend
{
    void Poll(InputSystem input);
}

/// <summary>
/// Named virtual axes and buttons as the game reads them. A backend writes them at the start of
/// each frame; "down" and "up" hold for the frame in which the button changed. No press is lost:
/// a key, pad button or virtual button let go in the frame it went down reads as held through
/// that frame and, while game time runs, until a fixed step has seen it too, and comes up after.
/// </summary>
public sealed partial class InputSystem : IInputSystem, IFixedStepSystem
{
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonState> _buttons = new(StringComparer.Ordinal);
    private readonly List<ButtonState> _latched = [];
    private readonly Time? _time;
    private long _frame;
    private long _fixedSteps;

    /// <param name="time">The engine's time, so that a quick press waits for a fixed step only while game time runs; without it a press is held for its own frame alone.</param>
    public InputSystem(Time? time = null) => _time = time;

    public IInputBackend? Backend { get; set; }

    public void ReadInput()
    {
        _frame++;
        ReleaseSeenPresses();
        Backend?.Poll(this);
    }

    public void FixedStep(float step) => _fixedSteps++;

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

    /// <summary>Records a button as held or released; both in one frame read as a tap, held until the game has seen it.</summary>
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
        if (held)
        {
            // pressed again before a quick release came up: it simply stays down
            if (state.Latched)
            {
                state.Latched = false;
                _latched.Remove(state);
                return;
            }
            if (state.Held) return;
            state.Held = true;
            state.DownFrame = _frame;
            state.DownStep = _fixedSteps;
            return;
        }
        if (!state.Held || state.Latched) return;
        if (state.DownFrame == _frame)
        {
            state.Latched = true;
            _latched.Add(state);
            return;
        }
        state.Held = false;
        state.UpFrame = _frame;
    }

    private void ReleaseSeenPresses()
    {
        var timeRuns = _time is { TimeScale: > 0f };
        for (var i = _latched.Count - 1; i >= 0; i--)
        {
            var state = _latched[i];
            if (timeRuns && state.DownStep == _fixedSteps) continue;
            state.Latched = false;
            state.Held = false;
            state.UpFrame = _frame;
            _latched.RemoveAt(i);
        }
    }

    private sealed class ButtonState
    {
        public bool Held;
        public long DownFrame = -1;
        public long UpFrame = -1;

        /// <summary>Let go in the frame it went down: comes up once the game has seen it held.</summary>
        public bool Latched;

        /// <summary>The fixed steps counted when it went down.</summary>
        public long DownStep;
    }
}
