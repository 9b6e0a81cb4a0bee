using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Prickle.Engine.Desktop.Rendering;

/// <summary>
/// A connection to the display, held from before the window opens until after it closes. The
/// window library speaks only X11 and, given a display it cannot open, crashes the process instead
/// of failing, so the game asks first, the same way. The connection is then kept: an X server that
/// resets when its last client leaves (a plain Xvfb, a kiosk's or a CI runner's) would otherwise
/// reset between this check and the window library's own connection, and the window would open on
/// a server going away.
/// </summary>
public sealed unsafe class DisplayConnection : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const string Glx = "libGL.so.1";
    private const int RendererAcceleratedMesa = 0x8186;

    private nint _display;
    private readonly delegate* unmanaged<nint, int> _close;

    private DisplayConnection(nint display, delegate* unmanaged<nint, int> close, bool? accelerated)
    {
        _display = display;
        _close = close;
        Accelerated = accelerated;
    }

    /// <summary>
    /// Whether the GL draws this display in hardware, asked of the display before any window or GL
    /// context exists; null where the GL cannot say (then the window's own renderer decides).
    /// </summary>
    public bool? Accelerated { get; }

    /// <summary>The open connection, or null and why no window can be opened.</summary>
    public static DisplayConnection? Open(Func<string, string?> environment, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var x11 = environment("DISPLAY");
        if (!string.IsNullOrEmpty(x11))
            return OpenX11(x11, out problem);
        var wayland = environment("WAYLAND_DISPLAY");
        problem = string.IsNullOrEmpty(wayland)
            ? "neither DISPLAY nor WAYLAND_DISPLAY is set; run under xvfb-run for a virtual display"
            : WaylandProblem(wayland, environment("XDG_RUNTIME_DIR"))
                ?? $"WAYLAND_DISPLAY={wayland} answers, but the window needs X11 and DISPLAY is not set (start Xwayland)";
        return null;
    }

    private static DisplayConnection? OpenX11(string name, out string? problem)
    {
        // kept loaded: the window library loads the same one right after, and unloading between
        // would only put Xlib's thread setup at risk
        if (!NativeLibrary.TryLoad(Xlib, out var xlib))
        {
            problem = $"DISPLAY={name} is set, but {Xlib} is not installed";
            return null;
        }
        var initThreads = (delegate* unmanaged<int>)NativeLibrary.GetExport(xlib, "XInitThreads");
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(xlib, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(xlib, "XCloseDisplay");
        var defaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(xlib, "XDefaultScreen");
        // as the window library does before it opens the display
        initThreads();
        var display = open(null);
        if (display == 0)
        {
            problem = $"DISPLAY={name}: the X server does not answer or refuses the connection";
            return null;
        }
        problem = null;
        return new DisplayConnection(display, close, AcceleratedRenderer(display, defaultScreen(display)));
    }

    // Mesa answers this of a display without a context; other GLs leave the question to the window
    private static bool? AcceleratedRenderer(nint display, int screen)
    {
        if (!NativeLibrary.TryLoad(Glx, out var gl)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensionsExport)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procExport))
            return null;
        var extensions = Marshal.PtrToStringUTF8((nint)((delegate* unmanaged<nint, int, byte*>)extensionsExport)(display, screen));
        if (extensions is null || !extensions.Split(' ').Contains("GLX_MESA_query_renderer"))
            return null;
        var name = "glXQueryRendererIntegerMESA\0"u8;
        nint query;
        fixed (byte* n = name)
            query = ((delegate* unmanaged<byte*, nint>)procExport)(n);
        if (query == 0)
            return null;
        uint accelerated;
        var answered = ((delegate* unmanaged<nint, int, int, int, uint*, int>)query)(display, screen, 0, RendererAcceleratedMesa, &accelerated);
        return answered != 0 ? accelerated != 0 : null;
    }

    private static string? WaylandProblem(string name, string? runtimeDirectory)
    {
        string path;
        if (Path.IsPathRooted(name))
            path = name;
        else if (string.IsNullOrEmpty(runtimeDirectory))
            return $"WAYLAND_DISPLAY={name} is set, but XDG_RUNTIME_DIR, where its socket lives, is not";
        else
            path = Path.Combine(runtimeDirectory, name);
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return null;
        }
        catch (SocketException)
        {
            return $"WAYLAND_DISPLAY={name}: nothing listens at {path}";
        }
    }

    public void Dispose()
    {
        if (_display == 0)
            return;
        _close(_display);
        _display = 0;
    }
}
