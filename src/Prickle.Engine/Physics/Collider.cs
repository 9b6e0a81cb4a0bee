using System.Numerics;
using Prickle.Engine.Core;

namespace Prickle.Engine.Physics;

/// <summary>
/// A collision shape on a scene object. It joins the rigid body found on its object or an
/// ancestor; without one it has a body of its own, kinematic when the object moves by code (an
/// <see cref="IKinematicMover"/> such as a character controller), static otherwise, that follows its transform.
/// A collider on a child of a rigid body keeps the place on the body it had when it was enabled
/// (or last resized).
/// </summary>
public abstract class Collider : Behaviour, IEnabled, IDisabled
{
    private bool isTrigger;
    private Vector3 center;
    private PhysicsBody? ownBody;
    private Vector3 shapeScale;
    private Vector3 syncedPosition;
    private Quaternion syncedRotation;
    private StayReceivers? ownStay;
    private StayReceivers? bodyStay;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            if (Shape != null)
                Shape.IsTrigger = value;
        }
    }

    /// <summary>The shape's centre in the object's own axes.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Reshape();
        }
    }

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody { get; private set; }

    internal PhysicsCollider? Shape { get; private set; }

    /// <summary>The object whose components hear about this collider's contacts besides its own.</summary>
    internal GameObject? BodyObject { get; private set; }

    protected PhysicsSystem? System { get; private set; }

    /// <summary>Who hears this collider's stays on its own object, and on <see cref="BodyObject"/>.</summary>
    internal StayReceivers OwnStay => ownStay ??= new StayReceivers();

    internal StayReceivers BodyStay => bodyStay ??= new StayReceivers();

    /// <summary>A copy made from a template must not share the original's bodies.</summary>
    private protected override void OnCopied()
    {
        base.OnCopied();
        Shape = null;
        ownBody = null;
        AttachedRigidbody = null;
        BodyObject = null;
        System = null;
        ownStay = null;
        bodyStay = null;
    }

    /// <summary>The shape in the object's own axes, scaled by <paramref name="scale"/>.</summary>
    protected abstract ColliderGeometry BuildGeometry(Vector3 scale);

    public virtual void OnEnabled()
    {
        System = Engine.GetSystem<PhysicsSystem>();
        // made as it joins the world, not at its first stay, so a contact begun in play allocates nothing
        ownStay ??= new StayReceivers();
        bodyStay ??= new StayReceivers();
        Bind();
        System.Register(this);
    }

    public virtual void OnDisabled()
    {
        System?.Unregister(this);
        Unbind();
    }

    /// <summary>Rebuilds the shape after a size changed.</summary>
    protected virtual void Reshape()
    {
        if (Shape == null)
            return;
        shapeScale = Abs(Transform.LossyScale);
        var (position, rotation) = LocalPose();
        Shape.Reshape(BuildGeometry(shapeScale), position, rotation);
    }

    internal virtual void Bind()
    {
        var rb = GetComponentInParent<Rigidbody>();
        // A rigid body that is not switched on (still starting, or going away) carries nothing.
        if (rb != null && !rb.enabledState)
            rb = null;
        shapeScale = Abs(Transform.LossyScale);
        var geometry = BuildGeometry(shapeScale);
        PhysicsBody body;
        if (rb != null)
        {
            body = rb.EnsureBody();
            AttachedRigidbody = rb;
            BodyObject = rb.GameObject;
        }
        else
        {
            var mover = FindMover();
            ownBody = System!.World.CreateBody(mover != null ? PhysicsBodyKind.Kinematic : PhysicsBodyKind.Static, Transform.Position, Transform.Rotation);
            ownBody.Owner = this;
            body = ownBody;
            BodyObject = mover ?? GameObject;
            syncedPosition = Transform.Position;
            syncedRotation = Transform.Rotation;
        }
        var (position, rotation) = LocalPose();
        var shape = body.AddCollider(geometry, position, rotation);
        shape.Owner = this;
        shape.Group = BodyObject;
        shape.Layer = GameObject.Layer;
        shape.IsTrigger = isTrigger;
        Shape = shape;
    }

    /// <summary>For colliders whose shape is made elsewhere (the character controller's capsule).</summary>
    private protected void BindShape(PhysicsCollider? shape, GameObject? bodyObject)
    {
        Shape = shape;
        BodyObject = bodyObject;
        if (shape != null)
            shape.IsTrigger = isTrigger;
    }

    internal virtual void Unbind()
    {
        Shape?.Destroy();
        Shape = null;
        ownBody?.Destroy();
        ownBody = null;
        AttachedRigidbody = null;
        BodyObject = null;
        ownStay?.Forget();
        bodyStay?.Forget();
    }

    /// <summary>Keeps the shape on the object's pose, layer and scale before the world steps.</summary>
    internal virtual void Sync()
    {
        if (Shape == null)
            return;
        if (Shape.Layer != GameObject.Layer)
            Shape.Layer = GameObject.Layer;
        var scale = Abs(Transform.LossyScale);
        if (scale != shapeScale)
            Reshape();
        if (ownBody == null)
            return;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (position == syncedPosition && rotation == syncedRotation)
            return;
        ownBody.PoseBeforeStep(position, rotation);
        syncedPosition = position;
        syncedRotation = rotation;
    }

    // The shape's pose in its body's axes: the centre offset, plus where this object sits on the rigid body.
    private (Vector3 Position, Quaternion Rotation) LocalPose()
    {
        var scaledCenter = center * Transform.LossyScale;
        if (AttachedRigidbody == null || AttachedRigidbody.Transform == Transform)
            return (scaledCenter, Quaternion.Identity);
        var bodyTransform = AttachedRigidbody.Transform;
        var inverse = Quaternion.Inverse(bodyTransform.Rotation);
        var rotation = inverse * Transform.Rotation;
        var position = Vector3.Transform(Transform.Position - bodyTransform.Position, inverse) + Vector3.Transform(scaledCenter, rotation);
        return (position, rotation);
    }

    private GameObject? FindMover()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var obj = t.GameObject;
            if (obj.GetComponent<IKinematicMover>() != null)
                return obj;
        }
        return null;
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
