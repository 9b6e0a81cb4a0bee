using System.Runtime.InteropServices;

namespace Prickle.App;

/// <summary>
/// Turns Ctrl+C, SIGTERM and SIGHUP (the terminal closed) into a request to stop after the current
/// frame, so the game quits cleanly and saves; a second one while it is quitting ends the process at
/// once, with the shell's code for the signal (130, 143, 129), for a quit that hangs.
/// </summary>
internal sealed class QuitSignal : IDisposable
{
    public const int InterruptedExit = 130;
    public const int TerminatedExit = 143;
    public const int HangUpExit = 129;

    private readonly PosixSignalRegistration? _terminate;
    private readonly PosixSignalRegistration? _interrupt;
    private readonly PosixSignalRegistration? _hangUp;
    private readonly Action<int> _exit;
    private int _received;

    public QuitSignal()
        : this(Environment.Exit)
    {
    }

    /// <param name="exit">Ends the process with the given code; tests pass a stand-in.</param>
    internal QuitSignal(Action<int> exit)
    {
        _exit = exit;
        if (OperatingSystem.IsWindows()) return;
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle);
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle);
        _hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Handle);
    }

    public bool Requested => Volatile.Read(ref _received) > 0;

    /// <summary>What a signal does, apart from the runtime's registration.</summary>
    internal void Receive(PosixSignal signal)
    {
        if (Interlocked.Increment(ref _received) > 1)
            _exit(signal switch
            {
                PosixSignal.SIGINT => InterruptedExit,
                PosixSignal.SIGHUP => HangUpExit,
                _ => TerminatedExit,
            });
    }

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        Receive(context.Signal);
    }

    public void Dispose()
    {
        _terminate?.Dispose();
        _interrupt?.Dispose();
        _hangUp?.Dispose();
    }
}
