using System.Runtime.InteropServices;

namespace Prickle.Engine.Platform;

public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A named pipe, socket or device: opening one to read it may block for ever or never end.</summary>
    Special,
}

/// <summary>Tells what a path names before it is opened, which .NET alone cannot: its file attributes read "Normal" for a named pipe too.</summary>
public static partial class FileKinds
{
    private const int CurrentDirectory = -100;
    private const uint TypeMask = 0x1;
    private const int ModeOffset = 28;
    private const int StatxSize = 256;
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    public static FileKind Of(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return OfLinux(path);
            }
            catch (EntryPointNotFoundException)
            {
                // a C library older than statx: fall back to what .NET can tell
            }
        }
        if (Directory.Exists(path))
            return FileKind.Directory;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    private static FileKind OfLinux(string path)
    {
        // struct statx has one layout on every architecture, unlike struct stat
        var buffer = new byte[StatxSize];
        if (Statx(CurrentDirectory, path, 0, TypeMask, buffer) != 0)
            return FileKind.Missing;
        var type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeBits;
        return type switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    /// <summary>The one line a command says when a path it must read is not a regular file; null when it is one.</summary>
    public static string? NotARegularFile(string path) => Of(path) switch
    {
        FileKind.Regular => null,
        FileKind.Missing => "no such file",
        FileKind.Directory => "is a directory",
        _ => "is not a regular file",
    };

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, [Out] byte[] buffer);
}
