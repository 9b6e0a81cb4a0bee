using System.Numerics;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Meadow;

/// <summary>
/// The meadow's ground: gentle hills from noise, flattened where things stand (the start, the
/// grove, the clinic) and hollowed into a bowl for the pond. Heights are the same for the same
/// seed, and <see cref="HeightAt"/> lets the builders set things on the ground.
/// </summary>
public sealed class MeadowTerrain
{
    public const float Half = 64f;
    public const float CellSize = 2f;
    public const int Cells = (int)(2 * Half / CellSize);

    /// <summary>The pond's surface height and its shape.</summary>
    public const float WaterLevel = -0.1f;
    public static readonly Vector2 PondCentre = new(-35f, 10f);
    public const float PondRadius = 12f;
    public const float PondDepth = 1.5f;

    private static readonly (Vector2 At, float Radius)[] FlatPlaces =
    [
        (Vector2.Zero, 7f),
        (new(-30f, -25f), 12f),
        (new(15f, 5f), 7f),
        (new(-9.9f, -4.9f), 3f),
        (new(0f, 43f), 8f),
        (new(-20f, 22f), 3f),
        (MeadowHouse.SiteAt, 5f),
        (MeadowShed.ShedAt, 3f),
    ];

    private readonly ValueNoise _noise;
    private readonly float[] _heights;

    public MeadowTerrain(ulong seed)
    {
        _noise = new ValueNoise(seed);
        _heights = new float[(Cells + 1) * (Cells + 1)];
        for (var z = 0; z <= Cells; z++)
        {
            for (var x = 0; x <= Cells; x++)
                _heights[z * (Cells + 1) + x] = Shape(-Half + x * CellSize, -Half + z * CellSize);
        }
    }

    public ColliderGeometry.HeightField Field => new(_heights, Cells, Cells, CellSize);

    /// <summary>Where the height field starts: its corner at the south-west.</summary>
    public static Vector3 Origin => new(-Half, 0f, -Half);

    /// <summary>The ground's height under (x, z), as the collider sees it (bilinear between samples, like the triangles near enough).</summary>
    public float HeightAt(float x, float z)
    {
        var gx = Math.Clamp((x + Half) / CellSize, 0f, Cells - 1e-4f);
        var gz = Math.Clamp((z + Half) / CellSize, 0f, Cells - 1e-4f);
        var ix = (int)gx;
        var iz = (int)gz;
        var fx = gx - ix;
        var fz = gz - iz;
        var a = Sample(ix, iz);
        var b = Sample(ix + 1, iz);
        var c = Sample(ix, iz + 1);
        var d = Sample(ix + 1, iz + 1);
        // the same diagonal split as the height field's triangles
        return fx + fz <= 1f
            ? a + (b - a) * fx + (c - a) * fz
            : d + (c - d) * (1f - fx) + (b - d) * (1f - fz);
    }

    public Vector3 OnGround(float x, float z) => new(x, HeightAt(x, z), z);

    /// <summary>True inside the pond's rim, where nothing that stands on dry land should be placed.</summary>
    public static bool InPond(float x, float z, float margin = 0f) => Vector2.Distance(new Vector2(x, z), PondCentre) < PondRadius + margin;

    /// <summary>The drawn ground: the same triangles as the collider, painted grass, with sand round the pond.</summary>
    public Mesh BuildMesh()
    {
        var b = new MeshBuilder();
        var n = Cells + 1;
        for (var z = 0; z <= Cells; z++)
        {
            for (var x = 0; x <= Cells; x++)
            {
                var wx = -Half + x * CellSize;
                var wz = -Half + z * CellSize;
                b.Color = GroundColour(wx, wz);
                b.AddVertex(new Vector3(x * CellSize, Sample(x, z), z * CellSize), Normal(x, z), new Vector2(wx, wz) / 8f);
            }
        }
        for (var z = 0; z < Cells; z++)
        {
            for (var x = 0; x < Cells; x++)
            {
                var i = z * n + x;
                b.AddTriangle(i, i + n, i + 1);
                b.AddTriangle(i + 1, i + n, i + n + 1);
            }
        }
        return b.Build("meadow ground");
    }

    private float Sample(int x, int z) => _heights[Math.Clamp(z, 0, Cells) * (Cells + 1) + Math.Clamp(x, 0, Cells)];

    private Vector3 Normal(int x, int z)
    {
        var dx = Sample(x + 1, z) - Sample(x - 1, z);
        var dz = Sample(x, z + 1) - Sample(x, z - 1);
        return Vector3.Normalize(new Vector3(-dx, 2f * CellSize, -dz));
    }

    private float Shape(float x, float z)
    {
        var hills = (_noise.Fractal((x + Half) / 24f, (z + Half) / 24f, 64, 3) - 0.45f) * 3.2f;
        // the rim rises a little so the fences stand against a skyline of hills
        var edge = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        hills += MathX.Clamp01((edge - 48f) / 14f) * 1.8f;
        foreach (var (at, radius) in FlatPlaces)
        {
            var d = Vector2.Distance(new Vector2(x, z), at);
            var keep = MathX.Clamp01((d - radius) / 8f);
            hills *= keep * keep * (3f - 2f * keep);
        }
        var pond = Vector2.Distance(new Vector2(x, z), PondCentre);
        if (pond < PondRadius + 6f)
        {
            // a shallow shore that steepens toward the middle
            var rim = MathX.Clamp01((pond - PondRadius) / 6f);
            var bank = MathF.Max(hills, 0.25f) * rim;
            var t = MathX.Clamp01(pond / PondRadius);
            var bowl = WaterLevel - PondDepth * (1f - t * t) - 0.05f;
            hills = pond < PondRadius ? bowl : bank + (WaterLevel + 0.05f) * (1f - rim);
        }
        return hills;
    }

    private static Color GroundColour(float x, float z)
    {
        var pond = Vector2.Distance(new Vector2(x, z), PondCentre);
        if (pond < PondRadius + 2.5f)
            return Color.Lerp(Palette.Sand, Color.White, MathX.Clamp01((pond - PondRadius) / 2.5f));
        return Color.White;
    }
}
