using System.Numerics;
using Raylib_cs;
using RlRectangle = Raylib_cs.Rectangle;
using Prickle.Engine.Mathematics;
using Color = Prickle.Engine.Mathematics.Color;

namespace Prickle.Engine.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderBackend
{
    // Glyphs are rasterised once per size band, the band at or above the size the text is drawn at
    // (the interface scale included), and scaled within it, so text stays sharp from 1280×720 to 4K
    // at 200 %.
    private static readonly int[] FontSizes = [16, 24, 32, 48, 64, 96, 128, 192];
    private readonly Dictionary<int, Font> _fonts = [];
    private readonly byte[] _fontData;
    private readonly string _fontType;
    private int[]? _codepoints;

    public void DrawImage(Texture2D? texture, Rect destination, Rect source, Color color)
    {
        var dest = new RlRectangle(destination.X, destination.Y, destination.Width, destination.Height);
        if (texture is null)
        {
            Raylib.DrawRectangleRec(dest, ToRl(color));
            return;
        }
        var t = TextureOf(texture);
        var src = new RlRectangle(source.X * t.Width, source.Y * t.Height, source.Width * t.Width, source.Height * t.Height);
        Raylib.DrawTexturePro(t, src, dest, Vector2.Zero, 0f, ToRl(color));
    }

    public void DrawText(string text, Vector2 position, float size, Color color)
    {
        if (string.IsNullOrEmpty(text))
            return;
        Raylib.DrawTextEx(FontFor(size), text, position, size, Spacing(size), ToRl(color));
    }

    public Vector2 MeasureText(string text, float size) =>
        string.IsNullOrEmpty(text) ? new Vector2(0, size) : Raylib.MeasureTextEx(FontFor(size), text, size, Spacing(size));

    private static float Spacing(float size) => size / 32f;

    private Font FontFor(float size)
    {
        var band = FontSizes[^1];
        foreach (var s in FontSizes)
        {
            if (s >= size)
            {
                band = s;
                break;
            }
        }
        if (_fonts.TryGetValue(band, out var font))
            return font;
        _codepoints ??= Codepoints();
        font = Raylib.LoadFontFromMemory(_fontType, _fontData, band, _codepoints, _codepoints.Length);
        // Raylib answers data it cannot read with its tiny built-in face, which has no Cyrillic
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            throw new InvalidDataException($"The interface font ({_fontData.Length} bytes of {_fontType}) could not be read.");
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        // each glyph's own picture is in the atlas now; drawing and measuring read only the atlas and the boxes
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        _fonts[band] = font;
        return font;
    }

    private void UnloadFonts()
    {
        foreach (var font in _fonts.Values)
            Raylib.UnloadFont(font);
        _fonts.Clear();
    }

    /// <summary>Latin with its accents, Cyrillic, and the punctuation and symbols the texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        list.AddRange(Enumerable.Range(32, 95));
        list.AddRange(Enumerable.Range(0xA0, 0x60));
        list.AddRange(Enumerable.Range(0x400, 0x60));
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20BD, 0x2190, 0x2191, 0x2192, 0x2193, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x2605, 0x2665, 0x2714, 0x00D7]);
        return [.. list];
    }
}
