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

    /// <summary>What the player presses for a binding on keys and pad, e.g. "D / →, A / ←, LS".</summary>
    public string Describe(string name) => Join(DescribeKeys(name), DescribePad(name));

    /// <summary>The keys and mouse movements of a binding, e.g. "D / →, A / ←" or "H, F1".</summary>
    public string DescribeKeys(string name)
    {
        if (_axes.TryGetValue(name, out var axis))
        {
            var mouse = axis.Mouse is { } m ? ControlNames.Of(m) : "";
            return Join(Join(string.Join(" / ", axis.Positive.Select(ControlNames.Of)), string.Join(" / ", axis.Negative.Select(ControlNames.Of))), mouse);
        }
        return _buttons.TryGetValue(name, out var button) ? string.Join(", ", button.Keys.Select(ControlNames.Of)) : "";
    }

    /// <summary>The pad buttons or stick of a binding, e.g. "B, Start" or "LS".</summary>
    public string DescribePad(string name)
    {
        if (_axes.TryGetValue(name, out var axis))
            return axis.Stick is { } stick ? ControlNames.Of(stick) : "";
        return _buttons.TryGetValue(name, out var button) ? string.Join(", ", button.Buttons.Select(ControlNames.Of)) : "";
    }

    private static string Join(string first, string second) =>
        first.Length == 0 ? second : second.Length == 0 ? first : first + ", " + second;
}
