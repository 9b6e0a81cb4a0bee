using System.Runtime.InteropServices;

namespace Prickle.Engine.Desktop.Rendering;

/// <summary>
/// Gives the bound texture 16-bit depth storage, which the window library's depth textures do not
/// offer: taken from the GL library the window has already loaded. Where that library is not found
/// the texture keeps the storage it was made with.
/// </summary>
internal static partial class GlDepth16
{
    private const int Texture2D = 0x0DE1;
    private const int DepthComponent16 = 0x81A5;
    private const int DepthComponent = 0x1902;
    private const int UnsignedShort = 0x1403;

    public static void Store(int width, int height)
    {
        try
        {
            glTexImage2D(Texture2D, 0, DepthComponent16, width, height, 0, DepthComponent, UnsignedShort, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // the default depth storage stays: twice the memory, the same picture
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glTexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, nint pixels);
}
