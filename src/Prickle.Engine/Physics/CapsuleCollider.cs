using System.Numerics;

namespace Prickle.Engine.Physics;

/// <summary>A capsule upright along the object's own y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Reshape();
        }
    }

    /// <summary>Total height, both rounded ends included.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            Reshape();
        }
    }

    protected override ColliderGeometry BuildGeometry(Vector3 scale)
    {
        var r = radius * MathF.Max(scale.X, scale.Z);
        return new ColliderGeometry.Capsule(r, MathF.Max(2 * r, height * scale.Y));
    }
}
