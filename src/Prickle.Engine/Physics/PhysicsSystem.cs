using System.Numerics;
using Prickle.Engine.Core;

namespace Prickle.Engine.Physics;

/// <summary>
/// The engine's physics: keeps the world in step with the scene's colliders and rigid bodies,
/// steps it in each fixed step and delivers the trigger and collision callbacks. Queries here
/// hand back collider components.
/// </summary>
public sealed partial class PhysicsSystem : IFixedStepSystem, IDisposable
{
    private readonly GameEngine engine;
    private readonly List<Collider> colliders = [];
    private readonly List<Rigidbody> rigidbodies = [];

    public PhysicsSystem(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        this.engine = engine;
    }

    public PhysicsWorld World { get; } = new();

    public Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public void FixedStep(float step)
    {
        // Callbacks may enable or disable colliders; index loops tolerate that.
        for (var i = 0; i < colliders.Count; i++)
            colliders[i].Sync();
        for (var i = 0; i < rigidbodies.Count; i++)
            rigidbodies[i].PushPose();
        World.Step(step);
        for (var i = 0; i < rigidbodies.Count; i++)
            rigidbodies[i].PullPose();
        Deliver();
    }

    public void Dispose() => World.Dispose();

    internal void Register(Collider collider)
    {
        if (!colliders.Contains(collider))
            colliders.Add(collider);
    }

    internal void Unregister(Collider collider) => colliders.Remove(collider);

    internal void Register(Rigidbody body)
    {
        if (!rigidbodies.Contains(body))
            rigidbodies.Add(body);
    }

    internal void Unregister(Rigidbody body) => rigidbodies.Remove(body);

    /// <summary>Colliders under <paramref name="root"/> choose their body again (a rigid body came or went).</summary>
    internal void RebindColliders(GameObject root)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c is CharacterController || !c.Transform.IsChildOf(root.Transform) && c.GameObject != root)
                continue;
            c.Unbind();
            c.Bind();
        }
    }
}
