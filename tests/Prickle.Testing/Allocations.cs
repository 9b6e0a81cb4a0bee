namespace Prickle.Testing;

/// <summary>Measures what a piece of steady work allocates on this thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The bytes <paramref name="action"/> allocates over <paramref name="times"/> runs, after
    /// <paramref name="warm"/> runs that let buffers sized on first sight find their size. A steady
    /// allocation shows in every round; the runtime's own odd one-off (its compiler tiering up, seen
    /// now and then on a loaded machine) in one round at most, so the least of three rounds tells
    /// them apart.
    /// </summary>
    public static long Of(Action action, int times = 100, int warm = 50)
    {
        ArgumentNullException.ThrowIfNull(action);
        for (var i = 0; i < warm; i++)
            action();
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < times; i++)
                action();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
