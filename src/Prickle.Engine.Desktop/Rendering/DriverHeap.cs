using System.Runtime.InteropServices;

namespace Prickle.Engine.Desktop.Rendering;

/// <summary>
/// Keeps the C heap's large blocks with the process between frames. A software GL takes and frees
/// blocks of some hundred kilobytes every frame; by default the C library maps each one anew and
/// hands the heap's top back, and the pages are faulted in again the next frame: on llvmpipe the
/// meadow's frame was 13.8 ms against 12.2 and the window library's plain loop 9.3 against 7.1.
/// Blocks under 16 MB now come from the heap, whose top is handed back past 32 MB (what the C
/// library itself settles on once a 16 MB block has been freed). A player's own setting of either
/// (the MALLOC_ variables or the malloc tunables) is kept.
/// </summary>
public static unsafe class DriverHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int MmapBytes = 16 << 20;
    private const int TrimBytes = 32 << 20;

    /// <summary>Sets both thresholds unless the player set one; on Linux only, where the C library is the GNU one.</summary>
    public static void Settle(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() || PlayerSet(environment) || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return;
        if (NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt))
        {
            var set = (delegate* unmanaged[Cdecl]<int, int, int>)mallopt;
            _ = set(MmapThreshold, MmapBytes);
            _ = set(TrimThreshold, TrimBytes);
        }
        NativeLibrary.Free(libc);
    }

    /// <summary>Whether the player set either threshold, which is then left to them.</summary>
    public static bool PlayerSet(Func<string, string?> environment) =>
        environment("MALLOC_MMAP_THRESHOLD_") is not null
        || environment("MALLOC_TRIM_THRESHOLD_") is not null
        || environment("GLIBC_TUNABLES")?.Contains("glibc.malloc.", StringComparison.Ordinal) == true;
}
