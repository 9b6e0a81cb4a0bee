using System.Diagnostics;

namespace Prickle.Testing;

/// <summary>Named pipes for tests of code that must never open one: opening a pipe blocks until someone writes to it.</summary>
public static class NamedPipe
{
    public static void Create(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
        {
            throw new InvalidOperationException($"mkfifo {path} failed with {mkfifo.ExitCode}");
        }
    }

    /// <summary>
    /// After <paramref name="delay"/>, opens the pipe once for writing and closes it, which frees a reader stuck
    /// opening it (a reader then reads nothing): a test of that fault fails instead of hanging. Opening read and
    /// write never blocks itself.
    /// </summary>
    public static async Task UnblockReadersAfter(string path, TimeSpan delay, CancellationToken cancel)
    {
        try
        {
            await Task.Delay(delay, cancel);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            // The test ended first, or took the pipe away: nobody is waiting.
        }
    }
}
