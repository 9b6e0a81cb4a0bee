using System.Globalization;
using Prickle.Engine.Core;

namespace Prickle.Engine.Platform;

/// <summary>Writes a crash report with the exception and the latest log lines to the log directory before the process ends.</summary>
public sealed class CrashReporter
{
    private readonly string _logDirectory;
    private readonly CapturedLog _recent = new(200);

    public CrashReporter(string logDirectory, EngineLog log)
    {
        _logDirectory = logDirectory;
        log.AddSink(_recent);
    }

    /// <summary>Catches exceptions that no code handles, on any thread.</summary>
    public void Install() =>
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Write(e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString()));

    /// <summary>Writes the report and returns its path (null when even that failed).</summary>
    public string? Write(Exception exception)
    {
        try
        {
            Directory.CreateDirectory(_logDirectory);
            var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            var path = Path.Combine(_logDirectory, $"crash-{stamp}.txt");
            using var writer = new StreamWriter(path);
            writer.WriteLine($"Prickle crashed at {DateTime.UtcNow:O} (UTC).");
            writer.WriteLine($"Runtime: {Environment.Version}, OS: {Environment.OSVersion}");
            writer.WriteLine();
            writer.WriteLine(exception.ToString());
            writer.WriteLine();
            writer.WriteLine("Latest log lines:");
            foreach (var entry in _recent.Entries) writer.WriteLine(entry.ToString());
            return path;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
