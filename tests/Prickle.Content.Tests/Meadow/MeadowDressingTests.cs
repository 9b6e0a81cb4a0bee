/*
 * Checks the seasonal and static scenery of the meadow that the MeadowTest base has running, by
 * measuring the placed objects rather than comparing them with stored positions. Tests gather
 * objects by name through All and Find, then compare world bounds, mesh vertices and vertex
 * colours with the terrain and pond constants. Vertex alpha is read as the amount a vertex gives
 * to the wind, and it works together with the material's Sway. The winter objects are reached
 * through the Winter helper, which walks the scene hierarchy itself. Failure messages carry the
 * position and the measured value, so a misplaced object can be found from the test output.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Tests.Meadow;

/// <summary>How the meadow's trees, snow, fences and jetty sit in the world the player walks through.</summary>
public sealed class MeadowDressingTests : MeadowTest
{
    /// <summary>
    /// Distances are taken on the ground plane, where a Vector2 holds world X and Z, so
    /// PondCentre.Y is a world Z. A tree must stand more than 1 unit outside the pond's radius and
    /// more than 7 units from the world origin. The count comes first because the loop would pass
    /// without checking anything if no trees were found.
    /// </summary>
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

    /// <summary>
    /// Equal counts alone would let two caps share a rock, so each cap is also matched by position
    /// to the single crown or rock within a millimetre of it.
    /// </summary>
    [Fact]
    public void Winter_snow_lies_on_the_crowns_and_rocks_it_covers_and_reads_as_snow()
    {
        // The dressing has to be active, and one frame run, before the snow is looked up and its
        // world bounds are read.
        Winter().SetActive(true);
        Step();
        var covered = All("Tree").Concat(All("Rock")).ToList();
        var snows = All("Snow");
        Assert.Equal(covered.Count, snows.Count);
        foreach (var snow in snows)
        {
            // Single throws when nothing or more than one object lies at the snow's position, so a
            // cap that has drifted off, or two covered objects at one spot, fails here.
            var under = covered.Single(o => Vector3.Distance(o.Transform.Position, snow.Transform.Position) < 1e-3f);
            var cap = snow.GetComponent<MeshRenderer>()!.WorldBounds;
            var body = under.GetComponent<MeshRenderer>()!.WorldBounds;
            // The snow may stand out by this much sideways and upwards: over a body ending at X
            // 2.0 the cap may reach 2.1. Its top must also be no lower than the body's, and its
            // underside may not drop below the body's.
            const float layer = 0.1f;
            Assert.True(cap.Min.X >= body.Min.X - layer && cap.Max.X <= body.Max.X + layer && cap.Min.Z >= body.Min.Z - layer && cap.Max.Z <= body.Max.Z + layer,
                $"the snow on the {under.Name} at {under.Transform.Position} reaches past it: {cap} over {body}");
            Assert.True(cap.Max.Y >= body.Max.Y && cap.Max.Y <= body.Max.Y + layer, $"the snow on the {under.Name} at {under.Transform.Position} does not lie on its top: {cap} over {body}");
            Assert.True(cap.Min.Y >= body.Min.Y, $"the snow on the {under.Name} at {under.Transform.Position} hangs below it");
            // Colour channels are bytes, and blue may not be below red, which rules out a warm
            // tint: 200, 210, 230 passes, while 240, 240, 235 fails although it is bright.
            foreach (var colour in snow.GetComponent<MeshRenderer>()!.Mesh!.Colors)
                Assert.True(colour.R > 180 && colour.G > 190 && colour.B > 220 && colour.B >= colour.R, $"snow coloured {colour}");
            // drawn as what it covers, so snow on a crown sways with it
            Assert.Same(under.GetComponent<MeshRenderer>()!.SharedMaterial, snow.GetComponent<MeshRenderer>()!.SharedMaterial);
        }
    }

    /// <summary>
    /// Swaying takes both a material with Sway above zero and vertices whose alpha is above zero.
    /// Trunks and crowns share one mesh and material, so the vertex alpha is what tells them apart.
    /// </summary>
    [Fact]
    public void The_grass_and_the_crowns_give_to_the_wind_while_the_trunks_and_the_ground_stand()
    {
        var grass = new List<MeshRenderer>();
        Find("Grass").GetComponentsInChildren(grass);
        Assert.NotEmpty(grass);
        Assert.All(grass, g => Assert.True(g.SharedMaterial!.Sway > 0f));
        // Some vertex with alpha 0 is needed in a grass mesh, as a part that stays put while the
        // rest bends.
        Assert.All(grass, g => Assert.Contains(g.Mesh!.Colors, c => c.A == 0));
        var trees = All("Tree");
        foreach (var tree in trees)
        {
            var renderer = tree.GetComponent<MeshRenderer>()!;
            Assert.True(renderer.SharedMaterial!.Sway > 0f);
            var mesh = renderer.Mesh!;
            // Heights are in the mesh's own space. For a tree 3.2 high, vertices below 1 must have
            // alpha 0 and those above 3.15 more than 120; the stretch between is left free, so the
            // blend can be reshaped without touching this test.
            var top = mesh.Bounds.Max.Y;
            for (var i = 0; i < mesh.Vertices.Length; i++)
            {
                if (mesh.Vertices[i].Y < 1f) Assert.Equal(0, mesh.Colors[i].A);
                if (mesh.Vertices[i].Y > top - 0.05f) Assert.True(mesh.Colors[i].A > 120, $"the top of the {mesh.Name} gives only {mesh.Colors[i].A}");
            }
        }
        Assert.Equal(0f, Find("Terrain").GetComponent<MeshRenderer>()!.SharedMaterial!.Sway);
        Assert.Equal(0f, Player.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!.Sway);
    }

    /// <summary>
    /// The box's world bounds are compared with the deck in two ways: sideways in the deck's own
    /// space, and in height against MeadowPond.JettyDeck within 0.02.
    /// </summary>
    [Fact]
    public void The_music_box_stands_on_the_jetty_deck()
    {
        var deck = Find("Jetty deck").GetComponent<Engine.Physics.BoxCollider>()!;
        var box = Find("Music box").GetComponent<MeshRenderer>()!.WorldBounds;
        var local = Find("Jetty deck").Transform;
        // These four points cover the corners of the box's footprint. Max lies at the top instead
        // of the bottom, and only the X and Z of the converted points are compared.
        foreach (var corner in new[] { box.Min, box.Max, new Vector3(box.Min.X, box.Min.Y, box.Max.Z), new Vector3(box.Max.X, box.Min.Y, box.Min.Z) })
        {
            // Converting to the deck's space measures along the deck's own edges, so the jetty may
            // be turned in the world without upsetting the check.
            var onDeck = local.InverseTransformPoint(corner);
            Assert.True(MathF.Abs(onDeck.X) <= deck.Size.X / 2 && MathF.Abs(onDeck.Z) <= deck.Size.Z / 2, $"the music box reaches {corner}, off the deck");
        }
        Assert.InRange(box.Min.Y, MeadowPond.JettyDeck - 0.02f, MeadowPond.JettyDeck + 0.02f);
    }

    /// <summary>
    /// A fence piece is a post at its origin with rails along local +X. The far end of the rails is
    /// carried into the world and must meet another piece's post, which makes the fences a closed
    /// run: a last piece with no neighbour would make Single throw.
    /// </summary>
    [Fact]
    public void Every_fence_rail_runs_from_its_post_to_the_next_at_their_heights()
    {
        var fences = All("Fence");
        Assert.NotEmpty(fences);
        foreach (var fence in fences)
        {
            var mesh = fence.GetComponent<MeshRenderer>()!.Mesh!;
            var toWorld = fence.Transform.LocalToWorldMatrix;
            var length = mesh.Bounds.Max.X;
            var farEnd = Vector3.Transform(new Vector3(length, 0, 0), toWorld);
            // The match ignores height, so a rail that ends at the right spot but too high or low
            // still finds its post and is reported by the height check below.
            var next = fences.Single(f => f != fence && Vector2.Distance(new Vector2(f.Transform.Position.X, f.Transform.Position.Z), new Vector2(farEnd.X, farEnd.Z)) < 0.05f);
            // Vertices in the last 0.1 of the length belong to the rail's far end. With the next
            // post's foot at 1.20, the lowest of them should lie near 1.51, give or take 0.03.
            var lowestAtFarEnd = mesh.Vertices.Where(v => v.X > length - 0.1f).Min(v => Vector3.Transform(v, toWorld).Y);
            // the lower rail's underside, 0.31 above the foot of the post it reaches
            Assert.True(MathF.Abs(lowestAtFarEnd - (next.Transform.Position.Y + 0.31f)) < 0.03f,
                $"the rail from the post at {fence.Transform.Position} ends at {lowestAtFarEnd:0.00}, the next post's foot is at {next.Transform.Position.Y:0.00}");
        }
    }

    /// <summary>
    /// Searches the scene depth first with an explicit stack, going through transforms without
    /// asking whether an object is active. It returns the first object of that name and throws if
    /// there is none, so a renamed dressing fails with a clear message instead of a null.
    /// </summary>
    private GameObject Winter()
    {
        var open = new Stack<Transform>();
        for (var i = 0; i < Meadow.RootCount; i++) open.Push(Meadow.GetRoot(i).Transform);
        while (open.TryPop(out var t))
        {
            if (t.GameObject.Name == "Winter dressing") return t.GameObject;
            for (var i = 0; i < t.ChildCount; i++) open.Push(t.GetChild(i));
        }
        throw new InvalidOperationException("no winter dressing in the meadow");
    }
}
