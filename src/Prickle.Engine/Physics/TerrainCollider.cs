using System.Numerics;

namespace Prickle.Engine.Physics;

/// <summary>
/// Ground from a height field that starts at the object's origin and grows along +x and +z.
/// The object's scale does not apply: the field's own cell size gives its extent.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private ColliderGeometry.HeightField heightField = new([0, 0, 0, 0], 1, 1, 1);

    public ColliderGeometry.HeightField Field
    {
        get => heightField;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Heights.Length != (value.Columns + 1) * (value.Rows + 1))
                throw new ArgumentException("A height field needs (columns + 1) × (rows + 1) samples.", nameof(value));
            heightField = value;
            Reshape();
        }
    }

    protected override ColliderGeometry BuildGeometry(Vector3 scale) => heightField;
}
