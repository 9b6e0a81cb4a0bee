namespace Prickle.Engine.Core;

/// <summary>Info lines to standard output, warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly LogLine _line = new();

    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel) return;
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(_line.Of(entry));
    }

    public override string ToString() => "The console";
}

/// <summary>Appends every line to a file, flushed per line so a crash loses nothing.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly LogLine _line = new();

    public FileLogSink(string path)
    {
        Path = path;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(in LogEntry entry) => _writer.WriteLine(_line.Of(entry));

    public override string ToString() => $"The log file {Path}";

    public void Dispose()
    {
        // a line that could not be written is still buffered, and closing tries it once more
        try { _writer.Dispose(); }
        catch (IOException) { }
    }
}

/// <summary>Keeps lines in memory: the whole log for tests, or the latest lines for a crash report.</summary>
public sealed class CapturedLog(int capacity = int.MaxValue) : ILogSink
{
    private readonly Queue<LogEntry> _entries = new();

    public IReadOnlyCollection<LogEntry> Entries => _entries;

    public void Write(in LogEntry entry)
    {
        if (_entries.Count == capacity) _entries.Dequeue();
        _entries.Enqueue(entry);
    }

    public bool Contains(LogLevel level, string text)
    {
        foreach (var entry in _entries)
        {
            if (entry.Level == level && entry.Message.Contains(text, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public IEnumerable<string> Lines(LogLevel level) => _entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Clear() => _entries.Clear();
}

/// <summary>A line's text in a buffer kept for the next, so a line written in play allocates nothing.</summary>
internal sealed class LogLine
{
    private char[] _buffer = new char[256];

    public ReadOnlySpan<char> Of(in LogEntry entry)
    {
        int written;
        while (!entry.TryFormat(_buffer, out written)) _buffer = new char[_buffer.Length * 2];
        return _buffer.AsSpan(0, written);
    }
}
