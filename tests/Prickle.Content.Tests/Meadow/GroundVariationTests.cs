/*
 * Checks the ground's tint in two ways: by asking GroundVariation.TintAt about chosen points with
 * made-up trees, and by reading the paths' mesh and the ground's vertex colours in the finished
 * meadow. The points of the first test are picked so that one influence at a time can show.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Tests.Meadow;

public sealed class GroundVariationTests : MeadowTest
{
    private static float Brightness(Color c) => c.R + c.G + c.B;

    [Fact]
    public void The_ground_is_shaded_under_trees_worn_by_the_paths_and_patched_with_clover_and_flowers()
    {
        // The seed is fixed, so the limits below are tested against the same noise in each run.
        var noise = new ValueNoise(7);
        Vector2[] tree = [new(10f, 10f)];
        var open = new Vector2(10f, 20f);
        // Brightness adds up three channels, so a difference of 0.3 is 0.1 a channel on average.
        Assert.True(Brightness(GroundVariation.TintAt(tree[0], tree, noise)) < Brightness(GroundVariation.TintAt(open, tree, noise)) - 0.3f, "no shade under the tree");
        var way = GroundVariation.Ways[0];
        var onPath = (way.From + way.To) / 2;
        // No trees are passed here, so shade cannot be what lowers the blue.
        Assert.True(GroundVariation.TintAt(onPath, [], noise).B < 0.9f, "the ground by the path is not worn");
        var tints = new HashSet<Color>();
        for (var x = -50; x <= 50; x += 5)
        {
            for (var z = -50; z <= 50; z += 5)
                tints.Add(GroundVariation.TintAt(new Vector2(x, z), [], noise));
        }
        // Among the 21 x 21 = 441 sampled points there must be at least one greener tint, and one
        // yellowish, with red and green both well over blue.
        Assert.Contains(tints, t => t.G > t.R + 0.05f);
        Assert.Contains(tints, t => t.R > t.B + 0.1f && t.G > t.B + 0.1f);
    }

    [Fact]
    public void The_meadow_lays_its_paths_from_the_signpost_and_tints_its_ground()
    {
        var paths = Find(GroundVariation.PathsName).GetComponent<MeshRenderer>()!;
        Assert.True(paths.Mesh!.TriangleCount > 500);
        Assert.All(GroundVariation.Ways, w => Assert.True(Vector2.Distance(w.From, w.To) > 5f));
        // The ends are compared exactly, so a path has to start at the signpost's own position and
        // end at the clinic's.
        Assert.Contains(GroundVariation.Ways, w => w.From == MeadowBounds.SignpostAt && w.To == MeadowFood.Clinic);
        var ground = Find("Terrain").GetComponent<MeshRenderer>()!.Mesh!;
        Assert.True(ground.Colors.Distinct().Count() > 200, "the ground is one flat colour");
    }
}
