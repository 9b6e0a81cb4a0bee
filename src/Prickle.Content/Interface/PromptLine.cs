using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.UI;

namespace Prickle.Content.Interface;

/// <summary>One line of the action prompt: the key or pad button of a binding in a keycap, and what it does.</summary>
public sealed class PromptLine : Component
{
    public string Binding { get; set; } = "";

    public Label? KeyCap { get; set; }

    private (InputDevice Device, Key Key, GamepadButton? Button) shown = (InputDevice.None, Key.None, null);

    /// <summary>Shows the first key of the binding, or its first pad button after the pad was used.</summary>
    public void ShowKeyFor(KeyBindings bindings, InputDevice device)
    {
        var binding = bindings.Button(Binding);
        var key = binding is { Keys.Count: > 0 } ? binding.Keys[0] : Key.None;
        GamepadButton? button = binding is { Buttons.Count: > 0 } ? binding.Buttons[0] : null;
        // names are looked up only when something changed, not every frame
        if (shown == (device, key, button) || KeyCap == null) return;
        shown = (device, key, button);
        KeyCap.Text = (device == InputDevice.Pad || key == Key.None) && button is { } b ? ControlNames.Of(b) : ControlNames.Of(key);
    }
}
