namespace Prickle.Engine.Physics;

/// <summary>
/// The size and limits of a walking character's capsule, kept in this one place: a
/// <see cref="CharacterController"/> holds them while it has no motor, the motor it creates reads
/// them on every move and rebuilds its capsule when a size changes.
/// </summary>
public sealed class CharacterMotorSettings
{
    private float radius = 0.5f;
    private float height = 2f;

    /// <summary>The motor reading these settings, told when a size changes; at most one at a time.</summary>
    internal CharacterMotor? Motor { get; set; }

    public float Radius
    {
        get => radius;
        set
        {
            radius = MathF.Max(0.01f, value);
            Motor?.Resize();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = MathF.Max(0.02f, value);
            Motor?.Resize();
        }
    }

    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.01f;

    /// <summary>Layers whose solid colliders block the capsule.</summary>
    public int CollisionMask { get; set; } = PhysicsLayers.Everything;

    /// <summary>The same settings, read by no motor yet (for a copied component).</summary>
    public CharacterMotorSettings Copy() => new()
    {
        radius = radius,
        height = height,
        StepOffset = StepOffset,
        SlopeLimit = SlopeLimit,
        SkinWidth = SkinWidth,
        CollisionMask = CollisionMask,
    };
}
