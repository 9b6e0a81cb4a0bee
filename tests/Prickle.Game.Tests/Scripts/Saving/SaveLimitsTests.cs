using Prickle.Engine.Serialization;
using Prickle.Game.Saving;

namespace Prickle.Game.Tests.Scripts.Saving;

public sealed class SaveLimitsTests : SaveSceneTest
{
    /// <summary>A store of <paramref name="entries"/> entries, keyed as the game keys them, entries empty.</summary>
    private static Dictionary<string, object?> Store(int entries) =>
        Enumerable.Range(0, entries).ToDictionary(i => $"{i:x8}-0000-4000-8000-000000000000", _ => (object?)null);

    [Fact]
    public void The_largest_store_the_reader_takes_is_written_and_loaded_back()
    {
        // keys and entries alternate in the root array, which holds at most the longest array
        var largest = Store(NrbfLimits.MaxArrayLength / 2);

        Assert.True(SaveSystem2.SaveData(largest));

        Assert.Equal(largest.Count, ReadSaveFile().Count);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_store_the_reader_would_refuse_is_not_written_and_the_previous_save_stays()
    {
        Assert.True(SaveSystem2.SaveData(Store(3)));
        var before = File.ReadAllBytes(SavePath);

        Assert.False(SaveSystem2.SaveData(Store(NrbfLimits.MaxArrayLength / 2 + 1)));

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal($"The save could not be written to {SavePath}: array of {NrbfLimits.MaxArrayLength + 2} elements is longer than {NrbfLimits.MaxArrayLength}", Assert.Single(Errors));
    }
}
