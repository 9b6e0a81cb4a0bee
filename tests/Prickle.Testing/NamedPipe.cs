using System.Runtime.InteropServices;

namespace Prickle.Testing;

/// <summary>Named pipes for tests of code that must never open one: opening a pipe to read blocks until someone writes to it.</summary>
public static partial class NamedPipe
{
    /// <summary>Returns 0 when made, as the C call does.</summary>
    public static int Make(string path) => MakeFifo(path, 0x180);

    public static void Create(string path)
    {
        if (Make(path) != 0)
        {
            throw new InvalidOperationException($"mkfifo {path} failed with errno {Marshal.GetLastPInvokeError()}");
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

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MakeFifo(string path, uint mode);
}
