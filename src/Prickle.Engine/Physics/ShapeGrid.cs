using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Prickle.Engine.Physics;

/// <summary>Where a shape is filed in the <see cref="ShapeGrid"/>.</summary>
internal struct GridPlace
{
    public int MinX;
    public int MinZ;
    public int MaxX;
    public int MaxZ;
    public GridFiling Filing;

    /// <summary>The first of the shape's entries, which chain on to the rest.</summary>
    public int First;

    /// <summary>The last query that handed the shape out, so a shape in several cells comes once.</summary>
    public int Seen;
}

/// <summary>A shape found around a moved body, with the collider it belongs to.</summary>
internal readonly record struct Neighbour(RigidBodyShape Shape, PhysicsCollider Collider);

internal enum GridFiling : byte
{
    None,
    Cells,
    Large,
}

/// <summary>
/// The shapes the world's own pair passes look among, filed by the square cells of the ground
/// they cover. The broad-phase tree holds every triangle of the ground besides, and walking it
/// cost more the bigger the world grew; looking up a few cells costs the same however big it is.
/// Cells are hashed into a fixed set of buckets chained through one pool of entries that freed
/// entries go back to, so a herd roaming the world allocates nothing once it has spread out. Each
/// entry keeps its shape's bounds, refreshed when the shape moves, so a query passes over the
/// many shapes of a cell that are nowhere near without reaching for them. Shapes wider than a few
/// cells wait in a list of their own that every query walks.
/// </summary>
internal sealed class ShapeGrid
{
    private const float CellSize = 4;
    private const int MaxCells = 16;
    private const int BucketMask = 4095;

    private readonly int[] heads = new int[BucketMask + 1];
    private readonly List<Neighbour> large = new(16);
    private Entry[] entries = new Entry[1024];
    private int used;
    private int free = -1;
    private int query;

    public ShapeGrid() => Array.Fill(heads, -1);

    public void Add(RigidBodyShape shape) => File(shape, ref ColliderShapeOwner.PlaceOf(shape));

    public void Remove(RigidBodyShape shape) => Unfile(shape, ref ColliderShapeOwner.PlaceOf(shape));

    /// <summary>Files the shape again where its bounds lie now: while it keeps to its cells, only the bounds its entries keep change.</summary>
    public void Update(RigidBodyShape shape)
    {
        ref var place = ref ColliderShapeOwner.PlaceOf(shape);
        var box = shape.WorldBoundingBox;
        if (place.Filing == GridFiling.Cells
            && Cell(box.Min.X) == place.MinX && Cell(box.Min.Z) == place.MinZ && Cell(box.Max.X) == place.MaxX && Cell(box.Max.Z) == place.MaxZ)
        {
            for (var i = place.First; i >= 0; i = entries[i].Sibling)
                entries[i].Box = box;
            return;
        }
        Unfile(shape, ref place);
        File(shape, ref place);
    }

    /// <summary>
    /// Adds every shape whose bounds meet the box once: a static solid mesh's triangles to
    /// <paramref name="ground"/>, the rest to <paramref name="others"/>. The passes that read them
    /// test each against their own shape's bounds again.
    /// </summary>
    public void Query(List<Neighbour> others, List<ColliderTriangleShape> ground, in JBoundingBox box)
    {
        query++;
        var minX = Cell(box.Min.X);
        var maxX = Cell(box.Max.X);
        var minZ = Cell(box.Min.Z);
        var maxZ = Cell(box.Max.Z);
        // a box wider than all the buckets walks each of them once
        if ((long)(maxX - minX + 1) * (maxZ - minZ + 1) > heads.Length)
        {
            for (var bucket = 0; bucket < heads.Length; bucket++)
                Walk(others, ground, bucket, box);
        }
        else
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                for (var x = minX; x <= maxX; x++)
                    Walk(others, ground, Bucket(x, z), box);
            }
        }
        foreach (var (shape, collider) in large)
        {
            if (!JBoundingBox.Disjoint(box, shape.WorldBoundingBox))
                Offer(others, ground, shape, collider);
        }
    }

    private void Walk(List<Neighbour> others, List<ColliderTriangleShape> ground, int bucket, in JBoundingBox box)
    {
        for (var i = heads[bucket]; i >= 0; i = entries[i].Next)
        {
            ref readonly var entry = ref entries[i];
            if (!JBoundingBox.Disjoint(box, entry.Box))
                Offer(others, ground, entry.Shape!, entry.Collider!);
        }
    }

    private void Offer(List<Neighbour> others, List<ColliderTriangleShape> ground, RigidBodyShape shape, PhysicsCollider collider)
    {
        ref var place = ref ColliderShapeOwner.PlaceOf(shape);
        if (place.Seen == query)
            return;
        place.Seen = query;
        if (collider.IsGround)
            ground.Add((ColliderTriangleShape)shape);
        else
            others.Add(new Neighbour(shape, collider));
    }

    private void File(RigidBodyShape shape, ref GridPlace place)
    {
        var box = shape.WorldBoundingBox;
        var collider = ColliderShapeOwner.Of(shape)!;
        place.MinX = Cell(box.Min.X);
        place.MinZ = Cell(box.Min.Z);
        place.MaxX = Cell(box.Max.X);
        place.MaxZ = Cell(box.Max.Z);
        place.First = -1;
        if ((long)(place.MaxX - place.MinX + 1) * (place.MaxZ - place.MinZ + 1) > MaxCells)
        {
            place.Filing = GridFiling.Large;
            large.Add(new Neighbour(shape, collider));
            return;
        }
        place.Filing = GridFiling.Cells;
        for (var z = place.MinZ; z <= place.MaxZ; z++)
        {
            for (var x = place.MinX; x <= place.MaxX; x++)
            {
                var bucket = Bucket(x, z);
                var entry = NewEntry();
                var head = heads[bucket];
                entries[entry] = new Entry { Box = box, Shape = shape, Collider = collider, Bucket = bucket, Next = head, Previous = -1, Sibling = place.First };
                if (head >= 0)
                    entries[head].Previous = entry;
                heads[bucket] = entry;
                place.First = entry;
            }
        }
    }

    private void Unfile(RigidBodyShape shape, ref GridPlace place)
    {
        if (place.Filing == GridFiling.Large)
        {
            for (var i = 0; i < large.Count; i++)
            {
                if (large[i].Shape == shape)
                {
                    large.RemoveAt(i);
                    break;
                }
            }
        }
        for (var i = place.First; i >= 0;)
        {
            ref var entry = ref entries[i];
            var sibling = entry.Sibling;
            if (entry.Previous >= 0)
                entries[entry.Previous].Next = entry.Next;
            else
                heads[entry.Bucket] = entry.Next;
            if (entry.Next >= 0)
                entries[entry.Next].Previous = entry.Previous;
            entry = new Entry { Next = free };
            free = i;
            i = sibling;
        }
        place.First = -1;
        place.Filing = GridFiling.None;
    }

    private int NewEntry()
    {
        if (free >= 0)
        {
            var reused = free;
            free = entries[reused].Next;
            return reused;
        }
        if (used == entries.Length)
            Array.Resize(ref entries, entries.Length * 2);
        return used++;
    }

    private static int Cell(float v) => float.IsNaN(v) ? 0 : (int)MathF.Floor(Math.Clamp(v, -1e6f, 1e6f) / CellSize);

    private static int Bucket(int x, int z) => (x * 73856093 ^ z * 19349663) & BucketMask;

    private struct Entry
    {
        public JBoundingBox Box;
        public RigidBodyShape? Shape;
        public PhysicsCollider? Collider;
        public int Bucket;
        public int Next;
        public int Previous;
        public int Sibling;
    }
}
