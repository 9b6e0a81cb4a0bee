using System.Runtime.InteropServices;

namespace Prickle.Engine.Serialization;

/// <summary>
/// Flushes a folder's entries to disk (fsync(2) on the folder), so a rename in it survives a power cut. The
/// managed API opens no folder, so this goes through the runtime's own native layer, which every .NET process on
/// Unix loads.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnlyCloseOnExec = 0x0010;

    /// <summary>Flushes <paramref name="directory"/>; false when the system would not (the rename itself has happened).</summary>
    public static bool Flush(string directory)
    {
        if (OperatingSystem.IsWindows())
        {
            // NTFS journals a rename with the file's own flush
            return true;
        }
        var fd = Open(directory, ReadOnlyCloseOnExec, 0);
        if (fd < 0)
        {
            return false;
        }
        var flushed = FSync(fd) == 0;
        _ = Close(fd);
        return flushed;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint Open(string path, int flags, int mode);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FSync")]
    private static partial int FSync(nint fd);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Close")]
    private static partial int Close(nint fd);
}
