using System.Numerics;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Meadow;

/// <summary>
/// The thick grass round the player's view, as dense as the menu's corner of meadow right ahead of
/// the camera and thinner the farther off, over the sparse tufts the whole meadow has. A ring of
/// square tiles follows the camera's ground point; each tile is one of a few prebuilt patches of
/// tufts, clover and flowers (denser ones nearer), set at the ground's height and leaning with its
/// slope, so the grass costs what is near and nothing of the meadow's size. The tiles share their
/// meshes and material, so each density draws as one instanced call.
/// </summary>
public sealed class NearGrass : Behaviour, IAfterFrame
{
    /// <summary>A tile's side in metres.</summary>
    public const float Tile = 2f;

    /// <summary>Tiles out to this many from the middle of the ring, each way.</summary>
    private const int Reach = 5;

    // the patches by density, densest first, and the distance (in tiles) each reaches to
    private static readonly float[] Bands = [2.2f, 3.4f, 4.6f];

    private readonly Mesh[] _patches;
    private readonly Material _material;
    private readonly Func<float, float, float> _heightAt;
    private readonly Func<Vector2, bool> _grows;
    private readonly List<MeshRenderer> _tiles = [];
    private (int X, int Z) _centre = (int.MinValue, int.MinValue);
    private Vector2 _facing;

    /// <param name="heightAt">The ground's height at (x, z).</param>
    /// <param name="grows">Whether grass grows at a point (not in water, on earth or past the fences).</param>
    public NearGrass(Mesh[] patches, Material material, Func<float, float, float> heightAt, Func<Vector2, bool> grows)
    {
        ArgumentNullException.ThrowIfNull(patches);
        if (patches.Length != Bands.Length)
            throw new ArgumentException($"the near grass takes {Bands.Length} patches, densest first", nameof(patches));
        _patches = patches;
        _material = material;
        _heightAt = heightAt;
        _grows = grows;
    }

    /// <summary>Builds the ring's tiles under <paramref name="parent"/>; they take their places with the first frame.</summary>
    public static NearGrass Build(GameObject parent, Material material, Func<float, float, float> heightAt, Func<Vector2, bool> grows)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var grass = parent.AddComponent(new NearGrass(Patches(), material, heightAt, grows));
        var side = 2 * Reach + 1;
        for (var i = 0; i < side * side; i++)
        {
            var tile = new GameObject($"Near grass {i}", parent.Transform);
            grass._tiles.Add(tile.AddComponent(new MeshRenderer { Mesh = grass._patches[^1], SharedMaterial = material }));
        }
        return grass;
    }

    /// <summary>The patches, densest first: near the camera about as many tufts to the square metre as round the menu's stump.</summary>
    public static Mesh[] Patches()
    {
        var tufts = new[] { MeadowModels.GrassTuft(5), MeadowModels.GrassTuft(6), MeadowModels.GrassTuft(7) }.Select(m => MeadowWind.Rooted(m, 0f, 0.2f, 0.3f)).ToArray();
        var flowers = new[] { MeadowModels.Flower(Palette.Petal, 1), MeadowModels.Flower(Palette.PetalPink, 2), MeadowModels.Flower(Palette.Pollen, 3) }.Select(m => MeadowWind.Rooted(m, 0f, 0.22f, 0.35f)).ToArray();
        var clovers = new[] { MenuModels.Clover(1), MenuModels.Clover(2) }.Select(m => MeadowWind.Rooted(m, 0f, 0.1f, 0.15f)).ToArray();
        return [Patch("near grass", 26, 2, 3, tufts, flowers, clovers, 1), Patch("middle grass", 12, 0, 1, tufts, flowers, clovers, 2), Patch("far grass", 5, 0, 0, tufts, flowers, clovers, 3)];
    }

    private static Mesh Patch(string name, int tuftCount, int flowerCount, int cloverCount, Mesh[] tufts, Mesh[] flowers, Mesh[] clovers, ulong seed)
    {
        var random = new SeededRandom(seed);
        var parts = new List<(Mesh, Matrix4x4)>();
        void Scatter(Mesh[] kinds, int count, float smallest, float largest)
        {
            for (var i = 0; i < count; i++)
            {
                var at = new Vector3(random.Range(-Tile / 2, Tile / 2), 0, random.Range(-Tile / 2, Tile / 2));
                parts.Add((kinds[i % kinds.Length], Matrix4x4.CreateScale(random.Range(smallest, largest)) * Matrix4x4.CreateRotationY(random.Range(0f, MathF.Tau)) * Matrix4x4.CreateTranslation(at)));
            }
        }
        Scatter(tufts, tuftCount, 0.7f, 1.25f);
        Scatter(flowers, flowerCount, 0.9f, 1.3f);
        Scatter(clovers, cloverCount, 0.9f, 1.2f);
        return MeshBuilder.Merge(name, parts);
    }

    public void OnAfterFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        // the ring's middle a few metres ahead of the camera, where most of what it sees is
        var forward = camera.Transform.Forward;
        var flat = Vector2.Normalize(new Vector2(forward.X, forward.Z) + new Vector2(1e-4f, 0));
        var eye = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Z);
        var ahead = eye + flat * (Tile * 2);
        var centre = ((int)MathF.Floor(ahead.X / Tile), (int)MathF.Floor(ahead.Y / Tile));
        // the ring moves on when the camera enters another tile or turns by more than a little
        if (centre == _centre && Vector2.Dot(flat, _facing) > 0.97f)
            return;
        _centre = centre;
        _facing = flat;
        var side = 2 * Reach + 1;
        for (var i = 0; i < _tiles.Count; i++)
            Place(_tiles[i], centre.Item1 + i % side - Reach, centre.Item2 + i / side - Reach, i % side - Reach, i / side - Reach, eye, flat);
    }

    private void Place(MeshRenderer tile, int x, int z, int dx, int dz, Vector2 eye, Vector2 facing)
    {
        var middle = new Vector2((x + 0.5f) * Tile, (z + 0.5f) * Tile);
        // nothing behind the camera, nor right under it, where a tuft would fill half the view
        var toward = Vector2.Dot(middle - eye, facing);
        if (toward < Tile * 0.25f)
        {
            tile.Mesh = null;
            return;
        }
        var band = Bands.Length;
        for (var b = Bands.Length - 1; b >= 0; b--)
        {
            if (dx * dx + dz * dz <= Bands[b] * Bands[b])
                band = b;
        }
        // a tile where nothing grows keeps its renderer, with nothing to draw
        tile.Mesh = band < Bands.Length && _grows(middle) ? _patches[band] : null;
        if (tile.Mesh is null)
            return;
        var h = Tile / 2;
        var slope = new Vector3(_heightAt(middle.X - h, middle.Y) - _heightAt(middle.X + h, middle.Y), Tile, _heightAt(middle.X, middle.Y - h) - _heightAt(middle.X, middle.Y + h));
        var lean = Rotations.FromToRotation(Vector3.UnitY, Vector3.Normalize(slope));
        tile.Transform.SetPositionAndRotation(new Vector3(middle.X, _heightAt(middle.X, middle.Y), middle.Y), lean);
    }
}
