/*
 * Pins down the save file format from both sides: fixtures must load with exact values and be
 * reproduced byte for byte, and malformed streams must be refused with a telling reason. Read and
 * Refused wrap TryRead for the two outcomes. Good input comes from the fixture files; bad input
 * comes from cut fixtures or is assembled with NrbfBytes. Values that cannot be saved must make
 * the writer throw.
 */
using Prickle.Game.Saving;

namespace Prickle.Game.Tests.Scripts.Saving;

public class SaveFileFormatTests
{
    /// <summary>
    /// Expects success; the reader's reason becomes the failure message, so a broken load explains
    /// itself.
    /// </summary>
    private static Dictionary<string, object?> Read(byte[] bytes)
    {
        Assert.True(SaveFileFormat.TryRead(new MemoryStream(bytes), out var store, out var reason), reason);
        return store;
    }

    /// <summary>
    /// Expects a refusal and hands back the reason for the caller to match.
    /// </summary>
    private static string Refused(byte[] bytes)
    {
        Assert.False(SaveFileFormat.TryRead(new MemoryStream(bytes), out _, out var reason));
        return reason;
    }

    [Fact]
    public void A_formatter_file_loads_with_every_value_in_place()
    {
        var store = Read(Fixtures.Bytes("basic"));
        // Compares the keys as a sequence, so the store must list them in file order.
        Assert.Equal([Fixtures.IdA, Fixtures.IdB, Fixtures.IdC], store.Keys);
        var player = Assert.IsType<GameSaveItemRaw>(store[Fixtures.IdA]);
        Assert.Equal([1.5f, -2f, 30f], player.position!);
        Assert.Equal([0f, 359.5f, 0f], player.rotation!);
        var data = Assert.IsType<SavableDataPlayerData>(player.data);
        Assert.Equal((30ul, 120ul), (data.coins, data.xp));
        var empty = Assert.IsType<GameSaveItemRaw>(store[Fixtures.IdB]);
        Assert.Equal((null, null, null), (empty.position, empty.rotation, empty.data));
        var skins = Assert.IsType<SavableDataSkinChanger>(Assert.IsType<GameSaveItemRaw>(store[Fixtures.IdC]).data);
        Assert.Equal([0, 2, 5], skins.ownIds!);
        Assert.Equal(2, skins.selectedSkinId);
    }

    [Fact]
    public void Every_record_class_loads_from_a_formatter_file()
    {
        // The records are then taken by position, which relies on the store keeping the order of
        // the file.
        var records = Read(Fixtures.Bytes("every-record")).Values.Select(v => Assert.IsType<GameSaveItemRaw>(v).data).ToList();
        // The largest ulong would be damaged by a detour through a signed or floating type.
        Assert.Equal(ulong.MaxValue, Assert.IsType<SavableDataPlayerData>(records[0]).coins);
        Assert.Equal(3, Assert.IsType<SavableDataHouseStepBuild>(records[1]).currentStage);
        Assert.Equal(7, Assert.IsType<SavableDataMissionManager>(records[2]).currentIndex);
        var girl = Assert.IsType<SavebleDataNpcGirl>(records[3]);
        Assert.Equal((true, false, true, true, 42), (girl.isMarried, girl.isDead, girl.isFollowPlayer, girl.hasChild, girl.health));
        // An array of length zero must come back as an empty array and not as null.
        Assert.Equal([], Assert.IsType<SavableDataSkinChanger>(records[4]).ownIds!);
        Assert.Equal(63_871_000_000.25, Assert.IsType<SavableDataDailyStreak>(records[5]).lastTimeCheckIn);
        Assert.Equal(1, Assert.IsType<SavableDataPlotScreen>(records[6]).countShowed);
    }

    [Fact]
    public void Shared_objects_stay_shared_and_a_null_entry_stays_null()
    {
        var store = Read(Fixtures.Bytes("shared"));
        var first = Assert.IsType<GameSaveItemRaw>(store[Fixtures.IdA]);
        var third = Assert.IsType<GameSaveItemRaw>(store[Fixtures.IdC]);
        // Identity is checked, not equality: one object referenced from two entries in the stream
        // must become one instance, both across entries and between position and rotation of the
        // same entry.
        Assert.Same(first.data, third.data);
        Assert.Same(first.position, first.rotation);
        Assert.Same(first.position, third.position);
        // The indexer throws on a missing key, so this also proves that the key is present with a
        // null value.
        Assert.Null(store[Fixtures.IdB]);
    }

    [Fact]
    public void A_key_written_again_as_a_reference_replaces_the_earlier_entry()
    {
        var store = Read(Fixtures.Bytes("repeated-key"));
        // The first id occurs twice in the file but once in the store, and the value 2 below comes
        // from the later occurrence.
        Assert.Equal([Fixtures.IdA, Fixtures.IdB], store.Keys);
        var plot = Assert.IsType<SavableDataPlotScreen>(Assert.IsType<GameSaveItemRaw>(store[Fixtures.IdA]).data);
        Assert.Equal(2, plot.countShowed);
    }

    [Fact]
    public void What_we_write_reads_back_equal()
    {
        var store = Read(Fixtures.Bytes("every-record"));
        var stream = new MemoryStream();
        SaveFileFormat.Write(stream, store);
        // Equal bytes are stricter than equal values: record order, ids and class metadata have to
        // match the fixture too.
        Assert.Equal(Fixtures.Bytes("every-record"), stream.ToArray());
    }

    [Fact]
    public void A_value_outside_the_catalogue_is_refused_before_anything_is_written()
    {
        var stream = new MemoryStream();
        var error = Assert.Throws<ArgumentException>(() => SaveFileFormat.Write(stream, new() { ["id"] = new GameSaveItemRaw { data = new Uri("http://x") } }));
        // The message has to name the offending type, so that a failed save can be traced to its
        // record.
        Assert.Contains("Uri", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_store_refused_half_way_leaves_nothing_behind_for_the_next_write()
    {
        // The writer is kept between streams: ids, class metadata and buffer of the refused one must not leak into the next.
        var store = Read(Fixtures.Bytes("every-record"));
        // The bad value is added after the valid entries, so the writer has already handled those
        // when it refuses.
        var refused = new Dictionary<string, object?>(store) { ["last"] = new GameSaveItemRaw { data = new Uri("http://x") } };
        Assert.Throws<ArgumentException>(() => SaveFileFormat.Encode(refused));
        // Leftover ids or metadata would shift the numbers in this stream and break the byte
        // comparison.
        Assert.Equal(Fixtures.Bytes("every-record"), SaveFileFormat.Encode(store));
    }

    /// <summary>
    /// Each row is a label, a stream and a fragment of the expected reason. A good root array
    /// alternates keys and entries, so length 2 means one pair; the hand-made pairs mostly use id 2
    /// for the key, 3 for the entry and 4 for the library, and change one thing. The array of nulls
    /// appends raw bytes for a record that NrbfBytes has no method for: a few bytes that claim
    /// 50,000,000 nulls, to be refused by length.
    /// </summary>
    public static TheoryData<string, byte[], string> Damaged => new()
    {
        { "zero bytes", [], "the stream is empty" },
        { "text", "not a save at all"u8.ToArray(), "does not start with a serialization header" },
        { "a string root", new NrbfBytes().String(1, "hello").End().ToArray(), "root is a String" },
        { "a key that is not a string", new NrbfBytes().ObjectArray(1, 2).Reference(2).Null().LibraryRecord(3)
            .Class(2, "GameSaveItemRaw", 3, NrbfBytes.ItemMembers).Null().Null().Null().End().ToArray(), "index 0 is not a string" },
        { "an odd length", new NrbfBytes().ObjectArray(1, 1).String(2, "id").End().ToArray(), "has no entry" },
        { "an unknown class", new NrbfBytes().ObjectArray(1, 2).String(2, "id").Reference(3).LibraryRecord(4)
            .Class(3, "Wallet", 4, NrbfBytes.PlayerDataMembers).ULong(1).ULong(2).End().ToArray(), "unknown class 'Wallet'" },
        { "a field of the wrong type", new NrbfBytes().ObjectArray(1, 2).String(2, "id").Reference(3).LibraryRecord(4)
            .Class(3, "SavableDataPlayerData", 4, ("coins", 0, 8), ("xp", 0, 16)).Int(5).ULong(2).End().ToArray(),
            "'SavableDataPlayerData.coins' holds a Int32, not a UInt64" },
        { "a number where an array belongs", new NrbfBytes().ObjectArray(1, 2).String(2, "id").Reference(3).LibraryRecord(4)
            .Class(3, "GameSaveItemRaw", 4, ("position", 0, 8), ("rotation", 7, 11), ("data", 2, 0)).Int(5).Null().Null().End().ToArray(),
            "'GameSaveItemRaw.position' holds a Int32, not an array of Single" },
        { "a missing array", new NrbfBytes().ObjectArray(1, 2).String(2, "id").Reference(3).LibraryRecord(4)
            .Class(3, "GameSaveItemRaw", 4, ("position", 7, 11), ("data", 2, 0)).Null().Null().End().ToArray(),
            "'GameSaveItemRaw' lacks member 'rotation'" },
        { "a missing field", new NrbfBytes().ObjectArray(1, 2).String(2, "id").Reference(3).LibraryRecord(4)
            .Class(3, "SavableDataPlayerData", 4, ("coins", 0, 16)).ULong(5).End().ToArray(),
            "'SavableDataPlayerData' lacks member 'xp'" },
        { "an entry that holds itself", new NrbfBytes().ObjectArray(1, 2).String(2, "id").Reference(3).LibraryRecord(4)
            .Class(3, "GameSaveItemRaw", 4, NrbfBytes.ItemMembers).Null().Null().Reference(3).End().ToArray(),
            "'GameSaveItemRaw.data' holds a GameSaveItemRaw" },
        { "a huge array length", new NrbfBytes().ObjectArray(1, int.MaxValue).End().ToArray(), "not a readable stream" },
        { "a huge array of nulls", [.. new NrbfBytes().ObjectArray(1, 50_000_000).ToArray(), 14, .. BitConverter.GetBytes(50_000_000), 11],
            "array of 50000000 elements is longer than" },
        { "a huge float array", new NrbfBytes().ObjectArray(1, 2).String(2, "id").Reference(3).LibraryRecord(4)
            .Class(3, "GameSaveItemRaw", 4, NrbfBytes.ItemMembers).Reference(5).Null().Null()
            .FloatArray(5, int.MaxValue, 1f, 2f).End().ToArray(), "not a readable stream" },
        { "a truncated formatter file", Fixtures.Bytes("basic")[..300], "not a readable stream" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_stream_is_refused_with_a_reason(string what, byte[] bytes, string reason)
    {
        Assert.Contains(reason, Refused(bytes), StringComparison.Ordinal);
        // The label serves to identify the row in the test results.
        Assert.NotEmpty(what);
    }

    [Fact]
    public void Every_truncation_of_a_formatter_file_is_refused()
    {
        var bytes = Fixtures.Bytes("every-record");
        // Runs from zero bytes to one byte short of the full file, so even a stream missing just
        // its end record must be refused.
        for (var length = 0; length < bytes.Length; length++)
        {
            // The length goes into the message because the loop would otherwise hide which cut was
            // accepted.
            Assert.False(SaveFileFormat.TryRead(new MemoryStream(bytes[..length]), out _, out var reason), $"{length} bytes");
            Assert.NotEmpty(reason);
        }
    }

    [Fact]
    public void An_empty_root_array_reads_as_an_empty_store()
    {
        // The format itself accepts an empty store. Treating such a file as damaged is decided
        // above it, where LoadData reports "the store has no entries".
        Assert.Empty(Read(Fixtures.Bytes("empty")));
    }
}
