namespace Prickle.Content.Fonts;

/// <summary>
/// The interface font (Latin and Cyrillic), carried inside this assembly rather than beside it, so the
/// game has its texts wherever the executable is copied, a single-file build included.
/// </summary>
public static class InterfaceFont
{
    public const string ResourceName = "Prickle.Content.Fonts.DejaVuSans.ttf";

    /// <summary>The kind of data, as font loaders name it by the file extension.</summary>
    public const string FileType = ".ttf";

    /// <summary>The TTF file's bytes.</summary>
    public static byte[] Read()
    {
        using var stream = typeof(InterfaceFont).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The interface font is not embedded in {typeof(InterfaceFont).Assembly.GetName().Name} (resource {ResourceName}).");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
