using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Prickle.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Kinematic bodies closer than this count as touching.</summary>
    private const float ContactSkin = 0.03f;

    private readonly Dictionary<long, PairEntry> triggerPairs = new(256);
    private readonly Dictionary<long, PairEntry> kinematicPairs = new(64);
    private readonly HashSet<long> beganThisStep = new(64);
    private readonly List<long> endedPairs = new(64);
    private readonly List<IDynamicTreeProxy> pairCandidates = new(64);
    private readonly Action<Arbiter> beginCollide;
    private int stamp;

    private static long Key(int a, int b) => (long)a << 32 | (uint)b;

    private static bool SameOwner(PhysicsCollider a, PhysicsCollider b) =>
        a.Body == b.Body || (a.Group != null && ReferenceEquals(a.Group, b.Group));

    private void TrackTriggers()
    {
        stamp++;
        foreach (var trigger in triggers)
        {
            foreach (var shape in trigger.Shapes)
            {
                pairCandidates.Clear();
                var box = shape.WorldBoundingBox;
                Jitter.DynamicTree.Query(pairCandidates, box);
                foreach (var proxy in pairCandidates)
                {
                    if (proxy is not IColliderShape { Collider: var other } || other == trigger || SameOwner(trigger, other))
                        continue;
                    // A pair needs a body that moves on at least one side.
                    if (trigger.Body.Kind == PhysicsBodyKind.Static && other.Body.Kind == PhysicsBodyKind.Static)
                        continue;
                    // Two triggers are one pair, looked at from the lower id.
                    if (other.IsTrigger && other.Id < trigger.Id)
                        continue;
                    var key = Key(trigger.Id, other.Id);
                    if (triggerPairs.TryGetValue(key, out var seen) && seen.Stamp == stamp)
                        continue;
                    if (!Overlap(shape, (RigidBodyShape)proxy))
                        continue;
                    ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(triggerPairs, key, out var exists);
                    if (!exists)
                        entry = new PairEntry(trigger, other) { IsNew = true };
                    entry.Stamp = stamp;
                }
            }
        }

        endedPairs.Clear();
        foreach (var (key, entry) in triggerPairs)
        {
            if (entry.Stamp != stamp)
            {
                endedPairs.Add(key);
                events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, entry.A, entry.B));
            }
            else
            {
                events.Add(new PhysicsEvent(entry.IsNew ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.TriggerStay, entry.A, entry.B));
            }
        }
        foreach (var key in endedPairs)
            triggerPairs.Remove(key);
        foreach (var key in triggerPairs.Keys)
            CollectionsMarshal.GetValueRefOrNullRef(triggerPairs, key).IsNew = false;
    }

    // The solver only reports contacts that involve a dynamic body; kinematic movers (agents,
    // controllers) meeting each other are found here.
    private void TrackKinematicContacts()
    {
        foreach (var solid in kinematicSolids)
        {
            foreach (var shape in solid.Shapes)
            {
                pairCandidates.Clear();
                var box = shape.WorldBoundingBox;
                box.Min -= new JVector(ContactSkin);
                box.Max += new JVector(ContactSkin);
                Jitter.DynamicTree.Query(pairCandidates, box);
                foreach (var proxy in pairCandidates)
                {
                    if (proxy is not IColliderShape { Collider: var other } || other.IsTrigger || other.Id <= solid.Id
                        || other.Body.Kind != PhysicsBodyKind.Kinematic || SameOwner(solid, other))
                        continue;
                    var key = Key(solid.Id, other.Id);
                    if (kinematicPairs.TryGetValue(key, out var seen) && seen.Stamp == stamp)
                        continue;
                    if (!Touching(shape, (RigidBodyShape)proxy))
                        continue;
                    ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(kinematicPairs, key, out var exists);
                    if (!exists)
                    {
                        entry = new PairEntry(solid, other);
                        if (beganThisStep.Add(key))
                            events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, solid, other));
                    }
                    entry.Stamp = stamp;
                }
            }
        }
        endedPairs.Clear();
        foreach (var (key, entry) in kinematicPairs)
        {
            if (entry.Stamp != stamp)
                endedPairs.Add(key);
        }
        foreach (var key in endedPairs)
            kinematicPairs.Remove(key);
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!shapeOwners.TryGetValue(data.Key.Key1, out var a) || !shapeOwners.TryGetValue(data.Key.Key2, out var b))
            return;
        if (SameOwner(a, b))
            return;
        var key = a.Id < b.Id ? Key(a.Id, b.Id) : Key(b.Id, a.Id);
        if (beganThisStep.Add(key))
            events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, a, b));
    }

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var ra = a.RigidBody;
        var rb = b.RigidBody;
        return NarrowPhase.Overlap(a, b, ra.Orientation, rb.Orientation, ra.Position, rb.Position);
    }

    private static bool Touching(RigidBodyShape a, RigidBodyShape b)
    {
        var ra = a.RigidBody;
        var rb = b.RigidBody;
        // Distance reports false when the shapes overlap, which is touching too.
        return !NarrowPhase.Distance(a, b, ra.Orientation, rb.Orientation, ra.Position, rb.Position, out _, out _, out _, out var distance)
            || distance <= ContactSkin;
    }

    private struct PairEntry(PhysicsCollider a, PhysicsCollider b)
    {
        public readonly PhysicsCollider A = a;
        public readonly PhysicsCollider B = b;
        public int Stamp;
        public bool IsNew;
    }
}
