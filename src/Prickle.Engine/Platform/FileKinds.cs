using System.Runtime.InteropServices;

namespace Prickle.Engine.Platform;

/// <summary>Tells regular files from everything else a path can name, without opening it.</summary>
public static partial class FileKinds
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>The kind of <paramref name="path"/>, following links.</summary>
    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return File.Exists(path) ? FileKind.Regular : Directory.Exists(path) ? FileKind.Other : FileKind.Missing;
        }
        try
        {
            if (Stat(path, out var status) != 0)
            {
                return FileKind.Missing;
            }
            return (status.Mode & TypeMask) == RegularType ? FileKind.Regular : FileKind.Other;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the runtime's native layer nothing tells a pipe from a file; reading on is what we did before.
            return File.Exists(path) ? FileKind.Regular : Directory.Exists(path) ? FileKind.Other : FileKind.Missing;
        }
    }

    /*
     * The managed file API reports a named pipe or a device as a normal file, and opening a pipe blocks until
     * someone writes to it. The file type is only in stat(2); the runtime's own native layer (which every .NET
     * process on Unix loads) offers it with one layout on every Unix, unlike libc's struct stat. The mode's
     * type bits are its own constants, which match the POSIX ones.
     */
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out FileStatus status);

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
