using System.Globalization;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Game.Environment;

namespace Prickle.App;

/// <summary>
/// A scripted run's input: one event a line, at a time in seconds the game has run (unscaled, so a
/// script can answer a dialog that stopped game time). `#` starts a comment.
/// <code>
/// 0.0  axis Vertical 1     # an axis keeps this value until changed
/// 10.5 down Jump           # a button is held ...
/// 10.6 up Jump             # ... and released
/// 11.0 tap dig             # pressed and released within one frame
/// 12.0 axis Mouse X 0.5    # a name may hold spaces; an axis's value is its last word
/// 13.0 key Escape          # a key held for one frame, with the buttons bound to it
/// 13.5 key LeftAlt+Enter   # keys held together for one frame
/// 14.0 click menu_play     # a click on the shown button whose caption has that text key
/// 14.5 press ButtonNext    # a click on the shown button of that object name (one without a caption's text key)
/// 15.0 walk 40 -8          # steers the hedgehog with the walking axes to the point (x, z) of the meadow
/// 20.0 face 41 -9          # turns it in place until it looks at the point
/// 21.0 face Enemy          # ... or at the nearest object of that tag, wherever it has gone
/// 22.0 walk Wife           # walks to the nearest object of that tag
/// 23.0 walk Man            # ... or, with no object of that tag, of that name
/// 30.0 clock 2027-01-02T09:00:00  # the wall clock shows this local time and runs on from it
/// 31.0 daytime 21.5               # the meadow's day cycle stands at half past nine in the evening
/// 32.0 weather rain               # the weather turns to rain at once (clear, cloudy, rain, fog, snow)
/// </code>
/// </summary>
internal sealed class InputScript
{
    public enum Kind
    {
        Axis,
        Down,
        Up,
        Tap,
        Key,
        Click,
        Walk,
        Clock,
        Press,
        DayTime,
        Weather,
    }

    /// <summary>One line of the script; <see cref="Point"/> is where a <c>walk</c> leads, on the ground's x and z.</summary>
    public readonly record struct Event(double Time, Kind What, string Name, float Value, int Line, System.Numerics.Vector2 Point = default)
    {
        /// <summary>For a <c>face TAG</c>: the tag of the objects the nearest of which it turns to.</summary>
        public string? Tag { get; init; }

        /// <summary>For a <c>clock</c>: the local time the wall clock is set to.</summary>
        public DateTime At { get; init; }
    }

    private InputScript(List<Event> events) => Events = events;

    /// <summary>The events in time order (lines with equal times keep their order).</summary>
    public IReadOnlyList<Event> Events { get; }

    public static InputScript Load(string path)
    {
        // a named pipe would block the start for ever, waiting for a writer
        if (FileKinds.NotARegularFile(path) is { } why) throw new FormatException($"input script '{path}': {why}");
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"input script '{path}' cannot be read: {e.Message}");
        }
        return Parse(text);
    }

    /// <summary>Parses a script; a bad line throws a <see cref="FormatException"/> naming the line.</summary>
    public static InputScript Parse(string text)
    {
        var events = new List<Event>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            events.Add(ParseLine(words, i + 1));
        }
        return new InputScript([.. events.OrderBy(e => e.Time)]);
    }

    /// <summary>Refuses the first event that names an axis, button or text the game does not know, by its line.</summary>
    public void CheckNames(ScriptNames known)
    {
        ArgumentNullException.ThrowIfNull(known);
        foreach (var e in Events.OrderBy(e => e.Line))
        {
            switch (e.What)
            {
                case Kind.Key or Kind.Walk or Kind.Clock or Kind.Press or Kind.DayTime or Kind.Weather:
                    // parsing has checked the key names and the points already
                    break;
                case Kind.Click:
                    if (!known.Texts.Contains(e.Name))
                        throw new FormatException($"input script line {e.Line}: there is no text '{e.Name}' for a button to show");
                    break;
                default:
                    var (names, what) = e.What == Kind.Axis ? (known.Axes, "axis") : (known.Buttons, "button");
                    if (!names.Contains(e.Name))
                        throw new FormatException($"input script line {e.Line}: there is no {what} '{e.Name}' (there are {string.Join(", ", names)})");
                    break;
            }
        }
    }

    /// <summary>The keys of a <c>key</c> event, "LeftAlt+Enter" giving two.</summary>
    public static IReadOnlyList<Key> KeysOf(Event e) => [.. e.Name.Split('+').Select(k => Enum.Parse<Key>(k, ignoreCase: true))];

    private static Event ParseLine(string[] words, int line)
    {
        if (!double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || !double.IsFinite(time) || time < 0)
        {
            throw new FormatException($"input script line {line}: '{words[0]}' is not a time in seconds");
        }
        if (words.Length < 3) throw new FormatException($"input script line {line}: expected 'TIME axis NAME VALUE', 'TIME down|up|tap NAME', 'TIME key KEY', 'TIME click TEXT_KEY', 'TIME press BUTTON_NAME', 'TIME walk|face X Z|TAG', 'TIME clock YYYY-MM-DDTHH:MM:SS', 'TIME daytime HOURS' or 'TIME weather KIND'");
        var name = words[2];
        switch (words[1])
        {
            case "axis":
                if (words.Length < 4 || !float.TryParse(words[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value) || value < -1 || value > 1)
                {
                    throw new FormatException($"input script line {line}: an axis takes one value from -1 to 1");
                }
                return new Event(time, Kind.Axis, string.Join(' ', words[2..^1]), value, line);
            case "key":
                if (words.Length != 3) throw new FormatException($"input script line {line}: 'key' takes one key or keys joined by '+', e.g. Escape or LeftAlt+Enter");
                foreach (var part in name.Split('+'))
                {
                    if (!Enum.TryParse<Key>(part, ignoreCase: true, out var key) || key == Key.None || int.TryParse(part, out _))
                        throw new FormatException($"input script line {line}: there is no key '{part}' (keys are named like Escape, F11, Enter, LeftAlt, A, Digit1)");
                }
                return new Event(time, Kind.Key, name, 0f, line);
            case "click":
                if (words.Length != 3) throw new FormatException($"input script line {line}: 'click' takes the text key of one button, e.g. menu_play");
                return new Event(time, Kind.Click, name, 0f, line);
            case "walk" or "face" when words.Length == 3 && !float.TryParse(words[2], NumberStyles.Float, CultureInfo.InvariantCulture, out _):
                return new Event(time, Kind.Walk, words[1], 0f, line) { Tag = words[2] };
            case "walk" or "face":
                if (words.Length != 4
                    || !float.TryParse(words[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) || !float.IsFinite(x)
                    || !float.TryParse(words[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var z) || !float.IsFinite(z))
                {
                    throw new FormatException($"input script line {line}: '{words[1]}' takes a point of the meadow as two numbers, x and z, e.g. {words[1]} 40 -8");
                }
                return new Event(time, Kind.Walk, words[1], 0f, line, new System.Numerics.Vector2(x, z));
            case "press":
                if (words.Length != 3) throw new FormatException($"input script line {line}: 'press' takes the object name of one button, e.g. ButtonNext");
                return new Event(time, Kind.Press, name, 0f, line);
            case "clock":
                if (words.Length != 3 || !DateTime.TryParseExact(name, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var at))
                {
                    throw new FormatException($"input script line {line}: 'clock' takes a local date and time as YYYY-MM-DDTHH:MM:SS, e.g. clock 2027-01-02T09:00:00");
                }
                return new Event(time, Kind.Clock, name, 0f, line) { At = at };
            case "daytime":
                if (words.Length != 3 || !float.TryParse(name, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) || !float.IsFinite(hours) || hours < 0 || hours >= 24)
                {
                    throw new FormatException($"input script line {line}: 'daytime' takes the meadow's hour from 0 to under 24, e.g. daytime 21.5");
                }
                return new Event(time, Kind.DayTime, name, hours, line);
            case "weather":
                if (words.Length != 3 || !Enum.TryParse<WeatherKind>(name, ignoreCase: true, out _) || int.TryParse(name, out _))
                {
                    throw new FormatException($"input script line {line}: 'weather' takes one of {string.Join(", ", Enum.GetNames<WeatherKind>().Select(n => n.ToLowerInvariant()))}");
                }
                return new Event(time, Kind.Weather, name, 0f, line);
            case "down" or "up" or "tap":
                if (words.Length != 3) throw new FormatException($"input script line {line}: '{words[1]}' takes only a button name");
                var kind = words[1] switch { "down" => Kind.Down, "up" => Kind.Up, _ => Kind.Tap };
                return new Event(time, kind, name, 0f, line);
            default:
                throw new FormatException($"input script line {line}: unknown event '{words[1]}' (axis, down, up, tap, key, click, press, walk, face, clock, daytime or weather)");
        }
    }
}
