using System.Numerics;

namespace Prickle.Engine.Navigation;

/// <summary>
/// Steps every agent on one navigation mesh: path following, acceleration, turning and
/// separation, with movement clamped to the mesh. Allocation-free once its agents exist.
/// </summary>
public sealed class NavCrowd
{
    private readonly List<NavAgent> agents = [];
    private NavMesh? mesh;
    private int[] bucketStart = [];
    private int[] bucketOf = [];
    private int[] order = [];
    private Vector3[] push = [];
    private int repathStagger;

    public NavMesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            foreach (var a in agents)
            {
                a.ResetPath();
                a.Place(a.Position);
            }
        }
    }

    public IReadOnlyList<NavAgent> Agents => agents;

    /// <summary>How far from the mesh an agent may be placed and still be snapped onto it.</summary>
    public float PlacementDistance { get; set; } = 2f;

    /// <summary>How often an agent's headway is checked; one that made too little plans its path again.</summary>
    public float RepathInterval { get; set; } = 0.5f;

    /// <summary>A moving destination may drift this part of the distance still to go before the path is planned again.</summary>
    public float RetargetFraction { get; set; } = 0.1f;

    public NavAgent CreateAgent(Vector3 position)
    {
        var agent = new NavAgent(this);
        agent.Place(position);
        // Spread the periodic replanning of many agents over the interval.
        agent.repathTimer = RepathInterval * (repathStagger++ % 16) / 16f;
        agents.Add(agent);
        return agent;
    }

    public void Remove(NavAgent agent) => agents.Remove(agent);

    public void Step(float dt)
    {
        if (mesh == null || dt <= 0)
            return;
        var n = agents.Count;
        for (var i = 0; i < n; i++)
            Steer(agents[i], mesh, dt);
        Separate(n);
        for (var i = 0; i < n; i++)
            Integrate(agents[i], mesh, push[i], dt);
    }

    private void Steer(NavAgent a, NavMesh mesh, float dt)
    {
        if (!a.IsOnNavMesh && !a.Place(a.Position))
            return;
        if (a.HasPath && !a.IsStopped)
        {
            a.repathTimer -= dt;
            if (a.repathTimer <= 0)
            {
                // Plan again only when stuck (pushed off the line, or walking into a corner).
                var moved = Horizontal(a.Position - a.progressMark).Length();
                var expected = a.Speed * RepathInterval * 0.25f;
                if (moved < expected && a.RemainingDistance > MathF.Max(a.StoppingDistance, 0.1f) + a.Radius)
                    a.Replan(mesh);
                a.repathTimer = RepathInterval;
                a.progressMark = a.Position;
            }
        }
        if (a.IsStopped || !a.HasPath)
        {
            a.Velocity = a.IsStopped ? Vector3.Zero : Approach(a.Velocity, Vector3.Zero, a.Acceleration * dt);
            return;
        }

        var corners = a.Path.Corners;
        var reach = 0.05f + a.Speed * dt;
        while (a.corner < corners.Length - 1 && Horizontal(corners[a.corner] - a.Position).Length() <= reach)
            a.corner++;
        var remaining = a.RemainingDistance;
        var toGo = float.IsPositiveInfinity(remaining) ? Horizontal(corners[^1] - a.Position).Length() : remaining;
        var desired = Vector3.Zero;
        var ahead = Horizontal(corners[a.corner] - a.Position);
        var aheadLength = ahead.Length();
        if (toGo > MathF.Max(a.StoppingDistance, 1e-3f) && aheadLength > 1e-5f)
        {
            var speed = a.Speed;
            if (a.AutoBraking && a.corner == corners.Length - 1)
                speed = MathF.Min(speed, MathF.Sqrt(2 * a.Acceleration * MathF.Max(0, toGo - a.StoppingDistance)) + 0.1f);
            desired = ahead / aheadLength * speed;
        }
        a.Velocity = Approach(a.Velocity, desired, a.Acceleration * dt);
        // Never step past the end of the path.
        if (a.Velocity.Length() * dt > toGo)
            a.Velocity = a.Velocity / a.Velocity.Length() * (toGo / dt);
    }

    private void Separate(int n)
    {
        if (push.Length < n)
        {
            push = new Vector3[n * 2];
            bucketOf = new int[n * 2];
            order = new int[n * 2];
            bucketStart = new int[NextPowerOfTwo(n * 8) + 1];
        }
        Array.Clear(push, 0, n);
        var maxRadius = 0f;
        for (var i = 0; i < n; i++)
            maxRadius = MathF.Max(maxRadius, agents[i].Radius);
        if (maxRadius <= 0 || n < 2)
            return;

        var cellSize = 2 * maxRadius;
        var tableSize = bucketStart.Length - 1;
        var mask = tableSize - 1;
        Array.Clear(bucketStart);
        for (var i = 0; i < n; i++)
        {
            var p = agents[i].Position;
            var b = Hash(Cell(p.X, cellSize), Cell(p.Z, cellSize)) & mask;
            bucketOf[i] = b;
            bucketStart[b + 1]++;
        }
        for (var b = 0; b < tableSize; b++)
            bucketStart[b + 1] += bucketStart[b];
        for (var i = 0; i < n; i++)
            order[bucketStart[bucketOf[i]]++] = i;
        // Filling moved each start to the next bucket's start; shift back.
        for (var b = tableSize; b > 0; b--)
            bucketStart[b] = bucketStart[b - 1];
        bucketStart[0] = 0;

        for (var i = 0; i < n; i++)
        {
            var a = agents[i];
            if (!a.IsOnNavMesh)
                continue;
            var p = a.Position;
            var cx = Cell(p.X, cellSize);
            var cz = Cell(p.Z, cellSize);
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var b = Hash(cx + dx, cz + dz) & mask;
                    for (var k = bucketStart[b]; k < bucketStart[b + 1]; k++)
                    {
                        var j = order[k];
                        if (j <= i)
                            continue;
                        var other = agents[j];
                        var q = other.Position;
                        if (Cell(q.X, cellSize) != cx + dx || Cell(q.Z, cellSize) != cz + dz || !other.IsOnNavMesh)
                            continue;
                        var d = Horizontal(p - q);
                        var minDist = a.Radius + other.Radius;
                        var distSq = d.LengthSquared();
                        if (distSq >= minDist * minDist || MathF.Abs(p.Y - q.Y) > minDist * 2)
                            continue;
                        // A stopped agent stands its ground: the other one steps aside alone.
                        var wi = a.IsStopped ? 0f : 1f;
                        var wj = other.IsStopped ? 0f : 1f;
                        if (wi + wj == 0)
                            continue;
                        var dist = MathF.Sqrt(distSq);
                        // Agents on the very same spot part along a fixed direction that depends on the pair.
                        var dir = dist > 1e-5f ? d / dist : Spread(i, j);
                        var overlap = minDist - dist;
                        push[i] += Aside(dir, a.Velocity, other.Velocity) * (overlap * wi / (wi + wj));
                        push[j] += Aside(-dir, other.Velocity, a.Velocity) * (overlap * wj / (wi + wj));
                    }
                }
            }
        }
    }

    private static void Integrate(NavAgent a, NavMesh mesh, Vector3 shift, float dt)
    {
        if (!a.IsOnNavMesh)
            return;
        var motion = a.Velocity * dt + shift;
        if (motion.LengthSquared() > 1e-12f)
            a.Position = mesh.MoveAlongSurface(a.Position, a.Position + motion, a.AreaMask);
        if (!a.UpdateRotation)
            return;
        var flat = Horizontal(a.Velocity);
        if (flat.LengthSquared() < 1e-4f)
            return;
        var forward = Vector3.Transform(Vector3.UnitZ, a.Rotation);
        var current = MathF.Atan2(forward.X, forward.Z);
        var wanted = MathF.Atan2(flat.X, flat.Z);
        var delta = MathF.IEEERemainder(wanted - current, 2 * MathF.PI);
        var maxTurn = a.AngularSpeed * MathF.PI / 180f * dt;
        var yaw = current + Math.Clamp(delta, -maxTurn, maxTurn);
        a.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    // Away from the neighbour; and when that neighbour stands (nearly) still, as much again
    // sideways in the direction the agent already leans, so one walking into a standing agent
    // slips past instead of pushing against it head on.
    private static Vector3 Aside(Vector3 away, Vector3 velocity, Vector3 otherVelocity)
    {
        var speed = velocity.LengthSquared();
        if (speed < 1e-6f || otherVelocity.LengthSquared() > 0.09f * speed)
            return away;
        var side = new Vector3(-away.Z, 0, away.X);
        return away + (Vector3.Dot(side, velocity) >= 0 ? side : -side);
    }

    private static Vector3 Approach(Vector3 from, Vector3 to, float maxDelta)
    {
        var d = to - from;
        var len = d.Length();
        return len <= maxDelta || len < 1e-6f ? to : from + d / len * maxDelta;
    }

    private static Vector3 Horizontal(Vector3 v) => new(v.X, 0, v.Z);

    private static Vector3 Spread(int i, int j)
    {
        var angle = (i * 7919 + j * 104729) % 360 * MathF.PI / 180f;
        return new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
    }

    private static int Cell(float v, float size) => (int)MathF.Floor(v / size);

    private static int Hash(int x, int z) => unchecked(x * 73856093 ^ z * 19349663);

    private static int NextPowerOfTwo(int v)
    {
        var p = 16;
        while (p < v)
            p <<= 1;
        return p;
    }
}
