/*
 * Answers ray casts, sphere and capsule sweeps, and sphere overlap tests against the broad phase's
 * dynamic tree. A query rejects unusable input, stores its layer mask, trigger choice and ignored
 * body through SetQuery, then searches the tree. Accepts reads those settings back for each
 * candidate, as a callback during casts and as a direct call in the overlap test. Settings and
 * candidate list are shared fields, so a query must finish before another begins, and InitQueries
 * must run before the first cast.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Prickle.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Scratch list reused by overlap tests to avoid an allocation per call; its contents mean
    /// nothing between queries.
    /// </summary>
    private readonly List<IDynamicTreeProxy> queryCandidates = new(64);
    private DynamicTree.RayCastFilterPre rayPre = null!;
    private DynamicTree.RayCastFilterPost rayPost = null!;
    private DynamicTree.SweepCastFilterPre sweepPre = null!;
    private DynamicTree.SweepCastFilterPost sweepPost = null!;
    private int queryMask;
    private bool queryTriggers;
    private PhysicsBody? queryIgnore;

    // The filters read the query's settings from fields, so one delegate serves every query.
    private void InitQueries()
    {
        rayPre = proxy => Accepts(proxy);
        // A ray that starts inside a shape comes back with a zero normal. Dropping it here, rather
        // than after the cast, lets the search go on to shapes farther along.
        rayPost = (DynamicTree.RayCastResult r) => r.Normal != JVector.Zero;
        sweepPre = proxy => Accepts(proxy);
        // Drops only a hit at distance zero without a normal, which is a start inside the shape. A
        // hit at zero that has a normal still counts.
        sweepPost = (DynamicTree.SweepCastResult r) => r.Lambda > 0 || r.Normal != JVector.Zero;
    }

    /// <summary>
    /// A layer is a bit position: layer 3 passes when the mask contains 8, and a mask of 0 accepts
    /// nothing. C# uses only the low five bits of the shift count, so just layers 0 to 31 have a
    /// bit of their own.
    /// </summary>
    private bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape { Collider: var c }
        && (queryMask & (1 << c.Layer)) != 0
        && (queryTriggers || !c.IsTrigger)
        && c.Body != queryIgnore;

    private void SetQuery(int layerMask, QueryTriggerInteraction triggersMode, PhysicsBody? ignore)
    {
        // All three settings are overwritten each time, so nothing carries over from the query
        // before.
        queryMask = layerMask;
        queryTriggers = triggersMode switch
        {
            QueryTriggerInteraction.Collide => true,
            QueryTriggerInteraction.Ignore => false,
            _ => QueriesHitTriggers,
        };
        queryIgnore = ignore;
    }

    /// <summary>
    /// The first collider along the ray within <paramref name="maxDistance"/>; a collider the ray
    /// starts inside is not reported.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.Everything, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        // The negated comparison also turns away NaN, which a plain "<= 0" test would let through.
        if (!TryDirection(direction, out var dir) || !(maxDistance > 0))
            return false;
        SetQuery(layerMask, triggers, null);
        var max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!Jitter.DynamicTree.RayCast(origin, dir, max, rayPre, rayPost, out var proxy, out var normal, out var lambda))
            return false;
        hit.Distance = lambda;
        // Since dir has unit length, lambda is a distance: direction (0, 0, 5) becomes (0, 0, 1),
        // and a hit 3 units away gives lambda 3 and origin + (0, 0, 3).
        hit.Point = origin + dir * lambda;
        hit.Normal = normal;
        hit.Shape = ((IColliderShape)proxy!).Collider;
        return true;
    }

    /// <summary>Sweeps a sphere; the first collider it meets, except ones it starts inside.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.Everything, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!TryDirection(direction, out var dir) || !(maxDistance > 0) || !(radius > 0))
            return false;
        SetQuery(layerMask, triggers, null);
        var max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        JVector o = origin;
        JVector d = dir;
        if (!Jitter.DynamicTree.SweepCastSphere(radius, o, d, max, sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        Fill(ref hit, proxy!, pointB, normal, lambda);
        return true;
    }

    /// <summary>Sweeps an upright capsule centred at <paramref name="center"/>, skipping <paramref name="ignore"/>'s colliders.</summary>
    internal bool CapsuleCast(Vector3 center, float radius, float halfLength, Vector3 direction, float maxDistance, int layerMask,
        PhysicsBody? ignore, out RaycastHit hit)
    {
        hit = default;
        if (!TryDirection(direction, out var dir) || !(maxDistance > 0))
            return false;
        // Triggers are left out here whatever QueriesHitTriggers says.
        SetQuery(layerMask, QueryTriggerInteraction.Ignore, ignore);
        JVector o = center;
        JVector d = dir;
        var q = JQuaternion.Identity;
        if (!Jitter.DynamicTree.SweepCastCapsule(radius, halfLength, q, o, d, maxDistance, sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        Fill(ref hit, proxy!, pointB, normal, lambda);
        return true;
    }

    /// <summary>
    /// A zero normal can arrive with a positive lambda, as sweepPost allows it. It is passed on as
    /// zero because normalizing it would give NaN.
    /// </summary>
    private static void Fill(ref RaycastHit hit, IDynamicTreeProxy proxy, JVector pointB, JVector normal, float lambda)
    {
        hit.Distance = lambda;
        hit.Point = pointB;
        // Jitter's sweep normal points from the caster into what it hit.
        hit.Normal = normal == JVector.Zero ? Vector3.Zero : -Vector3.Normalize(normal);
        hit.Shape = ((IColliderShape)proxy).Collider;
    }

    /// <summary>Whether any collider overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = PhysicsLayers.Everything,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        OverlapSphere(center, radius, [], layerMask, triggers) > 0;

    /// <summary>
    /// Writes the colliders overlapping the sphere into <paramref name="results"/> (as many as fit)
    /// and returns how many were written; with an empty span, returns 1 on the first overlap.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, Span<PhysicsCollider?> results, int layerMask = PhysicsLayers.Everything,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // Zero is allowed, unlike in SphereCast; negative and NaN radii find nothing.
        if (!(radius >= 0))
            return 0;
        SetQuery(layerMask, triggers, null);
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        queryCandidates.Clear();
        Jitter.DynamicTree.Query(queryCandidates, box);
        var sphere = new SphereSupport(MathF.Max(radius, 1e-5f));
        JVector c = center;
        var count = 0;
        foreach (var proxy in queryCandidates)
        {
            // The tree was asked by box alone, so the layer, trigger and ignore rules are applied
            // here.
            if (!Accepts(proxy))
                continue;
            var shape = (RigidBodyShape)proxy;
            var collider = ((IColliderShape)proxy).Collider;
            // A collider may own many shapes. Once written it is skipped, so a mesh touched by
            // three triangles takes one slot, and the costlier exact test is spared.
            if (Contains(results[..Math.Min(count, results.Length)], collider))
                continue;
            var body = shape.RigidBody;
            if (!NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, c, body.Position))
                continue;
            // CheckSphere relies on this early return, having no room for results.
            if (results.Length == 0)
                return 1;
            if (count < results.Length)
                results[count] = collider;
            count++;
            // Stops once the span is full, so a return equal to its length may mean that more
            // colliders overlap. Results follow the tree's order, not distance.
            if (count == results.Length)
                break;
        }
        return Math.Min(count, results.Length);
    }

    private static bool Contains(Span<PhysicsCollider?> found, PhysicsCollider c)
    {
        foreach (var f in found)
        {
            if (f == c)
                return true;
        }
        return false;
    }

    private static bool TryDirection(Vector3 direction, out Vector3 unit)
    {
        var len = direction.Length();
        // Rejects zero, tiny and NaN lengths, then infinite ones. Components near 1e30 overflow
        // when squared, so such a direction fails too.
        if (!(len > 1e-8f) || !float.IsFinite(len))
        {
            unit = default;
            return false;
        }
        unit = direction / len;
        return true;
    }

    /// <summary>
    /// A sphere about its own origin; the overlap test supplies its world position.
    /// </summary>
    private readonly struct SphereSupport(float radius) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            var len = direction.Length();
            // The farthest point along a direction is that direction scaled to the radius: radius
            // 2 with (0, 3, 4) gives (0, 1.2, 1.6). A near-zero direction has no farthest point,
            // so a fixed surface point avoids dividing by zero.
            result = len > 1e-12f ? direction * (radius / len) : new JVector(radius, 0, 0);
        }

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
