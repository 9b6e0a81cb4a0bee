using System.Runtime.CompilerServices;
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

    /// <summary>Up to this many standing trigger shapes, a moved solid walks them all instead of asking the broad phase.</summary>
    private const int StillTriggersWalked = 32;

    private readonly Dictionary<long, PairEntry> triggerPairs = new(256);
    private readonly Dictionary<long, PairEntry> kinematicPairs = new(64);
    private readonly HashSet<long> beganThisStep = new(64);
    private readonly List<long> endedPairs = new(64);
    private readonly List<RigidBodyShape> stillTriggers = new(64);
    private readonly Action<Arbiter> beginCollide;
    private int stamp;

    private static long Key(int a, int b) => (long)a << 32 | (uint)b;

    private static bool SameOwner(PhysicsCollider a, PhysicsCollider b) =>
        a.Body == b.Body || (a.Group != null && ReferenceEquals(a.Group, b.Group));

    /// <summary>
    /// Finds the step's trigger pairs. A pair can only begin or end where a body moved (or its
    /// shapes came or went), so pairs of bodies that stood still keep what they were. A moved
    /// trigger looks around the broad phase; a moved solid is held against the triggers that stood
    /// still, which never query at all.
    /// </summary>
    private void TrackTriggers()
    {
        stamp++;
        ClearNeighbours();
        foreach (var body in bodies)
        {
            body.TrackMotion();
            if (body.Moved)
                RefileShapes(body);
        }
        stillTriggers.Clear();
        foreach (var trigger in triggers)
        {
            if (!trigger.Body.Moved)
            {
                foreach (var shape in trigger.Shapes)
                    stillTriggers.Add(shape);
            }
        }
        if (triggers.Count > 0)
        {
            foreach (var body in bodies)
            {
                if (!body.Moved)
                    continue;
                var colliders = body.Colliders;
                for (var i = 0; i < colliders.Count; i++)
                {
                    var collider = colliders[i];
                    foreach (var shape in collider.Shapes)
                    {
                        if (collider.IsTrigger)
                            QueryTriggerPairs(collider, shape);
                        else
                            MeetStillTriggers(collider, shape);
                    }
                }
            }
        }

        endedPairs.Clear();
        foreach (var (key, entry) in triggerPairs)
        {
            if (!Stands(entry))
            {
                endedPairs.Add(key);
                events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, entry.A, entry.B));
            }
            else
            {
                events.Add(new PhysicsEvent(entry.Born == stamp ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.TriggerStay, entry.A, entry.B));
            }
        }
        foreach (var key in endedPairs)
            triggerPairs.Remove(key);
    }

    private void QueryTriggerPairs(PhysicsCollider trigger, RigidBodyShape shape)
    {
        var box = shape.WorldBoundingBox;
        // A mesh's many triangles are one collider: once its pair stands, the rest are skipped.
        PhysicsCollider? paired = null;
        foreach (var (otherShape, other) in Neighbours(trigger.Body))
        {
            if (other == paired || JBoundingBox.Disjoint(box, otherShape.WorldBoundingBox))
                continue;
            // Two moved triggers are one pair: the lower id looks.
            if (other.IsTrigger && other.Body.Moved && other.Id < trigger.Id)
                continue;
            if (TryTriggerPair(trigger, shape, box, other, otherShape))
                paired = other;
        }
        paired = null;
        foreach (var triangle in GroundNeighbours(trigger.Body))
        {
            var ground = triangle.Collider;
            if (ground != paired && !JBoundingBox.Disjoint(box, triangle.WorldBoundingBox) && TryTriggerPair(trigger, shape, box, ground, triangle))
                paired = ground;
        }
        foreach (var field in fields)
            MeetField(trigger, shape, box, field);
    }

    /// <summary>A moved trigger against the terrain's triangles under it, until one of them meets it.</summary>
    private void MeetField(PhysicsCollider trigger, RigidBodyShape shape, in JBoundingBox box, PhysicsCollider field)
    {
        if (!FieldCells(field, box, out var cells))
            return;
        var shapes = field.Shapes;
        var columns = ((ColliderGeometry.HeightField)field.Geometry).Columns;
        for (var z = cells.Z0; z <= cells.Z1; z++)
        {
            for (var x = cells.X0; x <= cells.X1; x++)
            {
                var i = (z * columns + x) * 2;
                for (var k = i; k <= i + 1; k++)
                {
                    var triangle = shapes[k];
                    if (!JBoundingBox.Disjoint(box, triangle.WorldBoundingBox) && TryTriggerPair(trigger, shape, box, field, triangle))
                        return;
                }
            }
        }
    }

    /// <summary>
    /// Holds a moved solid against the triggers that stood still: one by one while they are few,
    /// through the broad phase once they are many (a herd of standing creatures' sensors), so the
    /// cost of a moved solid does not grow with everything else that stands in the world.
    /// </summary>
    private void MeetStillTriggers(PhysicsCollider solid, RigidBodyShape shape)
    {
        if (stillTriggers.Count <= StillTriggersWalked)
        {
            foreach (var triggerShape in stillTriggers)
                TryTriggerPair(((IColliderShape)triggerShape).Collider, triggerShape, triggerShape.WorldBoundingBox, solid, shape);
            return;
        }
        var box = shape.WorldBoundingBox;
        foreach (var (triggerShape, trigger) in Neighbours(solid.Body))
        {
            var triggerBox = triggerShape.WorldBoundingBox;
            if (!JBoundingBox.Disjoint(box, triggerBox) && trigger.IsTrigger && !trigger.Body.Moved)
                TryTriggerPair(trigger, triggerShape, triggerBox, solid, shape);
        }
    }

    /// <summary>Notes the pair of <paramref name="trigger"/> and <paramref name="other"/> when their shapes overlap; whether the pair stands this step.</summary>
    private bool TryTriggerPair(PhysicsCollider trigger, RigidBodyShape shape, in JBoundingBox box, PhysicsCollider other, RigidBodyShape otherShape)
    {
        if (other == trigger || SameOwner(trigger, other) || JBoundingBox.Disjoint(box, otherShape.WorldBoundingBox))
            return false;
        // A pair needs a body that moves on at least one side.
        if (trigger.Body.Kind == PhysicsBodyKind.Static && other.Body.Kind == PhysicsBodyKind.Static)
            return false;
        // A pair is told from its trigger's side, from the lower id's when both are triggers.
        var (a, b) = !other.IsTrigger || trigger.Id < other.Id ? (trigger, other) : (other, trigger);
        var key = Key(a.Id, b.Id);
        // the overlap test leaves the pairs alone, so the entry found holds across it
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(triggerPairs, key);
        var known = !Unsafe.IsNullRef(ref entry);
        if (known && entry.Stamp == stamp)
            return true;
        if (!Overlap(shape, otherShape))
            return false;
        if (known)
            entry.Stamp = stamp;
        else
            triggerPairs.Add(key, new PairEntry(a, b) { Born = stamp, Stamp = stamp });
        return true;
    }

    // The solver only reports contacts that involve a dynamic body; kinematic movers (agents,
    // controllers) meeting each other are found here, by the movers that moved.
    private void TrackKinematicContacts()
    {
        foreach (var solid in kinematicSolids)
        {
            if (!solid.Body.Moved)
                continue;
            foreach (var shape in solid.Shapes)
            {
                var box = shape.WorldBoundingBox;
                box.Min -= new JVector(ContactSkin);
                box.Max += new JVector(ContactSkin);
                foreach (var (otherShape, other) in Neighbours(solid.Body))
                {
                    if (JBoundingBox.Disjoint(box, otherShape.WorldBoundingBox) || other.IsTrigger
                        || other.Body.Kind != PhysicsBodyKind.Kinematic || SameOwner(solid, other))
                        continue;
                    // Two moved movers are one pair: the lower id looks.
                    if (other.Body.Moved && other.Id <= solid.Id)
                        continue;
                    var (a, b) = solid.Id < other.Id ? (solid, other) : (other, solid);
                    var key = Key(a.Id, b.Id);
                    if (kinematicPairs.TryGetValue(key, out var seen) && seen.Stamp == stamp)
                        continue;
                    if (!Touching(shape, otherShape))
                        continue;
                    ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(kinematicPairs, key, out var exists);
                    if (!exists)
                    {
                        entry = new PairEntry(a, b);
                        if (beganThisStep.Add(key))
                            events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, a, b));
                    }
                    entry.Stamp = stamp;
                }
            }
        }
        endedPairs.Clear();
        foreach (var (key, entry) in kinematicPairs)
        {
            if (!Stands(entry))
                endedPairs.Add(key);
        }
        foreach (var key in endedPairs)
            kinematicPairs.Remove(key);
    }

    /// <summary>
    /// Whether a pair stands after this step's passes: one of them found it, or its two bodies
    /// stood still, both still in the world, so it stays as it was. Only a moved body's pairs are
    /// ever looked at, so the still ones need no mark of their own.
    /// </summary>
    private bool Stands(in PairEntry entry) =>
        entry.Stamp == stamp || !entry.A.Body.Moved && !entry.B.Body.Moved && entry.A.IsAttached && entry.B.IsAttached;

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

    private bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        if (Round(a, out var a0, out var a1, out var radiusA))
        {
            if (Round(b, out var b0, out var b1, out var radiusB))
                return RoundShapes.Gap(a0, a1, radiusA, b0, b1, radiusB) < 0;
            if (b is ColliderTriangleShape triangle && a0 == a1)
                return RoundShapes.SphereMeetsTriangle(a0, radiusA, triangle);
        }
        var ra = a.RigidBody;
        var rb = b.RigidBody;
        return NarrowPhase.Overlap(a, b, ra.Orientation, rb.Orientation, ra.Position, rb.Position);
    }

    private bool Touching(RigidBodyShape a, RigidBodyShape b)
    {
        if (Round(a, out var a0, out var a1, out var radiusA) && Round(b, out var b0, out var b1, out var radiusB))
            return RoundShapes.Gap(a0, a1, radiusA, b0, b1, radiusB) <= ContactSkin;
        var ra = a.RigidBody;
        var rb = b.RigidBody;
        // Distance reports false when the shapes overlap, which is touching too.
        return !NarrowPhase.Distance(a, b, ra.Orientation, rb.Orientation, ra.Position, rb.Position, out _, out _, out _, out var distance)
            || distance <= ContactSkin;
    }

    private bool Round(RigidBodyShape shape, out JVector a, out JVector b, out float radius)
    {
        if (shape is ColliderConvexShape convex)
            return RoundShapes.TryGet(convex, stamp, out a, out b, out radius);
        return RoundShapes.TryGet(shape, out a, out b, out radius);
    }

    private struct PairEntry(PhysicsCollider a, PhysicsCollider b)
    {
        public readonly PhysicsCollider A = a;
        public readonly PhysicsCollider B = b;
        /// <summary>The last step a pass found the pair in.</summary>
        public int Stamp;

        /// <summary>The step the pair began in, which tells enter from stay.</summary>
        public int Born;
    }
}
