namespace Prickle.Engine.Input;

/// <summary>
/// The one table of virtual axes and buttons; the settings screen lists it with <see cref="Describe"/>.
/// It starts empty: the game fills it with its own control scheme.
/// </summary>
public sealed class KeyBindings
{
    private readonly Dictionary<string, AxisBinding> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonBinding> _buttons = new(StringComparer.Ordinal);

    public Dictionary<string, AxisBinding>.ValueCollection Axes => _axes.Values;

    public Dictionary<string, ButtonBinding>.ValueCollection Buttons => _buttons.Values;

    public void Set(AxisBinding axis)
    {
        ArgumentNullException.ThrowIfNull(axis);
        _axes[axis.Name] = axis;
    }

    public void Set(ButtonBinding button)
    {
        ArgumentNullException.ThrowIfNull(button);
        _buttons[button.Name] = button;
    }

    public AxisBinding? Axis(string name) => _axes.GetValueOrDefault(name);

    public ButtonBinding? Button(string name) => _buttons.GetValueOrDefault(name);

    /// <summary>What the player presses for a binding, e.g. "D / Right, A / Left, left stick".</summary>
    public string Describe(string name)
    {
        if (_axes.TryGetValue(name, out var axis))
        {
            var parts = new List<string>();
            if (axis.Positive.Count > 0)
                parts.Add(string.Join(" / ", axis.Positive));
            if (axis.Negative.Count > 0)
                parts.Add(string.Join(" / ", axis.Negative));
            if (axis.Mouse is { } m)
                parts.Add($"mouse {m}".ToLowerInvariant());
            if (axis.Stick is { } s)
                parts.Add(s is GamepadAxis.LeftX or GamepadAxis.LeftY ? "left stick" : "right stick");
            return string.Join(", ", parts);
        }
        if (_buttons.TryGetValue(name, out var button))
            return string.Join(", ", button.Keys.Select(k => k.ToString()).Concat(button.Buttons.Select(b => $"pad {b}")));
        return "";
    }
}
