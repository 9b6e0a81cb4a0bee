using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Prickle.Engine.Physics;

/// <summary>
/// The collision world on Jitter2: bodies and colliders, the fixed step, queries, and the trigger
/// and contact events of each step. One thread (the engine's main thread) uses it.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly List<PhysicsBody> bodies = [];
    private readonly List<PhysicsCollider> triggers = [];
    private readonly List<PhysicsCollider> kinematicSolids = [];
    private readonly Dictionary<ulong, PhysicsCollider> shapeOwners = [];
    private readonly List<PhysicsEvent> events = [];
    // colliders are numbered by their world, so pairs order the same in every world built alike
    private int nextColliderId;

    internal int NextColliderId() => Interlocked.Increment(ref nextColliderId);

    public PhysicsWorld()
    {
        Jitter = new World();
        Jitter.SubstepCount = 2;
        Jitter.SolverIterations = (6, 2);
        Jitter.DynamicTree.Filter = SolvedPair;
        Jitter.NarrowPhaseFilter = new Jitter2.Collision.TriangleEdgeCollisionFilter();
        beginCollide = OnBeginCollide;
        InitQueries();
    }

    internal World Jitter { get; }

    public Vector3 Gravity
    {
        get => Jitter.Gravity;
        set => Jitter.Gravity = value;
    }

    /// <summary>Whether queries that follow the global setting report triggers (on by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public IReadOnlyList<PhysicsBody> Bodies => bodies;

    /// <summary>The length of the last step (the engine's fixed step until the first).</summary>
    internal float LastStep { get; private set; } = 0.02f;

    /// <summary>The trigger and contact events of the last step, in the order they were found.</summary>
    public IReadOnlyList<PhysicsEvent> Events => events;

    public PhysicsBody CreateBody(PhysicsBodyKind kind, Vector3 position = default, Quaternion? rotation = null) =>
        CreateBody(new PhysicsBodySettings(kind), position, rotation);

    /// <summary>A body that reads <paramref name="settings"/> (which no other live body may read) from now until it is destroyed.</summary>
    public PhysicsBody CreateBody(PhysicsBodySettings settings, Vector3 position = default, Quaternion? rotation = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var body = new PhysicsBody(this, settings, position, rotation ?? Quaternion.Identity);
        body.Rigid.BeginCollide += beginCollide;
        bodies.Add(body);
        return body;
    }

    /// <summary>Advances the simulation by <paramref name="dt"/> and gathers the step's events.</summary>
    public void Step(float dt)
    {
        if (dt > 0)
            LastStep = dt;
        events.Clear();
        beganThisStep.Clear();
        foreach (var b in bodies)
            b.BeforeStep(dt);
        Jitter.Step(dt, multiThread: false);
        TrackTriggers();
        TrackKinematicContacts();
    }

    public void Dispose() => Jitter.Dispose();

    internal void RemoveBody(PhysicsBody body)
    {
        body.Rigid.BeginCollide -= beginCollide;
        bodies.Remove(body);
        Jitter.Remove(body.Rigid);
    }

    internal void OnAttached(PhysicsCollider collider, RigidBodyShape[] shapes)
    {
        foreach (var s in shapes)
            shapeOwners[s.ShapeId] = collider;
        collider.IsGround = collider.IsMesh && !collider.IsTrigger && collider.Body.Kind == PhysicsBodyKind.Static;
        FileShapes(collider, shapes);
        if (collider.IsTrigger)
        {
            if (!triggers.Contains(collider))
                triggers.Add(collider);
        }
        else if (collider.Body.Kind == PhysicsBodyKind.Kinematic && !kinematicSolids.Contains(collider))
        {
            kinematicSolids.Add(collider);
        }
    }

    internal void OnDetached(PhysicsCollider collider, RigidBodyShape[] shapes)
    {
        foreach (var s in shapes)
            shapeOwners.Remove(s.ShapeId);
        UnfileShapes(collider, shapes);
        triggers.Remove(collider);
        kinematicSolids.Remove(collider);
    }

    /// <summary>
    /// The pairs the solver needs: solid shapes of two bodies, one of them dynamic. Trigger pairs
    /// and the meetings of kinematic movers are found by our own passes, so the broad phase never
    /// keeps them, however often a mover crosses the ground's triangles. A collider whose trigger
    /// flag or body kind changes rejoins the tree, so its pairs are judged again.
    /// </summary>
    private static bool SolvedPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (ColliderShapeOwner.Of(proxyA) is not { } a || ColliderShapeOwner.Of(proxyB) is not { } b)
            return true;
        return a.Body != b.Body && !a.IsTrigger && !b.IsTrigger
            && (a.Body.Kind == PhysicsBodyKind.Dynamic || b.Body.Kind == PhysicsBodyKind.Dynamic);
    }
}
