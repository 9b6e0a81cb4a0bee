/*
 * Converts between world x/z, cell coordinates and indices into a flat array stored row by row
 * along x.
 */
namespace Prickle.Engine.Navigation;

/// <summary>The bake grid: cell (x, z) covers [MinX + x·size, MinX + (x+1)·size) and likewise in z.</summary>
internal readonly record struct CellGrid(float MinX, float MinZ, float CellSize, int Width, int Depth)
{
    /// <summary>
    /// Points off the grid land in the border cell, so use ContainsPoint to tell whether a point
    /// was inside.
    /// </summary>
    public int CellX(float x) => Math.Clamp((int)MathF.Floor((x - MinX) / CellSize), 0, Width - 1);

    public int CellZ(float z) => Math.Clamp((int)MathF.Floor((z - MinZ) / CellSize), 0, Depth - 1);

    public bool Contains(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public bool ContainsPoint(float x, float z) =>
        x >= MinX && z >= MinZ && x <= MinX + Width * CellSize && z <= MinZ + Depth * CellSize;

    /// <summary>
    /// Needs an x within the row: at Width 10, (3, 2) gives 23, but so does (13, 1).
    /// </summary>
    public int Index(int x, int z) => z * Width + x;

    public float CenterX(int x) => MinX + (x + 0.5f) * CellSize;

    public float CenterZ(int z) => MinZ + (z + 0.5f) * CellSize;
}
