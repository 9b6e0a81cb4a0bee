/*
 * Supplies a sphere as collision geometry and calls Reshape whenever its radius is set.
 */
using System.Numerics;

namespace Prickle.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Reshape();
        }
    }

    /// <summary>
    /// The largest scale axis wins, keeping it round: radius 0.5 at scale (1, 3, 2) gives 1.5.
    /// </summary>
    protected override ColliderGeometry BuildGeometry(Vector3 scale) =>
        new ColliderGeometry.Sphere(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
