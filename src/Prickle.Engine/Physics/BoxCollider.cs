/*
 * Supplies the box geometry that the base collider builds on binding and on reshaping.
 */
using System.Numerics;

namespace Prickle.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full edge lengths in the object's own axes.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            // Does nothing while unbound; Bind later builds from the stored size.
            Reshape();
        }
    }

    protected override ColliderGeometry BuildGeometry(Vector3 scale) => new ColliderGeometry.Box(size * scale);
}
