/*
 * Checks that CrashReporter writes an exception together with recent log lines, and that disposing
 * it ends both its log collection and its listening for unhandled exceptions. Tests either call
 * Write directly or install the reporter on StandInExceptions and raise an exception there, so the
 * real process events are not involved. Reports go beneath a uniquely named temporary directory
 * that Dispose removes.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.Engine.Tests.Platform;

public sealed class CrashReporterTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. The reporter has to create the directory when it writes, and
    /// Dispose checks that it exists before deleting it.
    /// </summary>
    private readonly string _directory = Path.Combine(Path.GetTempPath(), $"prickle-crash-{Guid.NewGuid():N}");

    [Fact]
    public void A_crash_report_holds_the_exception_and_the_latest_log_lines()
    {
        var log = new EngineLog();
        var reporter = new CrashReporter(_directory, log);
        log.Warning("the pond froze");

        var path = reporter.Write(new InvalidOperationException("hedgehog lost"));

        Assert.NotNull(path);
        Assert.StartsWith(_directory, path, StringComparison.Ordinal);
        var text = File.ReadAllText(path);
        Assert.Contains("InvalidOperationException: hedgehog lost", text, StringComparison.Ordinal);
        Assert.Contains("the pond froze", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_disposed_reporter_no_longer_writes_reports_for_the_host_after_it()
    {
        var crashes = new StandInExceptions();
        var first = Path.Combine(_directory, "first");
        var second = Path.Combine(_directory, "second");
        // The using statement disposes the first reporter before the second is installed, as when
        // one host ends and another starts in the same process.
        using (var earlier = new CrashReporter(first, new EngineLog()))
            earlier.Install(crashes);
        var later = new CrashReporter(second, new EngineLog());
        later.Install(crashes);

        crashes.Raise(new InvalidOperationException("hedgehog lost"));
        later.Dispose();

        // An empty first directory is accepted; only a report inside it would show that the
        // disposed reporter still reacted.
        Assert.False(Directory.Exists(first) && Directory.EnumerateFiles(first).Any(), "the first host's reporter still listens");
        Assert.Single(Directory.GetFiles(second));
        Assert.False(crashes.HasListeners(), "a disposed reporter left its handler behind");
    }

    [Fact]
    public void A_disposed_reporter_stops_collecting_log_lines()
    {
        var log = new EngineLog();
        var reporter = new CrashReporter(_directory, log);
        reporter.Dispose();
        log.Warning("said after the host ended");

        // Write still works after Dispose. The warning was logged after it, so finding that text
        // would mean the log subscription survived.
        var text = File.ReadAllText(reporter.Write(new InvalidOperationException("late"))!);

        Assert.DoesNotContain("said after the host ended", text, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        if (Directory.Exists(_directory)) Directory.Delete(_directory, recursive: true);
    }
}

/// <summary>Unhandled exceptions a test announces itself, as the process would.</summary>
internal sealed class StandInExceptions : IUnhandledExceptions
{
    public event UnhandledExceptionEventHandler? UnhandledException;

    /// <summary>
    /// Handlers run synchronously, so a report is on disk when this returns. With no handler
    /// attached it does nothing.
    /// </summary>
    public void Raise(Exception e) => UnhandledException?.Invoke(this, new UnhandledExceptionEventArgs(e, isTerminating: false));

    /// <summary>
    /// A field-like event becomes null once its last handler is removed, which makes a leftover
    /// subscription visible.
    /// </summary>
    public bool HasListeners() => UnhandledException is not null;
}
