/*
 * Holds corners in a growing buffer of which only the first CornerCount entries are valid.
 * Clearing resets the count and keeps the buffer, so one path object can be refilled without
 * allocating until it outgrows it.
 */
using System.Numerics;

namespace Prickle.Engine.Navigation;

/// <summary>A calculated path: its corners from start to end and whether it reaches the target.</summary>
public sealed class NavMeshPath
{
    private Vector3[] corners = new Vector3[8];

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;

    public int CornerCount { get; private set; }

    public ReadOnlySpan<Vector3> Corners => corners.AsSpan(0, CornerCount);

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        // Summed anew on each read; fewer than two corners give 0.
        get
        {
            var sum = 0f;
            for (var i = 1; i < CornerCount; i++)
                sum += Vector3.Distance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    public void ClearCorners()
    {
        CornerCount = 0;
        Status = NavMeshPathStatus.Invalid;
    }

    internal void Add(Vector3 corner)
    {
        // Growing swaps the buffer, so a Corners span taken earlier keeps showing the old one.
        if (CornerCount == corners.Length)
            Array.Resize(ref corners, corners.Length * 2);
        corners[CornerCount++] = corner;
    }

    internal void CopyFrom(NavMeshPath other)
    {
        CornerCount = 0;
        foreach (var c in other.Corners)
            Add(c);
        Status = other.Status;
    }
}
