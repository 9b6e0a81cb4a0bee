using System.Globalization;
using System.Text;
using Prickle.Engine.Core;

namespace Prickle.Engine.Platform;

/// <summary>
/// Writes a crash report with the exception and the latest log lines to the log directory before
/// the process ends. Disposing it stops it listening, so a later host's crashes are not reported
/// into this one's directory too.
/// </summary>
public sealed class CrashReporter : IDisposable
{
    private readonly string _logDirectory;
    private readonly EngineLog _log;
    private readonly CapturedLog _recent = new(200);
    private IUnhandledExceptions? _source;

    public CrashReporter(string logDirectory, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _logDirectory = logDirectory;
        _log = log;
        log.AddSink(_recent);
    }

    /// <summary>Reports the exceptions that no code handles (the process's, unless told otherwise) until disposed.</summary>
    public void Install(IUnhandledExceptions? source = null)
    {
        if (_source is not null)
            throw new InvalidOperationException("The crash reporter is already installed.");
        _source = source ?? ProcessExceptions.Instance;
        _source.UnhandledException += OnUnhandled;
    }

    public void Dispose()
    {
        _source?.UnhandledException -= OnUnhandled;
        _source = null;
        _log.RemoveSink(_recent);
    }

    private void OnUnhandled(object? sender, UnhandledExceptionEventArgs e) =>
        Write(e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString()));

    /// <summary>Writes the report and returns its path (null when even that failed).</summary>
    public string? Write(Exception exception)
    {
        var report = new StringBuilder();
        report.AppendLine(CultureInfo.InvariantCulture, $"Prickle crashed at {DateTime.UtcNow:O} (UTC).");
        report.AppendLine(CultureInfo.InvariantCulture, $"Runtime: {Environment.Version}, OS: {Environment.OSVersion}");
        report.AppendLine();
        report.AppendLine(exception.ToString());
        report.AppendLine();
        report.AppendLine("Latest log lines:");
        foreach (var entry in _recent.Entries) report.AppendLine(entry.ToString());
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var path = Path.Combine(_logDirectory, $"crash-{stamp}.txt");
        try
        {
            Directory.CreateDirectory(_logDirectory);
            File.WriteAllText(path, report.ToString());
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a full disk leaves an empty or cut-off report, which would only mislead whoever finds it
            try { File.Delete(path); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return null;
        }
    }
}
