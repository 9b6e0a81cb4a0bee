/*
 * Decodes a PNG into four bytes per pixel, top row first, for tests to inspect. Read walks the
 * chunks, takes size and colour type from IHDR and gathers the IDAT bodies, then inflates them and
 * undoes each row's filter, with Paeth as predictor for filter 4. Rows are taken as
 * non-interlaced.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Prickle.App.Tests;

/// <summary>Reads the 8-bit RGB or RGBA PNGs the game writes, enough to look at their pixels.</summary>
internal static class PngReader
{
    public static (int Width, int Height, byte[] Rgba) Read(string path)
    {
        var data = File.ReadAllBytes(path);
        // Skips the 8-byte PNG signature without comparing it.
        var at = 8;
        int width = 0, height = 0, channels = 4;
        using var idat = new MemoryStream();
        while (at < data.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                channels = body[9] == 2 ? 3 : 4;
                if (body[8] != 8 || body[9] is not (2 or 6))
                    throw new NotSupportedException("only 8-bit RGB and RGBA");
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so the bodies are joined
                // before inflating.
                idat.Write(body);
            }
            // Besides its body a chunk has 12 bytes: length, type and checksum, four each.
            at += 12 + length;
        }
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
            z.CopyTo(inflated);
        var raw = inflated.ToArray();
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each inflated row has a filter byte before its pixels: with a stride of 8, row 1
            // starts at 9.
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                var v = raw[y * (stride + 1) + 1 + x];
                // Neighbours are decoded bytes one whole pixel away, and count as 0 outside the
                // image.
                int left = x >= channels ? pixels[y * stride + x - channels] : 0;
                int up = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int upLeft = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                // The cast keeps the low eight bits, as PNG filters need: 250 + 10 gives 4.
                pixels[y * stride + x] = (byte)(filter switch
                {
                    1 => v + left,
                    2 => v + up,
                    3 => v + (left + up) / 2,
                    4 => v + Paeth(left, up, upLeft),
                    _ => v,
                });
            }
        }
        if (channels == 4)
            return (width, height, pixels);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = pixels[i * 3];
            rgba[i * 4 + 1] = pixels[i * 3 + 1];
            rgba[i * 4 + 2] = pixels[i * 3 + 2];
            rgba[i * 4 + 3] = 255;
        }
        return (width, height, rgba);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b: 10, 20, 15 gives p =
        // 15, so c.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
