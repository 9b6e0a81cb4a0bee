using System.Runtime.InteropServices;
using Prickle.Engine.Mathematics;
using Raylib_cs;

namespace Prickle.Engine.Desktop.Rendering;

/// <summary>The desktop window: opened once, polled by the frame loop, closed at the end of the run.</summary>
public sealed class RaylibWindow : IDisposable
{
    private bool _open;

    private RaylibWindow()
    {
    }

    /// <summary>
    /// Opens the window once, on a display whose connection the caller holds open until the window
    /// is closed, or explains why it cannot in one line. Multisampling (4×, where the GL offers it)
    /// can only be asked for here, before the context exists, so whether the GL draws in software is
    /// asked of the display first: a software GL rasterises every sample itself, and four of them
    /// cost a third of the frame rate.
    /// </summary>
    /// <param name="instanceName">The window's instance name (the first half of its X11 class), which a desktop entry's <c>StartupWMClass</c> names; null leaves the window library's own (the title).</param>
    public static RaylibWindow? TryOpen(DisplayConnection? display, int width, int height, string title, bool resizable, bool antiAliasing, out string? failure, string? instanceName = null)
    {
        // the window library reads it from the process's own environment, which the runtime's copy does not reach
        if (instanceName is not null && OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("RESOURCE_NAME") is null)
            _ = SetNativeEnvironment("RESOURCE_NAME", instanceName, 0);
        DriverHeap.Settle(Environment.GetEnvironmentVariable);
        var multisampling = antiAliasing && display?.Accelerated != false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags((resizable ? ConfigFlags.ResizableWindow : 0) | (multisampling ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(width, height, title);
        // a window library that failed has no context: no further call of it may run
        if (!Raylib.IsWindowReady())
        {
            failure = "The window could not be opened (no OpenGL 3.3 context).";
            return null;
        }
        // Escape belongs to the game (the menu's back action), not to closing the window
        Raylib.SetExitKey(KeyboardKey.Null);
        failure = null;
        return new RaylibWindow { _open = true, Renderer = GlRenderer.Name(), MultisamplingDropped = antiAliasing && !multisampling };
    }

    /// <summary>The GL's name for what draws the window, when it gives one.</summary>
    public string? Renderer { get; private init; }

    /// <summary>Anti-aliasing was asked for, but the display's GL draws in software, so the window has none.</summary>
    public bool MultisamplingDropped { get; private init; }

    /// <summary>
    /// Gives the window its icon, in several sizes so the desktop can take the one nearest its own
    /// instead of scaling a single picture down into mush.
    /// </summary>
    public unsafe void SetIcon(IReadOnlyList<Texture2D> sizes)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        var handles = new GCHandle[sizes.Count];
        var images = new Image[sizes.Count];
        try
        {
            for (var i = 0; i < sizes.Count; i++)
            {
                handles[i] = GCHandle.Alloc(sizes[i].Pixels, GCHandleType.Pinned);
                images[i] = PngFile.View(sizes[i], (Color32*)handles[i].AddrOfPinnedObject());
            }
            // the window system copies the pixels before this returns
            fixed (Image* first = images)
                Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var handle in handles)
            {
                if (handle.IsAllocated)
                    handle.Free();
            }
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool Focused => Raylib.IsWindowFocused();

    public bool Minimized => Raylib.IsWindowMinimized();

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        Raylib.CloseWindow();
    }
}
