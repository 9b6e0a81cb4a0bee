using System.Runtime.InteropServices;

namespace Prickle.Engine.Desktop.Rendering;

/// <summary>What draws the open window: the GL's own name for its renderer, and whether that is a software one.</summary>
public static class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    // Mesa's software rasterisers, and the ones Windows and browsers fall back to
    private static readonly string[] Software = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "GDI Generic"];

    /// <summary>The renderer of the current GL context, or null where the GL library or its answer cannot be had.</summary>
    public static unsafe string? Name()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var export))
            return null;
        var glGetString = (delegate* unmanaged<uint, byte*>)export;
        var name = glGetString(GlRendererName);
        return name == null ? null : Marshal.PtrToStringUTF8((nint)name);
    }

    public static bool IsSoftware(string? name) => name is not null && Array.Exists(Software, s => name.Contains(s, StringComparison.OrdinalIgnoreCase));
}
