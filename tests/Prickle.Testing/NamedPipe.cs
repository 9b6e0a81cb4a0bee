using System.Runtime.InteropServices;

namespace Prickle.Testing;

/// <summary>Makes a named pipe, the file that blocks whoever opens it to read until someone writes.</summary>
public static partial class NamedPipe
{
    /// <summary>Returns 0 when made, as the C call does.</summary>
    public static int Make(string path) => MakeFifo(path, 0x180);

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, uint mode);
}
