using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Prickle.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Neighbour> neighbours = new(1024);
    private readonly List<ColliderTriangleShape> groundNeighbours = new(1024);
    private readonly ShapeGrid grid = new();
    private readonly List<PhysicsCollider> fields = [];

    /// <summary>
    /// The shapes around a moved body this step, the ground's triangles aside (see
    /// <see cref="GroundNeighbours"/>): one look at the grid over all its shapes (grown by the
    /// contact skin) serves its sensor, its solid and its meetings with other movers alike. Every
    /// pass tests each candidate's own bounds, so what a body's other shapes add changes nothing.
    /// </summary>
    private ReadOnlySpan<Neighbour> Neighbours(PhysicsBody body)
    {
        Gather(body);
        return CollectionsMarshal.AsSpan(neighbours).Slice(body.NeighboursStart, body.NeighboursCount);
    }

    /// <summary>
    /// The triangles of static solid meshes around a moved body (a terrain's are read from its
    /// cells instead, see <see cref="FieldCells"/>). Only a moved trigger has anything to do with
    /// them, so the passes for solids and movers never walk past them.
    /// </summary>
    private ReadOnlySpan<ColliderTriangleShape> GroundNeighbours(PhysicsBody body)
    {
        Gather(body);
        return CollectionsMarshal.AsSpan(groundNeighbours).Slice(body.GroundStart, body.GroundCount);
    }

    private void ClearNeighbours()
    {
        neighbours.Clear();
        groundNeighbours.Clear();
    }

    private void Gather(PhysicsBody body)
    {
        if (body.NeighboursStamp == stamp)
            return;
        body.NeighboursStamp = stamp;
        body.NeighboursStart = neighbours.Count;
        body.GroundStart = groundNeighbours.Count;
        if (TryBounds(body, out var box))
            grid.Query(neighbours, groundNeighbours, box);
        body.NeighboursCount = neighbours.Count - body.NeighboursStart;
        body.GroundCount = groundNeighbours.Count - body.GroundStart;
    }

    /// <summary>Files a collider's shapes for the pair passes: a terrain by its cells, the rest in the grid.</summary>
    private void FileShapes(PhysicsCollider collider, RigidBodyShape[] shapes)
    {
        if (collider.IsGround && collider.Geometry is ColliderGeometry.HeightField field && shapes.Length == field.Columns * field.Rows * 2)
        {
            fields.Add(collider);
            return;
        }
        foreach (var shape in shapes)
            grid.Add(shape);
    }

    private void UnfileShapes(PhysicsCollider collider, RigidBodyShape[] shapes)
    {
        if (fields.Remove(collider))
            return;
        foreach (var shape in shapes)
            grid.Remove(shape);
    }

    /// <summary>A moved body's shapes, filed again where the step left them (a terrain needs nothing).</summary>
    private void RefileShapes(PhysicsBody body)
    {
        var colliders = body.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (fields.Contains(collider))
                continue;
            foreach (var shape in collider.Shapes)
                grid.Update(shape);
        }
    }

    /// <summary>
    /// The cells of a terrain under the box, in the terrain's own axes (the box's corners taken
    /// there when the terrain is turned); false when the box is off the terrain. Cell (x, z) holds
    /// the collider's triangles 2 (z × columns + x) and the one after.
    /// </summary>
    private static bool FieldCells(PhysicsCollider collider, in JBoundingBox box, out (int X0, int Z0, int X1, int Z1) cells)
    {
        cells = default;
        var field = (ColliderGeometry.HeightField)collider.Geometry;
        var rigid = collider.Body.Rigid;
        var origin = (Vector3)rigid.Position + collider.LocalPosition - collider.Body.CenterOfMass;
        Vector2 min, max;
        if (rigid.Orientation == JQuaternion.Identity && collider.LocalRotation == Quaternion.Identity)
        {
            min = new Vector2(box.Min.X - origin.X, box.Min.Z - origin.Z);
            max = new Vector2(box.Max.X - origin.X, box.Max.Z - origin.Z);
        }
        else
        {
            var toBody = Quaternion.Conjugate(rigid.Orientation);
            var toField = Quaternion.Conjugate(collider.LocalRotation);
            var centre = (Vector3)rigid.Position;
            var offset = collider.LocalPosition - collider.Body.CenterOfMass;
            min = new Vector2(float.MaxValue);
            max = new Vector2(float.MinValue);
            for (var corner = 0; corner < 8; corner++)
            {
                var p = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
                var local = Vector3.Transform(Vector3.Transform(p - centre, toBody) - offset, toField);
                min = Vector2.Min(min, new Vector2(local.X, local.Z));
                max = Vector2.Max(max, new Vector2(local.X, local.Z));
            }
        }
        if (!(max.X >= 0 && max.Y >= 0 && min.X <= field.Columns * field.CellSize && min.Y <= field.Rows * field.CellSize))
            return false;
        cells = (FieldCell(min.X, field.CellSize, field.Columns), FieldCell(min.Y, field.CellSize, field.Rows),
            FieldCell(max.X, field.CellSize, field.Columns), FieldCell(max.Y, field.CellSize, field.Rows));
        return true;
    }

    private static int FieldCell(float v, float cellSize, int cells) => (int)Math.Clamp(MathF.Floor(v / cellSize), 0, cells - 1);

    private static bool TryBounds(PhysicsBody body, out JBoundingBox box)
    {
        box = default;
        var any = false;
        var colliders = body.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            foreach (var shape in colliders[i].Shapes)
            {
                var b = shape.WorldBoundingBox;
                if (!any)
                {
                    box = b;
                    any = true;
                    continue;
                }
                box.Min = JVector.Min(box.Min, b.Min);
                box.Max = JVector.Max(box.Max, b.Max);
            }
        }
        box.Min -= new JVector(ContactSkin);
        box.Max += new JVector(ContactSkin);
        return any;
    }
}
