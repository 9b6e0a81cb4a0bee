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
    /// <summary>The line as the log file has it: "[    0.017] WARNING text".</summary>
    public override string ToString()
    {
        // room for the widest time a double writes
        var line = new char[Message.Length + 48];
        return TryFormat(line, out var written) ? new string(line, 0, written) : Message;
    }

    /// <summary>Writes the line as <see cref="ToString"/> has it, allocating nothing; false when it does not fit.</summary>
    public bool TryFormat(Span<char> destination, out int written)
    {
        // by hand: an interpolated number is boxed where the compiler does not optimise
        written = 0;
        Span<char> time = stackalloc char[32];
        if (!RealTime.TryFormat(time, out var digits, "0.000", CultureInfo.InvariantCulture)) return false;
        var level = LevelName;
        var length = 1 + Math.Max(9, digits) + 2 + Math.Max(7, level.Length) + 1 + Message.Length;
        if (destination.Length < length) return false;
        destination[written++] = '[';
        written += Padded(destination[written..], time[..digits], 9, right: true);
        destination[written++] = ']';
        destination[written++] = ' ';
        written += Padded(destination[written..], level, 7, right: false);
        destination[written++] = ' ';
        Message.CopyTo(destination[written..]);
        written += Message.Length;
        return true;
    }

    private static int Padded(Span<char> destination, ReadOnlySpan<char> text, int width, bool right)
    {
        var pad = Math.Max(0, width - text.Length);
        destination[..pad].Fill(' ');
        text.CopyTo(destination[(right ? pad : 0)..]);
        if (!right) destination.Slice(text.Length, pad).Fill(' ');
        return text.Length + pad;
    }

    private string LevelName => Level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARNING",
        _ => "ERROR",
    };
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
