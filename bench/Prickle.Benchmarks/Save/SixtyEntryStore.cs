/*
 * Builds the same entries twice from index-based helpers, once as a dictionary keyed by id and
 * once as a flat array of id, item, id, item. SaveFileBenchmarks writes both forms in its setup
 * and throws when the bytes differ, so a change to one form has to be made in the other.
 */
using Recorded = Prickle.Benchmarks.Save;

namespace Prickle.Benchmarks.Save;

/// <summary>The store every save figure is taken on: 60 entries, a quarter each of wallets, missions, skins and no record.</summary>
internal static class SixtyEntryStore
{
    public const int Entries = 60;

    public static Dictionary<string, object?> Ours()
    {
        var store = new Dictionary<string, object?>();
        for (var i = 0; i < Entries; i++)
        {
            store[Id(i)] = new Prickle.Game.Saving.GameSaveItemRaw { position = Position(i), rotation = Rotation(i), data = OurRecord(i) };
        }
        return store;
    }

    /// <summary>The same store in the formatter's classes, flattened as the file holds it.</summary>
    public static object?[] Recorded()
    {
        var flat = new List<object?>();
        for (var i = 0; i < Entries; i++)
        {
            flat.Add(Id(i));
            flat.Add(new Recorded.GameSaveItemRaw { position = Position(i), rotation = Rotation(i), data = RecordedRecord(i) });
        }
        return [.. flat];
    }

    /// <summary>
    /// The index fills the first and last group, so ids are distinct and the same on each run: 10
    /// gives 0000000a-0000-0000-0000-00000000000a.
    /// </summary>
    private static string Id(int i) => new Guid(i, 0, 0, [0, 0, 0, 0, 0, 0, 0, (byte)i]).ToString();

    private static float[] Position(int i) => [i * 1.5f, 0.25f, -i];

    private static float[] Rotation(int i) => [0f, i * 6f, 0f];

    private static object? OurRecord(int i) => (i % 4) switch
    {
        0 => new Prickle.Game.Saving.SavableDataPlayerData { coins = (ulong)i, xp = (ulong)(i * 10) },
        1 => new Prickle.Game.Saving.SavableDataMissionManager { currentIndex = i },
        2 => new Prickle.Game.Saving.SavableDataSkinChanger { ownIds = [0, 1, i], selectedSkinId = i },
        _ => null,
    };

    /// <summary>
    /// Has to match OurRecord case for case and value for value: 6 % 4 is 2, so entry 6 is a skin
    /// record with ownIds 0, 1, 6 in both, and entry 7 has null data.
    /// </summary>
    private static object? RecordedRecord(int i) => (i % 4) switch
    {
        0 => new Recorded.SavableDataPlayerData { coins = (ulong)i, xp = (ulong)(i * 10) },
        1 => new Recorded.SavableDataMissionManager { currentIndex = i },
        2 => new Recorded.SavableDataSkinChanger { ownIds = [0, 1, i], selectedSkinId = i },
        _ => null,
    };
}
