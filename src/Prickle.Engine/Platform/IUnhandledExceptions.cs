namespace Prickle.Engine.Platform;

/// <summary>Where exceptions that no code handled are announced: the process (<see cref="ProcessExceptions"/>), or a stand-in.</summary>
public interface IUnhandledExceptions
{
    event UnhandledExceptionEventHandler UnhandledException;
}
