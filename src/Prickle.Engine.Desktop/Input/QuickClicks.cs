using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Prickle.Engine.Desktop.Input;

/// <summary>
/// The mouse buttons pressed since the last frame, even those let go again before it (a quick click,
/// a touchpad's tap). The window library reads the buttons' state once a frame, so such a click
/// never shows there: this listens to the windowing layer's own button callback, chained in front
/// of the library's. That layer is linked into the library without exports, so its setter is found
/// in the library's symbol table; where it cannot be found, quick clicks go unseen as before.
/// </summary>
internal static unsafe class QuickClicks
{
    private const string Setter = "glfwSetMouseButtonCallback";
    private const string Anchor = "GetWindowHandle";
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_previous;
    private static int s_pressed;

    /// <summary>Listens to the open window's buttons; a reason when it cannot, or null.</summary>
    public static string? Install()
    {
        try
        {
            var library = LoadedLibrary();
            if (library is null) return "the window library's file is not among the loaded ones";
            var (setter, anchor) = (Symbol(library, Setter), Symbol(library, Anchor));
            if (setter == 0 || anchor == 0) return "the window library's symbol table has no " + Setter;
            var handle = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var start = NativeLibrary.GetExport(handle, Anchor) - (nint)anchor;
            var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(start + (nint)setter);
            s_previous = set((nint)Raylib.GetWindowHandle(), &OnButton);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return e.Message;
        }
    }

    /// <summary>True once for a button pressed since the last call.</summary>
    public static bool TakePressed(MouseButton button)
    {
        var bit = 1 << (int)button;
        var pressed = (s_pressed & bit) != 0;
        s_pressed &= ~bit;
        return pressed;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (s_previous != null) s_previous(window, button, action, mods);
        if (action == Press && button is >= 0 and < 31) s_pressed |= 1 << button;
    }

    private static string? LoadedLibrary()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var at = line.IndexOf('/', StringComparison.Ordinal);
            if (at >= 0 && line.Contains("libraylib.so", StringComparison.Ordinal)) return line[at..];
        }
        return null;
    }

    // the value of a symbol in an ELF64 file's full symbol table (not only its exports), or 0
    private static ulong Symbol(string path, string name)
    {
        var elf = File.ReadAllBytes(path);
        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
        var size = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3A));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
        var wanted = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        for (var i = 0; i < count; i++)
        {
            var header = elf.AsSpan((int)(sections + i * size));
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != 2) continue; // SHT_SYMTAB
            var offset = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var length = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var strings = (int)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan((int)(sections + link * size) + 0x18));
            for (var s = offset; s + 24 <= offset + length; s += 24)
            {
                var text = strings + (int)BinaryPrimitives.ReadUInt32LittleEndian(elf.AsSpan(s));
                if (elf.AsSpan(text).StartsWith(wanted)) return BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(s + 8));
            }
        }
        return 0;
    }
}
