using System.Runtime.InteropServices;

namespace Prickle.App;

/// <summary>Turns Ctrl+C and SIGTERM into a request to stop after the current frame, so the game quits cleanly.</summary>
internal sealed class QuitSignal : IDisposable
{
    private readonly PosixSignalRegistration? _terminate;
    private readonly PosixSignalRegistration? _interrupt;
    private volatile bool _requested;

    public QuitSignal()
    {
        if (OperatingSystem.IsWindows()) return;
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle);
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle);
    }

    public bool Requested => _requested;

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        _terminate?.Dispose();
        _interrupt?.Dispose();
    }
}
