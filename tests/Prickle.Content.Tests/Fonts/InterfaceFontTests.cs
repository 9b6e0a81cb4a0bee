using System.Buffers.Binary;
using System.Text;
using Prickle.Content.Fonts;

namespace Prickle.Content.Tests.Fonts;

public class InterfaceFontTests
{
    [Fact]
    public void The_font_travels_inside_the_assembly_as_a_whole_truetype_file()
    {
        var font = InterfaceFont.Read();

        // a TrueType file opens with version 1.0 and a directory of its tables
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font));
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var tags = Enumerable.Range(0, tables).Select(i => Encoding.ASCII.GetString(font, 12 + i * 16, 4)).ToList();
        Assert.Contains("cmap", tags);
        Assert.Contains("glyf", tags);
        // every table lies within the bytes read: a cut-off resource would end early
        for (var i = 0; i < tables; i++)
        {
            var offset = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + i * 16 + 8));
            var length = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + i * 16 + 12));
            Assert.InRange(offset + length, 0u, (uint)font.Length);
        }
    }
}
