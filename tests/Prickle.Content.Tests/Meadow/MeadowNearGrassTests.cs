/*
 * Pins down where the grass tiles stand and how thick they are for a given camera. Tiles() gathers
 * the renderers under the NearGrass object, and a tile whose Mesh is null counts as not growing,
 * so both checks filter on Mesh first. The test measures the starting view, then moves hedgehog
 * and camera to the pond, steps once so the tiles are laid again, and reads them afresh.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The thick grass that follows the camera over the meadow.</summary>
public sealed class MeadowNearGrassTests : MeadowTest
{
    private List<MeshRenderer> Tiles()
    {
        var tiles = new List<MeshRenderer>();
        Engine.FindFirst<NearGrass>()!.GameObject.GetComponentsInChildren(tiles);
        return tiles;
    }

    [Fact]
    public void It_grows_ahead_of_the_camera_densest_nearest_on_the_ground_and_never_in_the_pond()
    {
        var patches = NearGrass.Patches();
        var camera = Camera.Main!;
        var eye = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Z);
        // Height is dropped before normalising, so the camera's downward tilt doesn't count: a
        // positive dot product means the tile lies in the half of the ground ahead.
        var forward = Vector2.Normalize(new Vector2(camera.Transform.Forward.X, camera.Transform.Forward.Z));
        var growing = Tiles().Where(t => t.Mesh is not null).ToList();
        Assert.NotEmpty(growing);
        foreach (var tile in growing)
        {
            var at = tile.Transform.Position;
            Assert.True(Vector2.Dot(new Vector2(at.X, at.Z) - eye, forward) > 0, $"a tile at {at} is behind the camera");
        }
        // the densest patch is the one nearest the camera, the sparsest the farthest
        var nearest = growing.MinBy(t => Vector3.Distance(t.Transform.Position, camera.Transform.Position))!;
        var farthest = growing.MaxBy(t => Vector3.Distance(t.Transform.Position, camera.Transform.Position))!;
        Assert.True(nearest.Mesh!.TriangleCount > farthest.Mesh!.TriangleCount);
        // The patches must already be listed by falling triangle count; equal neighbours still
        // pass.
        Assert.Equal(patches.Select(p => p.TriangleCount).OrderDescending(), patches.Select(p => p.TriangleCount));

        // looking over the pond, nothing grows on the water
        Player.Transform.Position = new Vector3(MeadowTerrain.PondCentre.X + 4, Player.Transform.Position.Y, MeadowTerrain.PondCentre.Y);
        // PondCentre is a ground point, so its Y is a world Z. From 8 units along +X the camera
        // looks back along -X and slightly down, across the water.
        camera.Transform.SetPositionAndRotation(new Vector3(MeadowTerrain.PondCentre.X + 8, 3, MeadowTerrain.PondCentre.Y), Rotations.LookRotation(new Vector3(-1, -0.3f, 0)));
        Step();
        foreach (var tile in Tiles().Where(t => t.Mesh is not null))
            Assert.False(MeadowTerrain.InPond(tile.Transform.Position.X, tile.Transform.Position.Z, 1f), $"grass on the pond at {tile.Transform.Position}");
    }
}
