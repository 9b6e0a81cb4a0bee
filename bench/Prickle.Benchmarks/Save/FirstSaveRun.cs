using System.Diagnostics;
using Prickle.Game.Saving;

namespace Prickle.Benchmarks.Save;

/// <summary>
/// <c>first-save [cold]</c>: the first save of a fresh process, as the game makes it: the save system starts
/// (it finds no file and prepares the writer), then the 60-entry store is written to disk, then written again.
/// <c>cold</c> leaves the start out, so the first save pays for compiling the writer itself. Run it many times,
/// each a new process, and read the lines it prints.
/// </summary>
internal static class FirstSaveRun
{
    public const string Command = "first-save";

    public static void Run(bool cold)
    {
        var directory = Path.Combine(Path.GetTempPath(), $"prickle-first-save-{Guid.NewGuid():N}");
        Directory.CreateDirectory(directory);
        SaveSystem2.UseDataDirectory(directory);
        try
        {
            var store = SixtyEntryStore.Ours();
            var started = Stopwatch.GetTimestamp();
            if (!cold)
            {
                SaveSystemManagerStatic.LoadData();
            }
            var start = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            var first = TimedSave(store);
            var second = TimedSave(store);
            Console.WriteLine($"{(cold ? "cold" : "prepared")}: start {start:F2} ms, first save {first:F2} ms, second {second:F2} ms");
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static double TimedSave(Dictionary<string, object?> store)
    {
        var started = Stopwatch.GetTimestamp();
        if (!SaveSystem2.SaveData(store))
        {
            throw new InvalidOperationException("the save was not written");
        }
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
