/*
 * Keeps per-polygon search data and a binary min-heap ordered by F. NextGeneration must start each
 * query: entries count only when their stamp equals the current generation, and before the first
 * call the zeroed stamps would make every polygon look closed. Open records a better way to a
 * polygon and queues it, and TryPop closes and returns the cheapest. Corridor and Portals are not
 * reset here.
 */
using System.Numerics;

namespace Prickle.Engine.Navigation;

/// <summary>The reusable state of a polygon search: stamped per query so nothing is cleared or allocated.</summary>
internal sealed class SearchBuffers
{
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly Vector2[] entry;
    private readonly int[] seen;
    private readonly int[] closed;
    private (float F, int Poly)[] heap = new (float, int)[64];
    private int heapCount;
    private int generation;

    public SearchBuffers(int polyCount)
    {
        cost = new float[polyCount];
        parent = new int[polyCount];
        entry = new Vector2[polyCount];
        seen = new int[polyCount];
        closed = new int[polyCount];
    }

    public List<int> Corridor { get; } = new(64);

    public List<(Vector2 Left, Vector2 Right)> Portals { get; } = new(64);

    public void NextGeneration()
    {
        generation++;
        heapCount = 0;
    }

    public bool IsClosed(int p) => closed[p] == generation;

    /// <summary>
    /// Cost, Entry and Parent hold leftovers from older queries until Open has set them in this
    /// one.
    /// </summary>
    public float Cost(int p) => cost[p];

    public Vector2 Entry(int p) => entry[p];

    public int Parent(int p) => parent[p];

    public void Open(int p, Vector2 at, float g, float f, int from)
    {
        // An equal cost keeps the earlier route. A cheaper one is pushed as a second heap entry,
        // since the old entry is not searched for.
        if (seen[p] == generation && cost[p] <= g)
            return;
        seen[p] = generation;
        cost[p] = g;
        entry[p] = at;
        parent[p] = from;
        Push(f, p);
    }

    public bool TryPop(out int p)
    {
        while (heapCount > 0)
        {
            p = heap[0].Poly;
            heap[0] = heap[--heapCount];
            SiftDown(0);
            // A polygon queued twice comes out first with its lower F; the later copy is dropped
            // here.
            if (closed[p] == generation)
                continue;
            closed[p] = generation;
            return true;
        }
        p = -1;
        return false;
    }

    private void Push(float f, int p)
    {
        if (heapCount == heap.Length)
            Array.Resize(ref heap, heap.Length * 2);
        var i = heapCount++;
        heap[i] = (f, p);
        while (i > 0)
        {
            var up = (i - 1) / 2;
            if (heap[up].F <= heap[i].F)
                break;
            (heap[up], heap[i]) = (heap[i], heap[up]);
            i = up;
        }
    }

    private void SiftDown(int i)
    {
        while (true)
        {
            var l = 2 * i + 1;
            if (l >= heapCount)
                return;
            var m = l + 1 < heapCount && heap[l + 1].F < heap[l].F ? l + 1 : l;
            if (heap[i].F <= heap[m].F)
                return;
            (heap[i], heap[m]) = (heap[m], heap[i]);
            i = m;
        }
    }
}
