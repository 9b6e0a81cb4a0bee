using Prickle.Engine.Mathematics;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Prickle.Engine.Desktop.Rendering;

/// <summary>Writes an image the engine holds to a PNG file; needs no window.</summary>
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
            return Raylib.ExportImage(View(image, pixels), path);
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
}
