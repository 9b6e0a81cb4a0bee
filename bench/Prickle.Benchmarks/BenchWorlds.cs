/*
 * Builds the terrain, physics world and navigation sources that the benchmarks measure against.
 * Hills is the shared height function: Terrain samples it into a height field, QueryWorld stands
 * its shapes on it, and Meadow triangulates it at half height. Random positions come from fixed
 * seeds, so changing the number or order of draws moves the obstacles and makes timings
 * incomparable with earlier runs. QueryWorld hands its caller a new world to dispose.
 */
using System.Numerics;
using Prickle.Engine.Navigation;
using Prickle.Engine.Physics;

namespace Prickle.Benchmarks;

/// <summary>Deterministic worlds shared by the physics and navigation benchmarks.</summary>
internal static class BenchWorlds
{
    /// <summary>
    /// Stays within ±1.9 (1.5 + 0.4) and is 0 at the origin.
    /// </summary>
    public static float Hills(float x, float z) => 1.5f * MathF.Sin(x * 0.11f) * MathF.Cos(z * 0.09f) + 0.4f * MathF.Sin(x * 0.37f + z * 0.23f);

    /// <summary>A terrain of <paramref name="cells"/> × <paramref name="cells"/> cells of <paramref name="cellSize"/> centred on the origin.</summary>
    public static ColliderGeometry.HeightField Terrain(int cells, float cellSize = 1)
    {
        // One more sample than cells along each side, row by row in z: 200 cells need 201 × 201 =
        // 40,401 heights.
        var heights = new float[(cells + 1) * (cells + 1)];
        var half = cells / 2f;
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
                heights[z * (cells + 1) + x] = Hills((x - half) * cellSize, (z - half) * cellSize);
        }
        return new ColliderGeometry.HeightField(heights, cells, cells, cellSize);
    }

    /// <summary>A 200 × 200 terrain with 500 static boxes, spheres and capsules standing on it.</summary>
    public static PhysicsWorld QueryWorld()
    {
        var world = new PhysicsWorld();
        // Terrain samples heights from -100 to 100, but sample 0 sits at the body's own position,
        // so the body moves to that corner. Without the shift the ground would not match Hills.
        world.CreateBody(PhysicsBodyKind.Static, new Vector3(-100, 0, -100)).AddCollider(Terrain(200));
        var random = new Random(7);
        for (var i = 0; i < 500; i++)
        {
            var x = (float)(random.NextDouble() * 190 - 95);
            var z = (float)(random.NextDouble() * 190 - 95);
            ColliderGeometry shape = (i % 3) switch
            {
                0 => new ColliderGeometry.Box(new Vector3(1, 2, 1)),
                1 => new ColliderGeometry.Sphere(0.8f),
                _ => new ColliderGeometry.Capsule(0.4f, 3),
            };
            world.CreateBody(PhysicsBodyKind.Static, new Vector3(x, Hills(x, z) + 1, z)).AddCollider(shape);
        }
        return world;
    }

    /// <summary>
    /// A <paramref name="side"/> × <paramref name="side"/> meadow (120 × 120 unless asked): hills,
    /// a pond, rocks and trunks as many to the square metre whatever its size, and a fence line.
    /// </summary>
    public static List<NavMeshSource> Meadow(int side = 120)
    {
        var sources = new List<NavMeshSource>();
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        // Whole-number division: an odd side is off centre, as 121 runs from -60 to 61.
        var half = side / 2;
        for (var z = 0; z <= side; z++)
        {
            for (var x = 0; x <= side; x++)
                vertices.Add(new Vector3(x - half, Hills(x - half, z - half) * 0.5f, z - half));
        }
        for (var z = 0; z < side; z++)
        {
            for (var x = 0; x < side; x++)
            {
                // Two triangles a cell, both wound to face up. With side 120 the first cell gives
                // 0, 121, 1 and 1, 121, 122.
                var i = z * (side + 1) + x;
                indices.AddRange([i, i + side + 1, i + 1, i + 1, i + side + 1, i + side + 2]);
            }
        }
        sources.Add(new NavMeshSource(vertices, indices));
        // The pond and the fence keep their place and size whatever the side; only the obstacles
        // scale.
        sources.Add(NavMeshSource.Box(new Vector3(-35, -0.5f, 10), new Vector3(20, 2, 20), NavMeshSourceKind.Water, NavAreas.NotWalkable));
        var random = new Random(3);
        var spread = side - 10;
        // Multiplying before dividing keeps the density in whole numbers: side 120 gives 150, side
        // 170 gives 301.
        var obstacles = 150 * side * side / (120 * 120);
        for (var i = 0; i < obstacles; i++)
        {
            var x = (float)(random.NextDouble() * spread - spread / 2f);
            var z = (float)(random.NextDouble() * spread - spread / 2f);
            var size = i % 2 == 0 ? new Vector3(0.6f, 4, 0.6f) : new Vector3(2.5f, 1.5f, 2f);
            sources.Add(NavMeshSource.Box(new Vector3(x, Hills(x, z) * 0.5f + size.Y / 2, z), size));
        }
        sources.Add(NavMeshSource.Box(new Vector3(10, 0.5f, 20), new Vector3(40, 1.2f, 0.2f)));
        return sources;
    }
}
