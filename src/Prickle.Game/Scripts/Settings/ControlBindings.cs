using Prickle.Engine.Input;
using Prickle.Game.Player;

namespace Prickle.Game.Settings;

/// <summary>
/// The player's bindings over the game's scheme: what each action answers to, giving a key or pad
/// button to an action (taking it from whichever other action of its group had it, so no key does
/// two things), and the binding table that results, with the look axes' sensitivity and invert.
/// Only actions that differ from the scheme are kept in <see cref="SettingsData.bindings"/>.
/// </summary>
public static class ControlBindings
{
    /// <summary>What <paramref name="action"/> answers to now: the player's choice, or the scheme's.</summary>
    public static BoundInputs Current(SettingsData data, KeyBindings scheme, BindableAction action)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(action);
        return data.bindings.TryGetValue(action.Id, out var chosen) ? chosen.Copy() : Of(scheme, action);
    }

    /// <summary>What <paramref name="action"/> answers to in a binding table.</summary>
    public static BoundInputs Of(KeyBindings table, BindableAction action)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(action);
        if (action.IsAxis)
        {
            var axis = table.Axis(action.Binding);
            return new BoundInputs { keys = [.. (action.Positive == true ? axis?.Positive : axis?.Negative) ?? []] };
        }
        var button = table.Button(action.Binding);
        return new BoundInputs { keys = [.. button?.Keys ?? []], padButtons = [.. button?.Buttons ?? []] };
    }

    /// <summary>Puts <paramref name="key"/> in <paramref name="slot"/> of the action; returns the other action that lost it, if one did.</summary>
    public static BindableAction? AssignKey(SettingsData data, KeyBindings scheme, BindableAction action, int slot, Key key) =>
        Assign(data, scheme, action, slot, key, i => i.keys);

    /// <summary>As <see cref="AssignKey"/>, for a pad button; walking axes take none.</summary>
    public static BindableAction? AssignPadButton(SettingsData data, KeyBindings scheme, BindableAction action, int slot, GamepadButton button)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (action.IsAxis)
            throw new ArgumentException($"'{action.Id}' walks with the stick and takes no pad button.", nameof(action));
        return Assign(data, scheme, action, slot, button, i => i.padButtons);
    }

    /// <summary>Gives <paramref name="target"/> the scheme with the player's bindings and look settings over it.</summary>
    public static void Apply(KeyBindings target, KeyBindings scheme, SettingsData data)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(scheme);
        ArgumentNullException.ThrowIfNull(data);
        foreach (var axis in scheme.Axes)
        {
            var bound = axis;
            if (Chosen(data, axis.Name, positive: true) is { } forward)
                bound = bound with { Positive = [.. forward.keys] };
            if (Chosen(data, axis.Name, positive: false) is { } backward)
                bound = bound with { Negative = [.. backward.keys] };
            if (axis.Name is InputNames.Axes.MouseX or InputNames.Axes.MouseY)
            {
                bound = bound with
                {
                    Scale = axis.Scale * data.mouseSensitivity * (data.invertMouse ? -1f : 1f),
                    StickScale = axis.StickScale * data.stickSensitivity * (data.invertStick ? -1f : 1f),
                };
            }
            target.Set(bound);
        }
        foreach (var button in scheme.Buttons)
        {
            var chosen = data.bindings.GetValueOrDefault(button.Name);
            target.Set(chosen is null ? button : button with { Keys = [.. chosen.keys], Buttons = [.. chosen.padButtons] });
        }
    }

    private static BoundInputs? Chosen(SettingsData data, string axis, bool positive) =>
        BindableAction.All.FirstOrDefault(a => a.Binding == axis && a.Positive == positive) is { } action
            ? data.bindings.GetValueOrDefault(action.Id)
            : null;

    private static BindableAction? Assign<T>(SettingsData data, KeyBindings scheme, BindableAction action, int slot, T input, Func<BoundInputs, List<T>> list)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(action);
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        var group = BindableAction.All.Where(a => a.Group == action.Group).ToDictionary(a => a, a => Current(data, scheme, a));
        BindableAction? lost = null;
        foreach (var (other, inputs) in group)
        {
            if (other != action && list(inputs).Remove(input))
                lost = other;
        }
        // within the action itself a key changes places with the one in the slot chosen
        var mine = list(group[action]);
        var at = mine.IndexOf(input);
        if (at >= 0 && slot < mine.Count)
        {
            (mine[at], mine[slot]) = (mine[slot], mine[at]);
        }
        else if (at >= 0)
        {
            mine.RemoveAt(at);
            mine.Add(input);
        }
        else if (slot < mine.Count)
        {
            mine[slot] = input;
        }
        else
        {
            mine.Add(input);
        }
        foreach (var (a, inputs) in group)
        {
            if (inputs.SameAs(Of(scheme, a)))
                data.bindings.Remove(a.Id);
            else
                data.bindings[a.Id] = inputs;
        }
        return lost;
    }
}
