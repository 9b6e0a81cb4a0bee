using Prickle.Engine.Core;

namespace Prickle.App.Bot;

/// <summary>
/// Hears a session's log for the bot: an error line fails the run, except one that reports the very
/// fault the run injected ("... (fault services-throw)"), which is the game saying it met it.
/// </summary>
internal sealed class BotLog(IReadOnlyList<string> faults) : ILogSink
{
    private const int KeptLines = 20;

    public int Errors { get; private set; }

    public int FaultErrors { get; private set; }

    public List<string> Lines { get; } = [];

    public void Write(in LogEntry entry)
    {
        if (entry.Level != LogLevel.Error) return;
        var message = entry.Message;
        if (faults.Any(fault => message.Contains($"(fault {fault})", StringComparison.Ordinal)))
        {
            FaultErrors++;
            return;
        }
        Errors++;
        if (Lines.Count < KeptLines) Lines.Add(message);
    }
}
