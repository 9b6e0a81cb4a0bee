/*
 * Passes subscriptions straight to the current AppDomain and keeps no handler list, so handlers
 * stay attached until removed with an equal delegate.
 */
namespace Prickle.Engine.Platform;

/// <summary>The process's own unhandled exceptions, on any thread.</summary>
public sealed class ProcessExceptions : IUnhandledExceptions
{
    public static ProcessExceptions Instance { get; } = new();

    private ProcessExceptions() { }

    public event UnhandledExceptionEventHandler UnhandledException
    {
        add => AppDomain.CurrentDomain.UnhandledException += value;
        remove => AppDomain.CurrentDomain.UnhandledException -= value;
    }
}
