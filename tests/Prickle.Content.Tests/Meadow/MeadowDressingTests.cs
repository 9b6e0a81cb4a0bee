using System.Numerics;
using Prickle.Content.Meadow;

namespace Prickle.Content.Tests.Meadow;

/// <summary>How the meadow's trees, snow, fences and jetty sit in the world the player walks through.</summary>
public sealed class MeadowDressingTests : MeadowTest
{
    [Fact]
    public void No_tree_stands_in_the_pond_or_at_the_start()
    {
        var trees = All("Tree");
        Assert.True(trees.Count > 40, $"only {trees.Count} trees");
        foreach (var tree in trees)
        {
            var p = tree.Transform.Position;
            var fromPond = Vector2.Distance(new Vector2(p.X, p.Z), MeadowTerrain.PondCentre);
            Assert.True(fromPond > MeadowTerrain.PondRadius + 1f, $"a tree at {p} stands {fromPond:0.0} from the pond's centre");
            Assert.True(new Vector2(p.X, p.Z).Length() > 7f, $"a tree at {p} stands at the start");
        }
    }
}
