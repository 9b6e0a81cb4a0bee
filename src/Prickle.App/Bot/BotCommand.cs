/*
 * Plays the game in a row of sessions inside this one process. Run parses the arguments, locks the
 * data folder, then loops: each pass builds a fresh GameHost on the same folder, whose BotPlayer
 * passes every input poll to the one BotBrain. The brain and the BotReport outlive the sessions,
 * so what they hold carries over from one engine to the next. An entry in the report's Failures
 * ends the loop and decides the exit code. Error lines and memory growth are judged only after the
 * loop, and then the report is written and summed up.
 */
using System.Globalization;
using Prickle.Engine.Core;
using Prickle.Engine.Desktop.Rendering;
using Prickle.Engine.Platform;
using Prickle.Game.Saving;

namespace Prickle.App.Bot;

/// <summary>
/// <c>prickle bot</c>: plays the game as a player does, through the input alone, from the save it
/// finds to the end of the mission chain (or, with <c>--minutes</c>, on after the end until that
/// much game time has passed), restarting the game now and then on the same data folder so the save
/// goes through the disk. Exit 0 when the run passed, 1 when it failed (the report says why), 2 on
/// wrong usage.
/// </summary>
internal static class BotCommand
{
    public const string Usage = "usage: prickle bot [--data-dir DIR] [--seed S] [--minutes M] [--headless] [--fault NAME ...] [--report FILE] [--screenshots DIR]";

    /// <summary>The command with its help line, for the game's usage.</summary>
    public static IReadOnlyList<(string Command, string Help)> Commands { get; } =
    [
        ("bot [--headless] [--minutes M] ...", "play the game by the input alone to the end of the story (see the README)"),
    ];

    // a whole chain takes some twenty minutes of play; past this the run has lost its way
    private const double ChainLimitSeconds = 3600;
    /// <summary>
    /// Game seconds a frame in a headless run: at 0.05 a game second is 20 frames, and 3600 s of
    /// play is 72000 frames.
    /// </summary>
    private const double FrameTime = 0.05;

    /// <summary>
    /// Filled by Parse alone. Seed and Minutes have to stay fields, because TryParse writes them as
    /// out arguments and a property cannot be passed that way.
    /// </summary>
    private sealed class Options
    {
        public string? DataDirectory;
        public ulong Seed;
        /// <summary>
        /// Zero means the option was not given: Parse refuses zero and below, so Run can take a
        /// value above zero as a wish for a soak.
        /// </summary>
        public double Minutes;
        public bool Headless;
        public readonly List<string> Faults = [];
        public string? Report;
        public string? Screenshots;
    }

    /// <summary>
    /// Expects the arguments after the command word, since Parse would refuse the word itself as an
    /// unexpected argument.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var (options, problem) = Parse(args);
        if (options is null)
        {
            error.WriteLine($"prickle bot: {problem}");
            error.WriteLine(Usage);
            return Program.UsageError;
        }
        // The new GUID gives a run without --data-dir a folder of its own, so it starts with no
        // save and meets no other run's lock.
        var directory = options.DataDirectory ?? Path.Combine(Path.GetTempPath(), $"prickle-bot-{Guid.NewGuid():N}");
        // This first AppOptions serves only to find and lock the folder; the loop builds its own
        // for session 0 as well.
        var first = Session(options, directory, 0);
        // held for the whole run: the sessions are engines of this process, and no game of another may share the folder
        using var folderLock = FolderLock.Take(first.Paths().DataDirectory, () => first.Paths().Prepare(), out var refusal, out var refusedWith);
        if (folderLock is null)
        {
            error.WriteLine($"prickle bot: {refusal}");
            return refusedWith;
        }
        var reportFile = options.Report ?? Path.Combine(directory, "bot-report.json");
        if (options.Screenshots is { } shotsDirectory)
        {
            if (options.Headless)
            {
                error.WriteLine("prickle bot: --screenshots needs a window; leave out --headless");
                return Program.UsageError;
            }
            Directory.CreateDirectory(shotsDirectory);
        }
        output.WriteLine($"bot: playing from the save in {directory}; the report goes to {reportFile}");

        var report = new BotReport();
        var soak = options.Minutes * 60;
        var brain = new BotBrain(report, new EngineRandom(options.Seed), soak, error) { Screenshots = options.Screenshots };
        // A backstop for a brain that does not finish by itself: --minutes 30 gives a soak of 1800
        // s and a limit of 2400 s. It is compared between sessions only, so it does not cut a
        // session short.
        var limit = soak > 0 ? soak + 600 : ChainLimitSeconds;
        DisplayConnection? display = null;
        if (!options.Headless && !WindowHost.TryPrepare(error, "prickle bot", out display))
            return Program.RunFailed;
        // Stays null in a headless run, which a using declaration accepts.
        using var heldDisplay = display;
        using var quit = new QuitSignal();
        // Has no end condition of its own: the breaks below leave it on a failure, on a finished
        // brain or past the limit.
        for (var session = 0; ; session++)
        {
            // a new engine starts from what a new process has: its own hub empty, the save on the disk
            var app = Session(options, directory, session);
            int code;
            // New for each session and counting from zero, which is why its figures are added to
            // the report and not assigned.
            var log = new BotLog(options.Faults);
            using (var host = new GameHost(app, input: engine => new BotPlayer(brain)))
            {
                host.Engine.Log.AddSink(log);
                brain.Begin(host.Engine);
                code = options.Headless ? HeadlessRun.Run(host, app, quit) : WindowHost.Run(host, app, quit, display);
                brain.End();
                report.Sessions++;
                report.Errors += log.Errors;
                report.FaultErrors += log.FaultErrors;
                report.ErrorLines.AddRange(log.Lines);
                report.Warnings += host.Engine.Log.WarningCount;
                // Has to stay inside the using block, while the session's engine still exists.
                brain.Tally();
            }
            // Comes after the host is disposed, so that the collection it forces can free the
            // engine and the sample shows what outlives a session.
            report.SessionEnded();
            if (SaveProblem(directory) is { } damaged) report.Failures.Add(damaged);
            // Tested before the exit code, so an interrupted session is told as an interruption
            // and not as a bad code too.
            if (quit.Requested) report.Failures.Add("the run was interrupted");
            else if (code != 0) report.Failures.Add($"session {session + 1} ended with exit code {code}");
            if (brain.Failure is { } failure) report.Failures.Add(failure);
            if (report.Failures.Count > 0 || brain.Finished) break;
            if (report.GameSeconds > limit)
            {
                report.Failures.Add(string.Create(CultureInfo.InvariantCulture, $"the chain had not ended after {limit:F0} s of play (at mission {report.MissionIndex})"));
                break;
            }
        }
        // Error lines do not stop the loop, they fail the run here. ErrorLines[0] exists whenever
        // Errors is above zero, because BotLog keeps the first lines it counts.
        if (report.Errors > 0) report.Failures.Add($"the log has {report.Errors} error lines, the first: {report.ErrorLines[0]}");
        if (report.MemoryKeepsGrowing) report.Failures.Add("the managed memory grew from session to session");
        try
        {
            // Written after the checks above so the file holds their failures. A failed write can
            // show only in the summary and the exit code.
            report.Write(reportFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"prickle bot: the report could not be written to '{reportFile}': {e.Message}");
            report.Failures.Add("the report could not be written");
        }
        report.Summary(output);
        return report.Failures.Count == 0 ? 0 : Program.RunFailed;
    }

    private static AppOptions Session(Options options, string directory, int session)
    {
        // Each session gets the next seed, so --seed 7 plays sessions with 7, 8 and 9: they differ
        // from each other, yet the same command gives the same row of seeds.
        var app = new AppOptions { Headless = options.Headless, DataDirectory = directory, Seed = options.Seed + (ulong)session, FrameTime = FrameTime };
        app.Faults.AddRange(options.Faults);
        return app;
    }

    /// <summary>
    /// Returns null when there is nothing to complain of, which includes a folder with no save yet.
    /// </summary>
    private static string? SaveProblem(string directory)
    {
        var path = Path.Combine(directory, "game.save");
        if (!File.Exists(path)) return null;
        try
        {
            using var stream = File.OpenRead(path);
            return SaveFileFormat.TryRead(stream, out _, out var reason) ? null : $"the save does not read: {reason}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the save cannot be opened: {e.Message}";
        }
    }

    /// <summary>
    /// Gives either the options or the problem, with the other null, and stops at the first bad
    /// argument. A repeated option overwrites the earlier value, except --fault, which collects.
    /// </summary>
    private static (Options?, string?) Parse(string[] args)
    {
        var options = new Options();
        for (var i = 0; i < args.Length; i++)
        {
            // Moves i onto the value it returns, so the loop's own step then passes it: for
            // "--seed 7" at index 0 it returns args[1] and leaves i at 1. Null when nothing
            // follows.
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--headless":
                    options.Headless = true;
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) return (null, "--data-dir needs a directory");
                    options.DataDirectory = dir;
                    break;
                case "--seed":
                    // TryParse returns false for null, so a missing value and a malformed one
                    // share this message. NumberStyles.None refuses signs and spaces.
                    if (!ulong.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out options.Seed)) return (null, "--seed needs a whole number of at least 0");
                    break;
                case "--minutes":
                    // The finite test is needed for NaN, which parses and is not caught by the
                    // comparison with zero.
                    if (!double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out options.Minutes) || !double.IsFinite(options.Minutes) || options.Minutes <= 0)
                        return (null, "--minutes needs a number of game minutes above 0");
                    break;
                case "--fault":
                    var fault = Value();
                    if (fault is null || !ServiceFaults.Names.Contains(fault)) return (null, $"--fault needs one of {string.Join(", ", ServiceFaults.Names)}");
                    options.Faults.Add(fault);
                    break;
                case "--screenshots":
                    if (Value() is not { Length: > 0 } shots) return (null, "--screenshots needs a directory");
                    options.Screenshots = shots;
                    break;
                case "--report":
                    if (Value() is not { Length: > 0 } report) return (null, "--report needs a file");
                    options.Report = report;
                    break;
                default:
                    return (null, args[i].StartsWith('-') ? $"unknown option '{args[i]}'" : $"unexpected argument '{args[i]}'");
            }
        }
        return (options, null);
    }
}
