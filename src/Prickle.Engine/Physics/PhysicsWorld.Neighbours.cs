using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Prickle.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> neighbours = new(1024);

    /// <summary>
    /// What the broad phase holds around a moved body this step: one query over all its shapes
    /// (grown by the contact skin) serves its sensor, its solid and its meetings with other movers
    /// alike, where each used to ask on its own. The tree's order is kept, so every pass sees the
    /// candidates of its own shape in the order a query of that shape alone would give.
    /// </summary>
    private ReadOnlySpan<IDynamicTreeProxy> Neighbours(PhysicsBody body)
    {
        if (body.NeighboursStamp != stamp)
        {
            body.NeighboursStamp = stamp;
            body.NeighboursStart = neighbours.Count;
            if (TryBounds(body, out var box))
                Jitter.DynamicTree.Query(neighbours, box);
            body.NeighboursCount = neighbours.Count - body.NeighboursStart;
        }
        return CollectionsMarshal.AsSpan(neighbours).Slice(body.NeighboursStart, body.NeighboursCount);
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
}
