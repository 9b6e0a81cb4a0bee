using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Prickle.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> neighbours = new(1024);
    private readonly List<ColliderTriangleShape> groundNeighbours = new(1024);

    /// <summary>
    /// What the broad phase holds around a moved body this step, the ground's triangles aside (see
    /// <see cref="GroundNeighbours"/>): one query over all its shapes (grown by the contact skin)
    /// serves its sensor, its solid and its meetings with other movers alike, where each used to
    /// ask on its own. The tree's order is kept, so every pass sees the candidates of its own shape
    /// in the order a query of that shape alone would give.
    /// </summary>
    private ReadOnlySpan<IDynamicTreeProxy> Neighbours(PhysicsBody body)
    {
        Gather(body);
        return CollectionsMarshal.AsSpan(neighbours).Slice(body.NeighboursStart, body.NeighboursCount);
    }

    /// <summary>
    /// The triangles of static solid meshes and terrains around a moved body, from the same query.
    /// Only a moved trigger has anything to do with them, and a creature's sensor finds ten or so
    /// of them every step, so the passes for solids and movers never walk past them.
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
        {
            var sink = new NeighbourSink(neighbours, groundNeighbours);
            Jitter.DynamicTree.Query(ref sink, box);
        }
        body.NeighboursCount = neighbours.Count - body.NeighboursStart;
        body.GroundCount = groundNeighbours.Count - body.GroundStart;
    }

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

    /// <summary>Where the tree's query files what it finds: the ground's triangles in a list of their own.</summary>
    private readonly struct NeighbourSink(List<IDynamicTreeProxy> others, List<ColliderTriangleShape> ground) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            if (item is ColliderTriangleShape { Collider.IsGround: true } triangle)
                ground.Add(triangle);
            else
                others.Add(item);
        }
    }
}
