/*
 * Checks how MeadowWind writes the strength of the wind's bend into the alpha of vertex colours,
 * and how it derives a swaying material from a plain one without touching the source.
 */
using Prickle.Content.Meadow;
using Prickle.Content.Models;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Tests.Meadow;

public sealed class MeadowWindTests
{
    [Fact]
    public void A_rooted_tuft_gives_nothing_at_its_root_most_at_its_tips_and_keeps_its_colours()
    {
        var tuft = MeadowModels.GrassTuft(5);
        var rooted = MeadowWind.Rooted(tuft, 0f, 0.2f, 0.3f);
        Assert.Equal(tuft.Vertices, rooted.Vertices);
        for (var i = 0; i < tuft.Vertices.Length; i++)
        {
            Assert.Equal((tuft.Colors[i].R, tuft.Colors[i].G, tuft.Colors[i].B), (rooted.Colors[i].R, rooted.Colors[i].G, rooted.Colors[i].B));
            var y = tuft.Vertices[i].Y;
            if (y <= 0.001f) Assert.Equal(0, rooted.Colors[i].A);
            // At full height the alpha is the 0.3 strength in byte form: 0.3 × 255 = 76.5, stored
            // as 77.
            if (y >= 0.2f) Assert.Equal(77, rooted.Colors[i].A);
        }
        // Sorts the vertices by height and reads their alphas in that order, so the bend may stay
        // level going up the blade but must not drop.
        var byHeight = Enumerable.Range(0, tuft.Vertices.Length).OrderBy(i => tuft.Vertices[i].Y).Select(i => rooted.Colors[i].A).ToList();
        Assert.Equal(byHeight.Order(), byHeight);
    }

    [Fact]
    public void The_swaying_material_is_the_plain_one_that_the_wind_bends()
    {
        var plain = new Material("vertex colours") { Lit = true, Fogged = true };
        var swaying = MeadowWind.Swaying(plain);
        Assert.Equal(MeadowWind.Sway, swaying.Sway);
        Assert.Equal(0f, plain.Sway);
        Assert.Equal((plain.Lit, plain.Fogged, plain.Transparent, plain.Color), (swaying.Lit, swaying.Fogged, swaying.Transparent, swaying.Color));
        Assert.Equal(MeadowWind.Sway, swaying.Clone().Sway);
    }
}
