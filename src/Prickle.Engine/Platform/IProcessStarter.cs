namespace Prickle.Engine.Platform;

/// <summary>Starts a program with an argument list, never through a shell.</summary>
public interface IProcessStarter
{
    /// <summary>Starts <paramref name="program"/> and returns without waiting; throws when it cannot be started.</summary>
    void Start(string program, IReadOnlyList<string> arguments);
}

/// <summary>Starts nothing and remembers what it was asked to start: for runs without a desktop, and for tests.</summary>
public sealed class HeadlessProcessStarter : IProcessStarter
{
    private readonly List<(string Program, IReadOnlyList<string> Arguments)> _started = [];

    public IReadOnlyList<(string Program, IReadOnlyList<string> Arguments)> Started => _started;

    public void Start(string program, IReadOnlyList<string> arguments) => _started.Add((program, [.. arguments]));
}
