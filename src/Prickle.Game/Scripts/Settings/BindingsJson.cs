/*
 * Turns parsed JSON into `BoundInputs` in the caller's dictionary, and passes complaints about
 * unknown content to the caller's `warn` instead of throwing. `Read` walks the actions and their
 * parts and hands each list to `Names`, which parses it, drops repeats and cuts it to the slot
 * count. An action left out of the dictionary falls back to the scheme in `ControlBindings`,
 * whereas one stored with empty lists answers to nothing.
 */
using System.Text.Json;
using Prickle.Engine.Input;

namespace Prickle.Game.Settings;

/// <summary>
/// The "bindings" member of the settings file: each changed action by its id, with its keys and pad
/// buttons by name. Names this game does not know are left out with a warning, the rest kept.
/// </summary>
public static class BindingsJson
{
    /// <summary>
    /// Adds to `into` without clearing it; an action named twice keeps only its later entry, whole.
    /// </summary>
    public static void Read(JsonElement value, Dictionary<string, BoundInputs> into, Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(into);
        ArgumentNullException.ThrowIfNull(warn);
        if (value.ValueKind != JsonValueKind.Object)
        {
            warn($"'bindings' is {value.GetRawText()}, not an object of actions; every action keeps the game's keys.");
            return;
        }
        foreach (var member in value.EnumerateObject())
        {
            if (BindableAction.Find(member.Name) is not { } action)
            {
                warn($"'bindings' names the action '{member.Name}', which this game does not have; it is ignored.");
                continue;
            }
            if (member.Value.ValueKind != JsonValueKind.Object)
            {
                warn($"'bindings.{member.Name}' is {member.Value.GetRawText()}, not an object; the action keeps the game's keys.");
                continue;
            }
            // Starts empty, not from the scheme: a button action that lists only `keys` ends up
            // with no pad buttons.
            var inputs = new BoundInputs();
            foreach (var part in member.Value.EnumerateObject())
            {
                var where = $"bindings.{member.Name}.{part.Name}";
                switch (part.Name)
                {
                    case nameof(inputs.keys):
                        inputs.keys = Names<Key>(part.Value, where, "key", BindableAction.KeySlots, warn);
                        // `None` is a defined name and so passes `Names`; one removal is enough
                        // because repeats are already gone.
                        inputs.keys.Remove(Key.None);
                        break;
                    // For a walking axis this falls through to the warning below, since
                    // `ControlBindings` takes only keys for axes.
                    case nameof(inputs.padButtons) when !action.IsAxis:
                        inputs.padButtons = Names<GamepadButton>(part.Value, where, "pad button", BindableAction.PadSlots, warn);
                        break;
                    default:
                        warn($"'{where}' is not part of an action's binding; it is ignored.");
                        break;
                }
            }
            into[action.Id] = inputs;
        }
    }

    private static List<T> Names<T>(JsonElement value, string where, string what, int most, Action<string> warn) where T : struct, Enum
    {
        var names = new List<T>();
        if (value.ValueKind != JsonValueKind.Array)
        {
            warn($"'{where}' is {value.GetRawText()}, not a list of names; it binds nothing.");
            return names;
        }
        foreach (var item in value.EnumerateArray())
        {
            var name = item.ValueKind == JsonValueKind.String ? item.GetString() : null;
            // `Enum.TryParse` also accepts numeric text such as "5", so numbers are refused first;
            // `IsDefined` then rejects comma-joined names that combine into an undefined value.
            if (name is null || int.TryParse(name, out _) || !Enum.TryParse<T>(name, ignoreCase: true, out var parsed) || !Enum.IsDefined(parsed))
                warn($"'{where}' holds {item.GetRawText()}, which is not a {what} this game knows; it is left out.");
            else if (!names.Contains(parsed))
                names.Add(parsed);
        }
        // Counted after repeats and unknown names are dropped: with `most` 2, A, A, B keeps A and
        // B without a warning.
        if (names.Count > most)
        {
            warn($"'{where}' holds more than {most}; the first {most} are kept.");
            names.RemoveRange(most, names.Count - most);
        }
        return names;
    }
}
