/*
 * Reads the arguments into an AppOptions by looking each one up in a table. Parse goes from left
 * to right, finds the row, settles its value and calls the row's Apply; after the last argument it
 * checks the options that depend on each other. Usage prints the same table, so a new row is
 * parsed and explained without further code. Errors travel as strings throughout: null means
 * accepted, and anything else is the line to show the user.
 */
using System.Globalization;
using Prickle.Engine.Platform;

namespace Prickle.App;

/// <summary>
/// The game's command line: a table of options, each with its help line and how it applies its
/// value. Later features add rows here.
/// </summary>
internal static class CommandLine
{
    /// <summary>
    /// A null ValueName marks a flag: Parse hands its Apply an empty string and refuses
    /// "--name=value". Apply returns null once it has stored the value, or the error, in which case
    /// it leaves the options untouched.
    /// </summary>
    private sealed record Option(string Name, string? ValueName, string Help, Func<AppOptions, string, string?> Apply);

    /// <summary>
    /// Names match exactly, case included, and the help lists the rows in this order.
    /// NumberStyles.None admits digits only, which is why --fps tests just its upper bound: a minus
    /// sign has already failed to parse.
    /// </summary>
    private static readonly Option[] Options =
    [
        new("--headless", null, "run without a window, at a fixed frame time", (o, _) => { o.Headless = true; return null; }),
        new("--frames", "N", "run N frames, then exit", (o, v) => ParsePositive(v, "--frames", n => o.Frames = n)),
        new("--frame-time", "SECONDS", "frame time of a headless run (default 1/60)", (o, v) => ParseFrameTime(v, o)),
        new("--seed", "S", "seed of every random source (default 0)", (o, v) =>
            ulong.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var seed) ? Set(() => o.Seed = seed) : $"--seed needs a whole number of at least 0, not '{v}'"),
        new("--data-dir", "DIR", "keep the save, settings and logs under DIR", (o, v) =>
            string.IsNullOrWhiteSpace(v) ? "--data-dir needs a directory" : Set(() => o.DataDirectory = v)),
        new("--scene", "NAME", "start in the scene NAME instead of the menu", (o, v) =>
            string.IsNullOrWhiteSpace(v) ? "--scene needs a scene name" : Set(() => o.StartScene = v)),
        new("--screenshot", "FRAME:FILE", "write the window at frame FRAME to the PNG FILE (repeatable)", ParseScreenshot),
        new("--input", "SCRIPT", "play the input script SCRIPT instead of the devices", (o, v) =>
            string.IsNullOrWhiteSpace(v) ? "--input needs a script file" : Set(() => o.InputScript = v)),
        new("--dump", "FILE", "write the state of the run as JSON to FILE when it ends", (o, v) =>
            string.IsNullOrWhiteSpace(v) ? "--dump needs a file" : Set(() => o.DumpFile = v)),
        new("--stats", "FILE", "write one CSV line of frame figures a frame to FILE (times, draws, triangles, allocations, frame rate)", (o, v) =>
            string.IsNullOrWhiteSpace(v) ? "--stats needs a file" : Set(() => o.StatsFile = v)),
        new("--fps", "N", "cap this run's frames a second at N, 0 for no cap (the setting is left as it is)", (o, v) =>
            int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var fps) && fps <= 1000 ? Set(() => o.FrameCap = fps) : $"--fps needs a whole number from 0 to 1000, not '{v}'"),
        new("--window", "WxH", "open the window (or lay out a headless run) at W×H pixels, 1280x720 unless told", ParseWindow),
        new("--fault", "NAME", $"make a service fail every time: {string.Join(", ", ServiceFaults.Names)} (repeatable)", (o, v) =>
            ServiceFaults.Names.Contains(v) ? Set(() => o.Faults.Add(v)) : $"--fault needs one of {string.Join(", ", ServiceFaults.Names)}, not '{v}'"),
        new("--write-icon", "FILE", "write the game's icon to the PNG FILE and exit", (o, v) =>
            v.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? Set(() => o.IconFile = v) : $"--write-icon writes a PNG file: '{v}' does not end in .png"),
        new("--version", null, "print the version and exit", (o, _) => { o.ShowVersion = true; return null; }),
        new("--help", null, "print this help and exit", (o, _) => { o.ShowHelp = true; return null; }),
    ];

    /// <summary>
    /// "1280x720" splits into two parts that must both be whole numbers in range. Only a small x
    /// separates them, so "1280X720" stays one part and is refused, as is "1280x720x2" with three.
    /// </summary>
    private static string? ParseWindow(AppOptions o, string v)
    {
        var parts = v.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w is >= 320 and <= 7680
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h is >= 240 and <= 4320
            ? Set(() => o.WindowSize = (w, h))
            : $"--window needs a width from 320 to 7680 and a height from 240 to 4320 as WxH, not '{v}'";
    }

    /// <summary>Parses arguments; on failure returns null and a one-line error.</summary>
    public static (AppOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inlineValue = null;
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            // Splits "--seed=7" into name and value. Only the first equals sign counts, so
            // "--dump=a=b.json" gives the file "a=b.json". An argument without the leading dashes
            // is left whole.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                inlineValue = arg[(equals + 1)..];
                arg = arg[..equals];
            }
            // Handled here and not in the table, so the short form does not appear in the list of
            // options.
            if (arg == "-h") arg = "--help";
            var option = Array.Find(Options, o => o.Name == arg);
            if (option is null)
            {
                return (null, arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            }
            string value = string.Empty;
            if (option.ValueName is not null)
            {
                // A value joined by the equals sign comes first; otherwise the next argument is
                // taken and i moves past it. "--seed=" counts as a given but empty value, which is
                // left for Apply to refuse.
                if (inlineValue is not null) value = inlineValue;
                else if (i + 1 < args.Count) value = args[++i];
                else return (null, $"{option.Name} needs a value ({option.ValueName})");
            }
            else if (inlineValue is not null)
            {
                return (null, $"{option.Name} takes no value");
            }
            // Applied at once, so a repeated option overwrites its earlier value, while
            // --screenshot and --fault add to their lists.
            var error = option.Apply(options, value);
            if (error is not null) return (null, error);
        }
        // Checks across options wait until all arguments are read, so that their order on the
        // command line makes no difference.
        if (options.Headless && options.Screenshots.Count > 0) return (null, "--screenshot needs a window; leave out --headless");
        foreach (var (frame, file) in options.Screenshots)
        {
            // The last frame itself is allowed: with --frames 100, a shot at frame 100 passes and
            // one at 101 is refused.
            if (frame > options.Frames) return (null, $"--screenshot {frame}:{file} is past the last frame (--frames {options.Frames})");
        }
        return (options, null);
    }

    /// <param name="scenes">The scenes <c>--scene</c> can start in.</param>
    public static string Usage(IEnumerable<string> scenes)
    {
        var lines = new List<string>
        {
            "Usage: prickle [options]",
        };
        // The commands are not in the options table: each command class brings its own rows, which
        // are shown twice, here as forms of use and below with their help.
        foreach (var (command, _) in SaveCommand.Commands.Concat(PushCommand.Commands).Concat(Bot.BotCommand.Commands))
            lines.Add($"       prickle {command}");
        lines.Add("");
        lines.Add("Prickle: a hedgehog's life in a meadow. With no options it opens the game's window.");
        lines.Add("");
        lines.Add("Options:");
        foreach (var option in Options)
        {
            // Name and value name are joined first so that the padding below covers both:
            // "--screenshot FRAME:FILE" has 23 characters and just fits the column of 24.
            var name = option.ValueName is null ? option.Name : $"{option.Name} {option.ValueName}";
            lines.Add($"  {name,-24} {option.Help}");
        }
        lines.Add("");
        lines.Add($"Scenes for --scene: {string.Join(", ", scenes)}");
        lines.Add("");
        lines.Add("Commands:");
        // A name longer than the column is not cut, it pushes its help to the right, as the bot
        // command's does.
        foreach (var (command, help) in SaveCommand.Commands.Concat(PushCommand.Commands).Concat(Bot.BotCommand.Commands))
            lines.Add($"  {command,-24} {help}");
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// Lets a row store its value inside a conditional expression: it runs the assignment and
    /// returns the null that means accepted.
    /// </summary>
    private static string? Set(Action apply)
    {
        apply();
        return null;
    }

    /// <summary>
    /// Zero, a sign, a fraction and a number too big for a long all end in the same message, and
    /// apply is not called.
    /// </summary>
    private static string? ParsePositive(string value, string name, Action<long> apply) =>
        long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? Set(() => apply(n))
            : $"{name} needs a whole number above 0, not '{value}'";

    private static string? ParseScreenshot(AppOptions options, string value)
    {
        // The first colon divides the frame from the file, so the path may hold more of them:
        // "5:C:\a.png" gives frame 5 and the file "C:\a.png".
        var colon = value.IndexOf(':', StringComparison.Ordinal);
        // The test of colon has to come first: it stands for a missing colon (-1) or an empty
        // frame (0), and slicing with -1 would throw.
        if (colon <= 0 || !long.TryParse(value.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame <= 0)
        {
            return $"--screenshot needs FRAME:FILE with a frame number above 0, not '{value}'";
        }
        var file = value[(colon + 1)..];
        if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"--screenshot writes PNG files: '{file}' does not end in .png";
        }
        // Adds to a list, so each further --screenshot asks for one more picture; whether the
        // frame is reached is checked at the end of Parse.
        options.Screenshots.Add((frame, file));
        return null;
    }

    private static string? ParseFrameTime(string value, AppOptions options)
    {
        // Accepts one second itself but not zero. NaN would pass both comparisons, as each is
        // false for it, so the finite test has to stay.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds <= 0 || seconds > 1)
        {
            return $"--frame-time needs seconds above 0 and at most 1, not '{value}'";
        }
        options.FrameTime = seconds;
        return null;
    }
}
