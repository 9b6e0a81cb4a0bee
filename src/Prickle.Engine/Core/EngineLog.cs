using System.Globalization;

namespace Prickle.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the engine log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, long Frame, double RealTime)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"[{RealTime,9:0.000}] {Level.ToString().ToUpperInvariant(),-7} {Message}");
}

/// <summary>Where log lines go: the console, a file, a test's capture.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>The engine log: info, warning and error lines, counted and passed to every sink.</summary>
public sealed class EngineLog
{
    private readonly List<ILogSink> _sinks = [];
    private readonly Time? _time;

    public EngineLog() { }

    internal EngineLog(Time time) => _time = time;

    public int InfoCount { get; private set; }

    public int WarningCount { get; private set; }

    public int ErrorCount { get; private set; }

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}{Environment.NewLine}{exception.StackTrace}");

    public void Write(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Info: InfoCount++; break;
            case LogLevel.Warning: WarningCount++; break;
            default: ErrorCount++; break;
        }
        var entry = new LogEntry(level, message, _time?.FrameCount ?? 0, _time?.unscaledTime ?? 0);
        (ILogSink Sink, Exception Error)? failed = null;
        foreach (var sink in _sinks)
        {
            // A failing sink (a full disk, a closed console) must not take the game down with it.
            try { sink.Write(entry); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                failed ??= (sink, e);
            }
        }
        if (failed is var (broken, error))
        {
            // dropped, so a full disk costs one warning instead of a failed write every line
            _sinks.Remove(broken);
            Warning($"{broken} could not be written ({error.Message.TrimEnd('.')}); the log goes on without it.");
        }
    }
}
