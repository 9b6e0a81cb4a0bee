/*
 * Supplies the stores that the compatibility tests and the fixtures serialize. The hand-made ones
 * use fixed ids and values, so their bytes can be compared with committed files; the random ones
 * are rebuilt exactly from their seed. Sharing matters throughout, because the format writes a
 * second use of an object as a reference: Shared reuses objects on purpose, while EmptyArrays
 * calls new for every array, since an empty collection expression may yield one common instance.
 * Floats and Record mix reused objects into the random stores.
 */
namespace Prickle.SaveCompat.Tests;

// Inside the namespace, so that our classes win over the recorded stand-ins of the same names.
using Prickle.Game.Saving;

/// <summary>Save stores in our classes: small hand-made ones that show one feature each, and random ones.</summary>
internal static class Stores
{
    public const string IdA = "0f8fad5b-d9cb-469f-a165-70867728950e";
    public const string IdB = "7c9e6679-7425-40de-944b-e07fc1f90ae7";
    public const string IdC = "3d6f4a8e-2b1c-4e5f-9a7b-8c0d1e2f3a4b";

    public static Dictionary<string, object?> Basic() => new()
    {
        [IdA] = new GameSaveItemRaw { position = [1.5f, -2f, 30f], rotation = [0f, 359.5f, 0f], data = new SavableDataPlayerData { coins = 30, xp = 120 } },
        [IdB] = new GameSaveItemRaw(),
        [IdC] = new GameSaveItemRaw { position = [0f, 0f, 0f], data = new SavableDataSkinChanger { ownIds = [0, 2, 5], selectedSkinId = 2 } },
    };

    public static Dictionary<string, object?> EveryRecord()
    {
        // One record of each data class, with values at the edges: the largest ulong, an empty id
        // array and a negative id.
        object[] records =
        [
            new SavableDataPlayerData { coins = ulong.MaxValue, xp = 99 },
            new SavableDataHouseStepBuild { currentStage = 3 },
            new SavableDataMissionManager { currentIndex = 7 },
            new SavebleDataNpcGirl { isMarried = true, isFollowPlayer = true, hasChild = true, health = 42 },
            new SavableDataSkinChanger { ownIds = [], selectedSkinId = -1 },
            new SavableDataDailyStreak { lastTimeCheckIn = 63_871_000_000.25, daysInStreak = 4 },
            new SavableDataPlotScreen { countShowed = 1 },
        ];
        var store = new Dictionary<string, object?>();
        for (var i = 0; i < records.Length; i++)
        {
            // The index becomes the last digit of the id and the first rotation value, so record 3
            // sits under the id ending in 3 with rotation 3, 0, 0. With more than ten records the
            // id would grow beyond the length of a GUID.
            store[$"00000000-0000-0000-0000-00000000000{i}"] = new GameSaveItemRaw { rotation = [i, 0f, 0f], data = records[i] };
        }
        return store;
    }

    /// <summary>Entries sharing one record and one array, and an entry that is null.</summary>
    public static Dictionary<string, object?> Shared()
    {
        var record = new SavableDataMissionManager { currentIndex = 5 };
        // One array serves as position and rotation of the same item and as position of another,
        // so it is shared both within an item and between items.
        float[] origin = [0f, 0f, 0f];
        return new()
        {
            [IdA] = new GameSaveItemRaw { position = origin, rotation = origin, data = record },
            [IdB] = null,
            [IdC] = new GameSaveItemRaw { position = origin, data = record },
        };
    }

    /// <summary>Empty arrays that are each an object of their own, as two fresh empty members are.</summary>
    public static Dictionary<string, object?> EmptyArrays() => new()
    {
        [IdA] = new GameSaveItemRaw { position = new float[0], rotation = new float[0], data = new SavableDataSkinChanger { ownIds = new int[0] } },
        [IdB] = new GameSaveItemRaw { position = new float[0], data = new SavableDataSkinChanger { ownIds = new int[0], selectedSkinId = 1 } },
    };

    /// <summary>A flattened store whose first key comes again, as one string referenced twice: the later entry wins.</summary>
    public static object?[] RepeatedKey()
    {
        // Returned flattened because a dictionary would keep a single entry for the key.
        var key = IdA;
        return
        [
            key, new GameSaveItemRaw { data = new SavableDataPlotScreen { countShowed = 1 } },
            IdB, new GameSaveItemRaw { position = [4f, 5f, 6f] },
            key, new GameSaveItemRaw { data = new SavableDataPlotScreen { countShowed = 2 } },
        ];
    }

    /// <summary>
    /// The same seed and entry count give the same store, as long as the draws keep their order. An
    /// added, removed or moved draw changes the stores behind existing seeds.
    /// </summary>
    public static Dictionary<string, object?> Random(int seed, int entries)
    {
        var random = new System.Random(seed);
        var store = new Dictionary<string, object?>();
        // Collect what earlier entries created, so that later ones can refer to the same objects.
        var records = new List<object>();
        var arrays = new List<float[]>();
        for (var i = 0; i < entries; i++)
        {
            var bytes = new byte[16];
            random.NextBytes(bytes);
            var item = new GameSaveItemRaw
            {
                position = Floats(random, arrays),
                rotation = Floats(random, arrays),
                data = Record(random, records),
            };
            // About one entry in twenty is null. Its item has been drawn by then, so its arrays
            // and record stay in the lists and later entries may still use them.
            store[new Guid(bytes).ToString()] = random.Next(20) == 0 ? null : item;
        }
        return store;
    }

    /// <summary>
    /// Gives null for one roll in ten and an earlier array for another, otherwise a new array. On
    /// roll 1 with nothing to reuse it falls through to a new one.
    /// </summary>
    private static float[]? Floats(System.Random random, List<float[]> earlier)
    {
        var roll = random.Next(10);
        if (roll == 0)
        {
            return null;
        }
        if (roll == 1 && earlier.Count > 0)
        {
            return earlier[random.Next(earlier.Count)];
        }
        // Two fractional values, from -200 to 200 and from 0 to 360, then a whole number from -5
        // to 4.
        float[] array = [(float)(random.NextDouble() * 400 - 200), (float)(random.NextDouble() * 360), random.Next(-5, 5)];
        earlier.Add(array);
        return array;
    }

    /// <summary>
    /// Picks a record class by a roll from 0 to 9, where 0 gives null and 8 reuses an earlier
    /// record.
    /// </summary>
    private static object? Record(System.Random random, List<object> earlier)
    {
        var roll = random.Next(10);
        if (roll == 8 && earlier.Count > 0)
        {
            return earlier[random.Next(earlier.Count)];
        }
        // Rolls 7 and 9 reach the last case, as does 8 while there is no earlier record. The skin
        // record has null ids one time in three, otherwise 0 to 5 of them.
        object? record = roll switch
        {
            0 => null,
            1 => new SavableDataPlayerData { coins = (ulong)random.NextInt64(), xp = (ulong)random.Next() },
            2 => new SavableDataHouseStepBuild { currentStage = random.Next(5) },
            3 => new SavableDataMissionManager { currentIndex = random.Next(30) },
            4 => new SavebleDataNpcGirl { isMarried = random.Next(2) == 0, isDead = random.Next(2) == 0, health = random.Next(101) },
            5 => new SavableDataSkinChanger { ownIds = random.Next(3) == 0 ? null : [.. Enumerable.Range(0, random.Next(6))], selectedSkinId = random.Next(6) },
            6 => new SavableDataDailyStreak { lastTimeCheckIn = random.NextDouble() * 6e10, daysInStreak = random.Next(7) },
            _ => new SavableDataPlotScreen { countShowed = random.Next(3) },
        };
        // Null is left out of the list, so a reuse roll yields a real shared record.
        if (record is not null)
        {
            earlier.Add(record);
        }
        return record;
    }
}
