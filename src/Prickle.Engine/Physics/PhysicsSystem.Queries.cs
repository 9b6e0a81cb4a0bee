/*
 * Answers scene queries by passing them to the physics world. Raycast, SphereCast and CheckSphere
 * forward their arguments unchanged. OverlapSphere needs a translation step, because the world
 * fills in PhysicsCollider objects while callers want the Collider components that own them, so it
 * goes through a buffer shared by all calls on this system.
 */
using System.Numerics;

namespace Prickle.Engine.Physics;

public sealed partial class PhysicsSystem
{
    private PhysicsCollider?[] overlapBuffer = new PhysicsCollider?[16];

    /// <summary>Whether queries that follow the global setting report triggers.</summary>
    public bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.Everything, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.Everything, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    public bool CheckSphere(Vector3 center, float radius, int layerMask = PhysicsLayers.Everything,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.CheckSphere(center, radius, layerMask, triggers);

    /// <summary>Writes the collider components overlapping the sphere into <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider?> results, int layerMask = PhysicsLayers.Everything,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // The buffer grows to the largest span asked for and never shrinks: 16 results fit at
        // first, 40 replace it with an array of 40.
        if (overlapBuffer.Length < results.Length)
            overlapBuffer = new PhysicsCollider?[results.Length];
        // The slice has the length of the caller's span, so a buffer left larger by an earlier
        // call cannot yield more hits than fit in results.
        var found = World.OverlapSphere(center, radius, overlapBuffer.AsSpan(0, results.Length), layerMask, triggers);
        // A hit whose owner is not a Collider leaves null in its slot yet still counts in the
        // returned number; slots past that number are left untouched.
        for (var i = 0; i < found; i++)
            results[i] = overlapBuffer[i]!.Owner as Collider;
        return found;
    }
}
