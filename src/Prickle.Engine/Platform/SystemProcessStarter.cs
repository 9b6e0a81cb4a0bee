using System.Diagnostics;

namespace Prickle.Engine.Platform;

/// <summary>Starts real processes: the arguments go to the program as they are, with no shell to read them.</summary>
public sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(string program, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        // the opener hands the link to the browser and ends; nobody waits for it
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start.");
    }
}
