using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Prickle.Engine.Desktop.Rendering;

/// <summary>
/// Whether the window library can reach a display. It speaks only X11 and, given a display it
/// cannot open, crashes the process instead of failing, so the game asks first, the same way.
/// </summary>
public static unsafe class DisplayProbe
{
    private const string Xlib = "libX11.so.6";

    /// <summary>Why no window can be opened, or null when the display answers.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var x11 = environment("DISPLAY");
        if (!string.IsNullOrEmpty(x11))
            return X11Problem(x11);
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(wayland))
            return "neither DISPLAY nor WAYLAND_DISPLAY is set; run under xvfb-run for a virtual display";
        return WaylandProblem(wayland, environment("XDG_RUNTIME_DIR"))
            ?? $"WAYLAND_DISPLAY={wayland} answers, but the window needs X11 and DISPLAY is not set (start Xwayland)";
    }

    private static string? X11Problem(string display)
    {
        // kept loaded: the window library loads the same one right after, and unloading between
        // would only put Xlib's thread setup at risk
        if (!NativeLibrary.TryLoad(Xlib, out var xlib))
            return $"DISPLAY={display} is set, but {Xlib} is not installed";
        var initThreads = (delegate* unmanaged<int>)NativeLibrary.GetExport(xlib, "XInitThreads");
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(xlib, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(xlib, "XCloseDisplay");
        // as the window library does before it opens the display
        initThreads();
        var connection = open(null);
        if (connection == 0)
            return $"DISPLAY={display}: the X server does not answer or refuses the connection";
        close(connection);
        return null;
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
}
