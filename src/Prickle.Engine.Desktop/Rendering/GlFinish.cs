using System.Runtime.InteropServices;

namespace Prickle.Engine.Desktop.Rendering;

/// <summary>
/// OpenGL's wait for everything asked so far, which the window library does not expose: taken from
/// the GL library the window has already loaded. Where that library is not found, timing a pass
/// simply does not wait.
/// </summary>
internal static partial class GlFinish
{
    private static bool _missing;

    public static void Wait()
    {
        if (_missing)
            return;
        try
        {
            glFinish();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _missing = true;
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();
}
