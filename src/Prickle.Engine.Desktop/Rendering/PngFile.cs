using Prickle.Engine.Mathematics;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Prickle.Engine.Desktop.Rendering;

/// <summary>
/// Writes an image to a PNG file, whole or not at all: the picture is encoded in memory, written
/// beside the file under a temporary name and put in its place only once all of it is on the disk,
/// so a full disk leaves no truncated picture behind. Needs no window.
/// </summary>
public static unsafe class PngFile
{
    /// <summary>False when the file could not be written.</summary>
    public static bool Write(Texture2D image, string path)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentException.ThrowIfNullOrEmpty(path);
        // Raylib picks the format by the extension and would quietly write nothing for another one
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"'{path}' does not end in .png", nameof(path));
        // Raylib's info lines would fill the console of a command that otherwise prints nothing
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        fixed (Color32* pixels = image.Pixels)
            return Write(View(image, pixels), path);
    }

    /// <summary>Raylib's view of the pixels, valid while they stay pinned.</summary>
    internal static RlImage View(Texture2D image, Color32* pixels) => new()
    {
        Data = pixels,
        Width = image.Width,
        Height = image.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    internal static bool Write(RlImage image, string path)
    {
        int size;
        byte* encoded;
        fixed (byte* type = ".png\0"u8)
            encoded = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (encoded == null)
            return false;
        try
        {
            return Store(new ReadOnlySpan<byte>(encoded, size), path);
        }
        finally
        {
            Raylib.MemFree(encoded);
        }
    }

    private static bool Store(ReadOnlySpan<byte> png, string path)
    {
        var full = Path.GetFullPath(path);
        // a device or a pipe (such as /dev/stdout) cannot be put in place by a rename: written straight
        if (File.Exists(full) && (File.GetAttributes(full) & FileAttributes.Device) != 0)
            return WriteAll(png, full, FileMode.Open);
        var temporary = Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileName(full)}.{Environment.ProcessId}.tmp");
        if (!WriteAll(png, temporary, FileMode.Create))
        {
            TryDelete(temporary);
            return false;
        }
        try
        {
            File.Move(temporary, full, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            return false;
        }
    }

    private static bool WriteAll(ReadOnlySpan<byte> bytes, string path, FileMode mode)
    {
        try
        {
            using var stream = new FileStream(path, mode, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
            return true;
        }
        // a file past what the file system (or the process's limit) allows is told as an out-of-range length
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the folder refused the write in the first place; nothing of it is left to clean
        }
    }
}
