/*
 * Paints small textures and checks single pixels or whole pixel arrays. Repeatability is tested
 * through the seed, tiling by comparing the two edges, and shapes by sampling inside, outside and
 * on the border. Shapes are drawn on both opaque and clear grounds, because blending has to treat
 * alpha differently there.
 */
using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Rendering;
using Prickle.Engine.Mathematics;

namespace Prickle.Content.Tests.Toolkit;

public class TexturePainterTests
{
    /// <summary>
    /// Noise and speckles are the parts that depend on the seed; the fill is the same for each.
    /// </summary>
    private static Texture2D Grass(ulong seed) => new TexturePainter(64, 64, seed)
        .Fill(Color.FromHex("#4f8a3c"))
        .Noise(Color.FromHex("#7fb350"), cells: 8)
        .Speckles(Color.FromHex("#2e5a25"), 40, 1f, 2.5f)
        .Build("grass", repeat: true);

    [Fact]
    public void Painting_is_fixed_by_the_seed()
    {
        Assert.Equal(Grass(3).Pixels, Grass(3).Pixels);
        Assert.NotEqual(Grass(3).Pixels, Grass(4).Pixels);
        Assert.True(Grass(3).Repeat);
    }

    [Fact]
    public void Noise_tiles_across_the_edges()
    {
        // Four cells over 64 pixels are 16 pixels each, so columns 31 and 32 meet at a cell border
        // just as 63 and 0 do. That makes the two steps comparable.
        var t = new TexturePainter(64, 64, 9).Fill(Color.Black).Noise(Color.White, cells: 4, octaves: 1).Build("n");

        // the step across the wrap is no larger than a step inside the image
        var inside = Enumerable.Range(0, 64).Max(y => Math.Abs(t[31, y].R - t[32, y].R));
        var across = Enumerable.Range(0, 64).Max(y => Math.Abs(t[63, y].R - t[0, y].R));
        Assert.InRange(across, 0, inside + 2);
    }

    [Fact]
    public void A_rounded_panel_on_a_clear_sprite_is_clear_at_the_corners_and_keeps_its_colour_at_the_edge()
    {
        var fill = Color.FromHex("#f4e9d0");
        var t = new TexturePainter(32, 32, 1).Fill(Color.Clear).RoundedRect(0, 0, 32, 32, 8, fill).Build("panel");

        Assert.Equal(0, t[0, 0].A);
        Assert.Equal(fill.ToColor32(), t[16, 16]);
        var edge = t[16, 0];
        // Alpha may be partial on the border, but the colour must not darken towards the clear
        // ground.
        Assert.Equal(fill.ToColor32() with { A = edge.A }, edge);
    }

    [Fact]
    public void A_disc_covers_its_centre_and_not_beyond_its_radius()
    {
        var t = new TexturePainter(16, 16, 1).Fill(Color.Black).Disc(new Vector2(8, 8), 4, Color.White).Build("dot");

        Assert.Equal(255, t[8, 8].R);
        // Six pixels below the centre, outside the radius of 4.
        Assert.Equal(0, t[8, 14].R);
        Assert.Equal(0, t[1, 1].R);

        var sprite = new TexturePainter(16, 16, 1).Fill(Color.Clear).Disc(new Vector2(8, 8), 4, Color.Red).Build("sprite dot");
        Assert.Equal(new Color32(255, 0, 0, 255), sprite[8, 8]);
        Assert.Equal(0, sprite[1, 1].A);
    }
}
