using System.Numerics;

namespace Prickle.Engine.Navigation;

/// <summary>
/// One agent's simulation on a <see cref="NavCrowd"/>: it follows its path's corners, accelerates
/// and brakes, turns at its angular speed and keeps off its neighbours. The engine component wraps
/// this and moves its object from it.
/// </summary>
public sealed class NavAgent
{
    internal readonly NavMeshPath path = new();
    private readonly NavMeshPath scratch = new();
    internal int corner;
    internal float repathTimer;
    internal Vector3 progressMark;
    private bool hasDestination;
    private Vector3 plannedTarget;

    internal NavAgent(NavCrowd crowd) => Crowd = crowd;

    public NavCrowd Crowd { get; }

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    /// <summary>Slow down before the end of the path instead of overshooting it.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Neighbours keep this far apart (the sum of both radii).</summary>
    public float Radius { get; set; } = 0.25f;

    public int AreaMask { get; set; } = NavAreas.AllAreas;

    /// <summary>A stopped agent keeps its path but does not move along it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Also steer the rotation toward the direction of travel.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The simulated position; the object follows it while the agent drives the position.</summary>
    public Vector3 Position { get; internal set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Velocity { get; internal set; }

    public Vector3 Destination { get; private set; }

    public bool IsOnNavMesh { get; internal set; }

    public bool HasPath => hasDestination && path.Status != NavMeshPathStatus.Invalid && path.CornerCount > 0;

    /// <summary>Paths are calculated at once; nothing is ever waiting.</summary>
    public bool PathPending => false;

    public NavMeshPathStatus PathStatus => path.Status;

    public NavMeshPath Path => path;

    /// <summary>
    /// Distance along the rest of the path: 0 with no destination, infinite when the destination
    /// cannot be reached (no path, or only a partial one).
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            if (!hasDestination)
                return 0;
            if (path.Status != NavMeshPathStatus.Complete || path.CornerCount == 0)
                return float.PositiveInfinity;
            var c = path.Corners;
            var k = Math.Min(corner, c.Length - 1);
            var sum = Vector3.Distance(Position, c[k]);
            for (var i = k + 1; i < c.Length; i++)
                sum += Vector3.Distance(c[i - 1], c[i]);
            return sum;
        }
    }

    /// <summary>Plans a path from the agent to <paramref name="target"/> at once; false when none can be planned.</summary>
    public bool SetDestination(Vector3 target)
    {
        var mesh = Crowd.Mesh;
        if (mesh == null || !IsOnNavMesh)
            return false;
        if (hasDestination && path.Status == NavMeshPathStatus.Complete && TryRetarget(mesh, target))
        {
            Destination = target;
            return true;
        }
        hasDestination = true;
        Destination = target;
        return Replan(mesh);
    }

    /// <summary>Follows a path calculated elsewhere; its last corner becomes the destination.</summary>
    public bool SetPath(NavMeshPath newPath)
    {
        ArgumentNullException.ThrowIfNull(newPath);
        if (newPath.Status == NavMeshPathStatus.Invalid || newPath.CornerCount == 0 || !IsOnNavMesh)
        {
            ResetPath();
            return false;
        }
        path.CopyFrom(newPath);
        hasDestination = true;
        Destination = path.Corners[^1];
        plannedTarget = Destination;
        progressMark = Position;
        repathTimer = Crowd.RepathInterval;
        corner = path.CornerCount > 1 ? 1 : 0;
        return true;
    }

    public void ResetPath()
    {
        path.ClearCorners();
        hasDestination = false;
        corner = 0;
    }

    /// <summary>A path from the agent's position, written into <paramref name="result"/>.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var mesh = Crowd.Mesh;
        if (mesh == null || !IsOnNavMesh)
        {
            result.ClearCorners();
            return false;
        }
        return mesh.CalculatePath(Position, target, AreaMask, result);
    }

    /// <summary>Jumps to the nearest mesh point to <paramref name="position"/>, dropping the path and the velocity.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        Velocity = Vector3.Zero;
        return Place(position);
    }

    /// <summary>Moves the simulated position without dropping the path (the object was moved by someone else).</summary>
    public void SetNextPosition(Vector3 position)
    {
        Place(position);
        if (hasDestination && Crowd.Mesh is { } mesh)
            Replan(mesh);
    }

    internal bool Place(Vector3 position)
    {
        var mesh = Crowd.Mesh;
        if (mesh != null && mesh.SamplePosition(position, out var hit, Crowd.PlacementDistance, AreaMask))
        {
            Position = hit.Position;
            IsOnNavMesh = true;
            return true;
        }
        Position = position;
        IsOnNavMesh = false;
        return false;
    }

    internal bool Replan(NavMesh mesh)
    {
        repathTimer = Crowd.RepathInterval;
        progressMark = Position;
        plannedTarget = Destination;
        if (!mesh.CalculatePath(Position, Destination, AreaMask, path))
        {
            corner = 0;
            return false;
        }
        corner = path.CornerCount > 1 ? 1 : 0;
        return true;
    }

    // A chased target moves a little every step. While it stays within the polygon of the path's
    // end, or has drifted only a small part of the way still to go, only the last corner moves;
    // the crowd plans again when the agent stops making headway.
    private bool TryRetarget(NavMesh mesh, Vector3 target)
    {
        if (path.CornerCount < 2)
            return false;
        var end = path.Corners[^1];
        Vector3 snapped;
        if (!mesh.SameWalkablePolygon(end, target, AreaMask, out snapped))
        {
            var drift = Vector3.Distance(plannedTarget, target);
            var toGo = Vector3.Distance(Position, target);
            if (drift > Crowd.RetargetFraction * toGo || !mesh.SamplePosition(target, out var hit, mesh.Settings.CellSize * 2, AreaMask))
                return false;
            snapped = hit.Position;
        }
        scratch.CopyFrom(path);
        path.ClearCorners();
        for (var i = 0; i < scratch.CornerCount - 1; i++)
            path.Add(scratch.Corners[i]);
        path.Add(snapped);
        path.Status = NavMeshPathStatus.Complete;
        return true;
    }
}
