using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Prickle.Engine.Platform;

/// <summary>Tells regular files from everything else a path can name, without opening it.</summary>
public static partial class FileKinds
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int LinkType = 0xA000;
    private const long NanosecondsPerSecond = 1_000_000_000;

    /// <summary>The kind of <paramref name="path"/>, following links.</summary>
    public static FileKind Of(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsWindows())
        {
            return ByManagedApi(path);
        }
        try
        {
            if (Stat(path, out var status) != 0)
            {
                return FileKind.Missing;
            }
            return (status.Mode & TypeMask) switch
            {
                RegularType => FileKind.Regular,
                DirectoryType => FileKind.Directory,
                _ => FileKind.Special,
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the runtime's native layer nothing tells a pipe from a file; reading on is what we did before.
            return ByManagedApi(path);
        }
    }

    /// <summary>
    /// The name <paramref name="path"/> itself, a link not followed (lstat(2)); null when there is none. Allocates
    /// nothing, so a folder can be watched for changes every second of play.
    /// </summary>
    public static FileEntry? Entry(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsWindows())
        {
            return ByManagedApi(path) is var kind and not FileKind.Missing ? new FileEntry(kind, new FileInfo(path).LinkTarget is not null, 0, 0, 0, 0, 0) : null;
        }
        return LStat(path, out var status) == 0 ? EntryOf(status) : null;
    }

    /// <summary>The file an open handle reads (fstat(2)): what was opened, whatever its name names by now.</summary>
    public static FileEntry? Entry(SafeFileHandle handle)
    {
        ArgumentNullException.ThrowIfNull(handle);
        if (OperatingSystem.IsWindows())
        {
            return new FileEntry(FileKind.Regular, false, RandomAccess.GetLength(handle), 0, 0, 0, 0);
        }
        return FStat(handle, out var status) == 0 ? EntryOf(status) : null;
    }

    private static FileEntry EntryOf(in FileStatus status) => new(
        (status.Mode & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Special,
        },
        (status.Mode & TypeMask) == LinkType,
        status.Size,
        status.Dev,
        status.Ino,
        status.MTime * NanosecondsPerSecond + status.MTimeNsec,
        status.CTime * NanosecondsPerSecond + status.CTimeNsec);

    /// <summary>The one line a command says when a path it must read is not a regular file; null when it is one.</summary>
    public static string? NotARegularFile(string path) => Of(path) switch
    {
        FileKind.Regular => null,
        FileKind.Missing => "no such file",
        FileKind.Directory => "is a directory",
        _ => "is not a regular file",
    };

    private static FileKind ByManagedApi(string path) =>
        File.Exists(path) ? FileKind.Regular : Directory.Exists(path) ? FileKind.Directory : FileKind.Missing;

    /*
     * The managed file API reports a named pipe or a device as a normal file, and opening a pipe blocks until
     * someone writes to it. The file type is only in stat(2); the runtime's own native layer (which every .NET
     * process on Unix loads) offers it with one layout on every Unix, unlike libc's struct stat. The mode's
     * type bits are its own constants, which match the POSIX ones.
     */
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out FileStatus status);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_LStat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LStat(string path, out FileStatus status);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FStat")]
    private static partial int FStat(SafeFileHandle handle, out FileStatus status);

    [StructLayout(LayoutKind.Sequential)]
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
        public uint Uid;
        public uint Gid;
        public long Size;
        public long ATime;
        public long ATimeNsec;
        public long MTime;
        public long MTimeNsec;
        public long CTime;
        public long CTimeNsec;
        public long BirthTime;
        public long BirthTimeNsec;
        public long Dev;
        public long RDev;
        public long Ino;
        public uint UserFlags;
    }
}
