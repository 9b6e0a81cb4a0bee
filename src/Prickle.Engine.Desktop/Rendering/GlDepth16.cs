using System.Runtime.InteropServices;

namespace Prickle.Engine.Desktop.Rendering;

/// <summary>
/// A depth texture of 16 bits a texel, which the window library's own depth textures do not offer:
/// made through the GL library the window has already loaded. Where that library is not found the
/// caller makes its own.
/// </summary>
internal static unsafe partial class GlDepth16
{
    private const int Texture2D = 0x0DE1;
    private const int DepthComponent16 = 0x81A5;
    private const int DepthComponent = 0x1902;
    private const int UnsignedShort = 0x1403;
    private const int MinFilter = 0x2801, MagFilter = 0x2800, WrapS = 0x2802, WrapT = 0x2803;
    private const int Nearest = 0x2600, ClampToEdge = 0x812F;

    /// <summary>The new texture's id, or 0 where the GL library cannot be reached.</summary>
    public static uint Make(int width, int height)
    {
        try
        {
            uint id;
            glGenTextures(1, &id);
            glBindTexture(Texture2D, id);
            glTexImage2D(Texture2D, 0, DepthComponent16, width, height, 0, DepthComponent, UnsignedShort, 0);
            glTexParameteri(Texture2D, MinFilter, Nearest);
            glTexParameteri(Texture2D, MagFilter, Nearest);
            glTexParameteri(Texture2D, WrapS, ClampToEdge);
            glTexParameteri(Texture2D, WrapT, ClampToEdge);
            glBindTexture(Texture2D, 0);
            return id;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glGenTextures(int count, uint* textures);

    [LibraryImport("libGL.so.1")]
    private static partial void glBindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1")]
    private static partial void glTexParameteri(int target, int name, int value);

    [LibraryImport("libGL.so.1")]
    private static partial void glTexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, nint pixels);
}
