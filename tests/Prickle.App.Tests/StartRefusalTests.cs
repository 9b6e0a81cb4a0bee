/*
 * Starts the game as a child process with bad arguments, paths or environments and compares its
 * exit code and standard error with the expected text. The constructor lays out the obstacles in a
 * temporary folder: a plain file, a named pipe, two faulty input scripts, and two data directories
 * whose log path is taken. Table rows refer to that folder as {dir}, which Fill replaces at run
 * time because attribute arguments must be constants. Two further tests cover what a refused start
 * leaves untouched and how numbers are written under a Russian locale.
 */
using System.Text.RegularExpressions;
using Prickle.Testing;

namespace Prickle.App.Tests;

/// <summary>
/// Bad starts through the real executable: each ends with its exit code and one clear line on
/// standard error, never a stack trace or a crash report, and nothing of the previous run lost.
/// </summary>
public sealed partial class StartRefusalTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("prickle-refusal-").FullName;

    public StartRefusalTests()
    {
        File.WriteAllText(Path.Combine(_dir, "file"), "an ordinary file");
        Assert.Equal(0, NamedPipe.Make(Path.Combine(_dir, "pipe")));
        File.WriteAllText(Path.Combine(_dir, "axis.txt"), "0 axis Vertical 1\n1 axis Vertcal 1\n");
        File.WriteAllText(Path.Combine(_dir, "button.txt"), "0 tap jump\n\n2.5 down bite\n");
        // A folder sits where the log file belongs, so opening the log fails while the data
        // directory itself stays usable. The pipe below blocks the log in another way.
        Directory.CreateDirectory(Path.Combine(_dir, "log is a folder", "logs", GameHost.LogFileName));
        Directory.CreateDirectory(Path.Combine(_dir, "log is a pipe", "logs"));
        Assert.Equal(0, NamedPipe.Make(Path.Combine(_dir, "log is a pipe", "logs", GameHost.LogFileName)));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // Arguments are separated by '|'; {dir} is the test's folder. The environment lists NAME=VALUE
    // pairs, and NAME= leaves the variable unset.
    [Theory]
    [InlineData("DISPLAY=:999 WAYLAND_DISPLAY=", "--frames|2|--data-dir|{dir}/d", 1,
        "prickle: no display could be opened (DISPLAY=:999: the X server does not answer or refuses the connection)")]
    [InlineData("DISPLAY= WAYLAND_DISPLAY={dir}/wayland-9", "--frames|2|--data-dir|{dir}/d", 1,
        "prickle: no display could be opened (WAYLAND_DISPLAY={dir}/wayland-9: nothing listens at {dir}/wayland-9)")]
    [InlineData("DISPLAY= WAYLAND_DISPLAY=", "--frames|2|--data-dir|{dir}/d", 1,
        "prickle: no display could be opened (neither DISPLAY nor WAYLAND_DISPLAY is set; run under xvfb-run for a virtual display)")]
    [InlineData("", "--fram|2", 2, "prickle: unknown option '--fram' (try 'prickle --help')")]
    [InlineData("", "--headless|--data-dir|{dir}/file", 2, "prickle: the data directory '{dir}/file' cannot be used: it is a file")]
    [InlineData("", "--headless|--data-dir|/proc/prickle", 2,
        "prickle: the data directory '/proc/prickle' cannot be used: it cannot be created (its parent does not allow new folders)")]
    [InlineData("", "--headless|--frames|2|--data-dir|{dir}/d|--dump|/proc/dump.json", 2,
        "prickle: --dump: the folder '/proc' cannot be used: it is not writable (it does not take new files)")]
    [InlineData("", "--headless|--frames|2|--data-dir|{dir}/d|--dump|{dir}", 2, "prickle: --dump: '{dir}' is a directory")]
    [InlineData("", "--frames|10|--data-dir|{dir}/d|--screenshot|5:{dir}/file/x.png", 2,
        "prickle: --screenshot: the folder '{dir}/file' cannot be used: it is a file")]
    [InlineData("", "--frames|10|--screenshot|20:a.png", 2, "prickle: --screenshot 20:a.png is past the last frame (--frames 10)")]
    [InlineData("", "--headless|--data-dir|{dir}/d|--input|{dir}/pipe", 2, "prickle: input script '{dir}/pipe': is not a regular file")]
    [InlineData("", "--headless|--data-dir|{dir}/d|--input|{dir}/missing.txt", 2, "prickle: input script '{dir}/missing.txt': no such file")]
    [InlineData("", "--headless|--data-dir|{dir}/d|--input|{dir}/axis.txt", 2,
        "prickle: input script line 2: there is no axis 'Vertcal' (there are Horizontal, Vertical, Mouse X, Mouse Y)")]
    [InlineData("", "--headless|--data-dir|{dir}/d|--input|{dir}/button.txt", 2, "prickle: input script line 3: there is no button 'bite' (there are Jump, ")]
    [InlineData("", "--headless|--data-dir|{dir}/d|--scene|Meadow", 2, "prickle: --scene: there is no scene 'Meadow' (there are Menu, MainScene, Showcase)")]
    [InlineData("", "save|check|{dir}/missing.save", 2, "{dir}/missing.save: no such file")]
    [InlineData("", "save|show|{dir}/pipe", 2, "{dir}/pipe: is not a regular file")]
    [InlineData("", "--headless|--frames|3|--data-dir|{dir}/log is a folder", 0,
        "[    0.000] WARNING The log file could not be opened (Access to the path '{dir}/log is a folder/logs/prickle.log' is denied.); logging to the console only.")]
    [InlineData("", "--headless|--frames|3|--data-dir|{dir}/log is a pipe", 0,
        "[    0.000] WARNING The log file could not be opened ('{dir}/log is a pipe/logs/prickle.log' is not a regular file); logging to the console only.")]
    [InlineData("HOME={dir}/gone XDG_DATA_HOME= XDG_CONFIG_HOME= XDG_STATE_HOME=", "--headless|--frames|3", 2,
        "prickle: the home folder '{dir}/gone' does not exist and XDG_DATA_HOME is not set; set HOME or give --data-dir DIR")]
    public void A_bad_start_ends_with_its_code_and_one_clear_line(string environment, string args, int expectedCode, string expectedLine)
    {
        // Splits on spaces first and fills in {dir} afterwards, so a temporary path that contains
        // a space stays whole. For example, "DISPLAY= WAYLAND_DISPLAY={dir}/wayland-9" becomes
        // DISPLAY with null and WAYLAND_DISPLAY with the full path. A name given twice in one row
        // would throw in ToDictionary.
        var env = environment.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(p => p[0], p => p[1].Length == 0 ? null : Fill(p[1]));

        // The bar as separator lets an argument contain spaces, as the folder "log is a pipe"
        // does.
        var (code, _, error) = PrickleProcess.Run(args.Split('|').Select(Fill), env);

        Assert.True(code == expectedCode, $"exit {code}:\n{error}");
        // Only the beginning is compared, so a row may stop early, as the one for the button
        // 'bite' does after the first name of its list.
        Assert.StartsWith(Fill(expectedLine), error, StringComparison.Ordinal);
        // Rows that expect 0 are runs that go on after a warning and may write more lines, so the
        // limit of one line holds for refusals only.
        if (expectedCode != 0)
            Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Three spaces and "at" begin each frame of a .NET stack trace.
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
        // The search goes through all subfolders, since the data directories of the rows lie below
        // this folder.
        Assert.Empty(Directory.EnumerateFiles(_dir, "crash-*.txt", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The first row is refused for its scene name with code 2, the second for its display with
    /// code 1, so two different points of the start are covered.
    /// </summary>
    [Theory]
    [InlineData("--headless|--scene|Meadow", 2)]
    [InlineData("--frames|2", 1)]
    public void A_refused_start_leaves_the_last_run_s_log_and_writes_no_settings(string args, int expectedCode)
    {
        var data = Path.Combine(_dir, "d");
        var log = Path.Combine(data, "logs", GameHost.LogFileName);
        Directory.CreateDirectory(Path.GetDirectoryName(log)!);
        // Stands in for an earlier run's log. A start that opened the log before it was refused
        // would have replaced or extended this text.
        File.WriteAllText(log, "the last run's log\n");
        // Display 999 is expected to have no server, and the null removes Wayland as a way out, so
        // the windowed row cannot open anything.
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = ":999", ["WAYLAND_DISPLAY"] = null };

        var (code, _, error) = PrickleProcess.Run([.. args.Split('|'), "--data-dir", data], noDisplay);

        Assert.True(code == expectedCode, $"exit {code}:\n{error}");
        Assert.Equal("the last run's log\n", File.ReadAllText(log));
        Assert.False(File.Exists(Path.Combine(data, "config", "settings.json")), "a refused start wrote the settings");
    }

    [Fact]
    public void Under_a_russian_locale_the_log_and_the_dump_write_numbers_with_a_point()
    {
        var dump = Path.Combine(_dir, "dump.json");
        var russian = new Dictionary<string, string?> { ["LANG"] = "ru_RU.UTF-8", ["LC_ALL"] = "ru_RU.UTF-8" };

        // Five frames of 0.25 s add up to the 1.25 looked for in the dump; a Russian format would
        // write it as 1,25.
        var (code, _, error) = PrickleProcess.Run(["--headless", "--frames", "5", "--frame-time", "0.25", "--data-dir", Path.Combine(_dir, "d"), "--dump", dump], russian);

        Assert.True(code == 0, error);
        // Only lines that open with a bracket carry a time; the rest are left out of the
        // comparison.
        var lines = File.ReadAllLines(Path.Combine(_dir, "d", "logs", GameHost.LogFileName)).Where(l => l.StartsWith('[')).ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.Matches(LogTime(), line));
        Assert.Contains("\"time\": 1.25", File.ReadAllText(dump), StringComparison.Ordinal);
    }

    private string Fill(string text) => text.Replace("{dir}", _dir, StringComparison.Ordinal);

    /// <summary>
    /// Accepts a time padded with spaces, such as "[    0.000] ", with a point and exactly three
    /// decimals; a comma in place of the point does not match.
    /// </summary>
    [GeneratedRegex(@"^\[ *\d+\.\d{3}\] ")]
    private static partial Regex LogTime();
}
