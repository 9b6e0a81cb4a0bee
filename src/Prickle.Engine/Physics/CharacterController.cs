using System.Numerics;
using Prickle.Engine.Core;

namespace Prickle.Engine.Physics;

/// <summary>
/// The capsule that walking characters move with: <see cref="Move"/> slides along what it meets,
/// steps up low ledges, keeps off steep slopes, and sets <see cref="IsGrounded"/> when the move
/// touched walkable ground below. The transform is the truth: moving the object while the
/// controller is disabled places it freely, and the next move starts from there.
/// </summary>
public sealed class CharacterController : Collider, IKinematicMover
{
    private CharacterMotorSettings settings = new();
    private CharacterMotor? motor;

    public float Radius
    {
        get => settings.Radius;
        set => settings.Radius = value;
    }

    public float Height
    {
        get => settings.Height;
        set => settings.Height = value;
    }

    public float StepOffset
    {
        get => settings.StepOffset;
        set => settings.StepOffset = value;
    }

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float SlopeLimit
    {
        get => settings.SlopeLimit;
        set => settings.SlopeLimit = value;
    }

    public float SkinWidth
    {
        get => settings.SkinWidth;
        set => settings.SkinWidth = value;
    }

    /// <summary>Layers whose solid colliders block the controller.</summary>
    public int CollisionMask
    {
        get => settings.CollisionMask;
        set => settings.CollisionMask = value;
    }

    public bool IsGrounded => motor?.IsGrounded ?? false;

    public CollisionFlags CollisionFlags => motor?.Flags ?? CollisionFlags.None;

    /// <summary>The speed of the last move: its displacement over the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> with collide-and-slide; does nothing while disabled or inactive.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (motor == null || !IsActiveAndEnabled)
            return CollisionFlags.None;
        var start = Transform.Position;
        if (start != motor.Position)
            motor.SetPosition(start);
        var flags = motor.Move(motion);
        Transform.Position = motor.Position;
        var dt = Time.DeltaTime;
        Velocity = dt > 0 ? (motor.Position - start) / dt : Vector3.Zero;
        return flags;
    }

    private protected override void OnCopied()
    {
        base.OnCopied();
        motor = null;
        settings = settings.Copy();
        Velocity = Vector3.Zero;
    }

    /// <summary>The capsule is the motor's: it rebuilds it from the controller's sizes.</summary>
    protected override void Reshape() => motor?.Center = Center;

    protected override ColliderGeometry BuildGeometry(Vector3 scale) => new ColliderGeometry.Capsule(settings.Radius, settings.Height);

    internal override void Bind()
    {
        motor = new CharacterMotor(System!.World, Transform.Position, settings, Center);
        motor.Body.Owner = this;
        motor.Collider.Owner = this;
        motor.Collider.Group = GameObject;
        motor.Collider.Layer = GameObject.Layer;
        BindShape(motor.Collider, GameObject);
    }

    internal override void Unbind()
    {
        motor?.Destroy();
        motor = null;
        BindShape(null, null);
        Velocity = Vector3.Zero;
    }

    /// <summary>Between moves the capsule follows the object (others may move it).</summary>
    internal override void Sync()
    {
        if (motor == null)
            return;
        if (motor.Collider.Layer != GameObject.Layer)
            motor.Collider.Layer = GameObject.Layer;
        if (Transform.Position != motor.Position)
            motor.SetPosition(Transform.Position);
    }
}
