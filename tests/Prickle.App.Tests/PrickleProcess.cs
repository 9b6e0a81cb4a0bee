/*
 * Starts prickle.dll through dotnet as a separate process, waits for it up to a time limit and
 * returns its exit code with both outputs. RunInWindow adds the virtual display's environment and
 * hands over to Run.
 */
using System.Diagnostics;

namespace Prickle.App.Tests;

/// <summary>The built executable run as a player runs it, with its exit code and both outputs.</summary>
internal static class PrickleProcess
{
    /// <summary>The executable in a window on the test run's virtual display.</summary>
    public static (int Code, string Output, string Error) RunInWindow(IEnumerable<string> args, TimeSpan? limit = null)
    {
        Assert.True(File.Exists(VirtualDisplay.Xvfb), "Xvfb is needed for the window test (apt-get install xvfb)");
        return Run(args, VirtualDisplay.Environment, limit: limit);
    }

    public static (int Code, string Output, string Error) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, IEnumerable<string>? launcher = null, TimeSpan? limit = null)
    {
        // A launcher comes first, so it becomes the program started and gets the dotnet command as
        // its arguments.
        var command = (launcher ?? []).Concat(["dotnet", Path.Combine(AppContext.BaseDirectory, "prickle.dll")]).Concat(args).ToList();
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in command.Skip(1))
            start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            // A null value removes a variable the child would otherwise inherit.
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        // Both pipes are drained while waiting; a child that filled an unread one would block and
        // never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit ?? TimeSpan.FromMinutes(2)))
        {
            // The whole tree is killed so that no child keeps stdout open and stalls the read
            // below.
            process.Kill(entireProcessTree: true);
            return (-1, stdout.Result, "timed out");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
