using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Raylib_cs;

namespace Prickle.Engine.Desktop;

/// <summary>
/// The window library's native code. A folder build has it beside the executable, where it is
/// found as usual; a single file carries it inside this assembly and unpacks it once into the
/// user's cache folder (<c>$XDG_CACHE_HOME/prickle/native</c>, by default <c>~/.cache</c>), in a
/// folder named by its contents, so builds never mix and a damaged copy is written again.
/// </summary>
public static class WindowLibrary
{
    private const string PackedName = "native/libraylib.so";
    private const string FileName = "libraylib.so";
    private const string ImportName = "raylib";

    private static string? _loadedFrom;

    /// <summary>Makes the library loadable; null when it is, or the one line saying why it is not.</summary>
    public static string? Prepare(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (_loadedFrom is not null)
            return null;
        using var packed = typeof(WindowLibrary).Assembly.GetManifestResourceStream(PackedName);
        if (packed is null)
            return null;
        var bytes = new byte[packed.Length];
        packed.ReadExactly(bytes);
        var cache = CacheFolder(environment);
        if (cache is null)
            return "the window library has no folder to be unpacked into: neither XDG_CACHE_HOME nor HOME names an absolute folder";
        var folder = Path.Combine(cache, "prickle", "native", Convert.ToHexStringLower(SHA256.HashData(bytes))[..16]);
        var file = Path.Combine(folder, FileName);
        try
        {
            if (!Holds(file, bytes))
                Unpack(folder, file, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the window library could not be unpacked into '{folder}' ({e.Message.TrimEnd('.')}); set XDG_CACHE_HOME to a folder you can write";
        }
        NativeLibrary.SetDllImportResolver(typeof(Raylib).Assembly, Resolve);
        _loadedFrom = file;
        return null;
    }

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath) =>
        name == ImportName && _loadedFrom is { } file ? NativeLibrary.Load(file) : 0;

    private static string? CacheFolder(Func<string, string?> environment)
    {
        var cache = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(cache) && Path.IsPathRooted(cache))
            return cache;
        var home = environment("HOME");
        return !string.IsNullOrEmpty(home) && Path.IsPathRooted(home) ? Path.Combine(home, ".cache") : null;
    }

    private static bool Holds(string file, byte[] bytes)
    {
        if (!File.Exists(file) || new FileInfo(file).Length != bytes.Length)
            return false;
        return File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes);
    }

    // written beside its place and renamed into it, so a second game starting at the same time
    // never loads half a library
    private static void Unpack(string folder, string file, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{FileName}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, file, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }
}
