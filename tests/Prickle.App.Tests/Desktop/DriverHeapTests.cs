/*
 * Gives DriverHeap.PlayerSet a lookup that knows at most one variable, and checks that the malloc
 * variables count as the player's setting, but GLIBC_TUNABLES only when it names a malloc tunable.
 */
using Prickle.Engine.Desktop.Rendering;

namespace Prickle.App.Tests.Desktop;

public sealed class DriverHeapTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("MALLOC_MMAP_THRESHOLD_", "131072", true)]
    [InlineData("MALLOC_TRIM_THRESHOLD_", "0", true)]
    [InlineData("GLIBC_TUNABLES", "glibc.malloc.trim_threshold=0", true)]
    [InlineData("GLIBC_TUNABLES", "glibc.pthread.rseq=0", false)]
    public void The_players_own_heap_setting_is_kept(string? name, string? value, bool kept) =>
        Assert.Equal(kept, DriverHeap.PlayerSet(n => n == name ? value : null));
}
