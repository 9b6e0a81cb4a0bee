/*
 * Parses a TrueType font once, in the constructor, into a dictionary from character to advance,
 * which Measure then only reads. The constructor finds the tables by tag, takes the face's height
 * and the number of advances from hhea, and pairs each character that Glyphs yields with its width
 * in hmtx. Numbers in the font are big-endian, hence the readers used throughout.
 */
using System.Buffers.Binary;
using System.Text;
using Prickle.Content.Fonts;

namespace Prickle.Content.Tests.Fonts;

/// <summary>
/// Text widths as the window measures them with the interface font: each character's advance from
/// the font's own tables, scaled so the face's ascent to descent is the size asked, plus the gap the
/// window draws between characters (a 32nd of the size).
/// </summary>
internal sealed class FontWidths
{
    /// <summary>
    /// Keyed by code point and valued in font units; a character the font has no glyph for gets no
    /// entry.
    /// </summary>
    private readonly Dictionary<int, int> _advance = [];
    private readonly float _height;

    private FontWidths(byte[] font)
    {
        var tables = new Dictionary<string, int>();
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        // Directory entries start at byte 12 and take 16 bytes each: the tag comes first, and the
        // table's offset from the start of the file is at byte 8.
        for (var i = 0; i < count; i++)
            tables[Encoding.ASCII.GetString(font, 12 + i * 16, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + i * 16 + 8));
        var hhea = tables["hhea"];
        // The descent is stored as a negative number, so subtracting it adds it: 900 and -300 give
        // 1200.
        _height = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4)) - BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6));
        var metrics = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(hhea + 34));
        var hmtx = tables["hmtx"];
        // Glyphs past the last entry share its advance: with 100 entries, glyph 250 reads entry
        // 99.
        int AdvanceOf(int glyph) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(hmtx + 4 * Math.Min(glyph, metrics - 1)));
        foreach (var (code, glyph) in Glyphs(font, tables["cmap"]))
            _advance[code] = AdvanceOf(glyph);
    }

    public static FontWidths Interface { get; } = new(InterfaceFont.Read());

    public float Measure(string text, float size)
    {
        var units = 0f;
        var n = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // A character without an entry is measured as '?', or as 0 if that is missing too.
            units += _advance.GetValueOrDefault(rune.Value, _advance.GetValueOrDefault('?'));
            n++;
        }
        // Between n characters there are n - 1 gaps, and empty text would otherwise get minus one.
        // At size 32 and height 1200, two characters of 600 units measure 32 + 1 = 33.
        return n == 0 ? 0f : units * size / _height + size / 32f * (n - 1);
    }

    // the Windows Unicode map (platform 3, encoding 1), a format 4 table of segments
    private static IEnumerable<(int Code, int Glyph)> Glyphs(byte[] font, int cmap)
    {
        var records = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        var table = -1;
        for (var i = 0; i < records; i++)
        {
            var at = cmap + 4 + i * 8;
            if (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at)) == 3 && BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at + 2)) == 1)
                table = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 4));
        }
        if (table < 0 || BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(table)) != 4) throw new InvalidDataException("The font has no Unicode map of segments.");
        // The table stores twice the number of segments.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(table + 6)) / 2;
        var ends = table + 14;
        // The extra 2 steps over a reserved field between the two arrays.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var ranges = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + 2 * s));
            int start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + 2 * s));
            var delta = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(deltas + 2 * s));
            int range = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ranges + 2 * s));
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // With a range of 0 the glyph is the code plus the delta, wrapped to 16 bits: 65
                // with -36 gives 29. Otherwise the range is a distance in bytes, counted from its
                // own place in the array.
                var glyph = range == 0 ? (c + delta) & 0xFFFF : BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ranges + 2 * s + range + 2 * (c - start)));
                // Glyph 0 means missing, so it must stay 0 and be skipped rather than be shifted
                // by the delta.
                if (glyph != 0 && range != 0) glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0) yield return (c, glyph);
            }
        }
    }
}
