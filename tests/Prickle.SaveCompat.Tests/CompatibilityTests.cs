/*
 * Holds our save reader and writer to the real binary formatter, byte for byte. A store goes
 * through both writers and the bytes are compared, or one side reads what the other wrote and the
 * two graphs are compared as text through Graph.Describe. The formatter works on the recorded
 * classes, so Graph converts on the way in and out. Stores come from Stores by name or by seed,
 * and a failing seed is named in the message so that it can be repeated.
 */
using Prickle.Engine.Serialization;
using Prickle.Game.Saving;
using Prickle.Game.Tools;

namespace Prickle.SaveCompat.Tests;

public class CompatibilityTests
{
    public static TheoryData<string> StoreNames => ["basic", "every-record", "shared", "empty-arrays", "empty", "random-1", "random-2", "random-3", "random-60"];

    /// <summary>
    /// Turns a test name into a store: "random-2" becomes seed 2 with 25 entries. "random-60" needs
    /// its own case above the general one, which would give it 25 entries instead of 60.
    /// </summary>
    private static Dictionary<string, object?> Store(string name) => name switch
    {
        "basic" => Stores.Basic(),
        "every-record" => Stores.EveryRecord(),
        "shared" => Stores.Shared(),
        "empty-arrays" => Stores.EmptyArrays(),
        "empty" => [],
        "random-60" => Stores.Random(60, 60),
        _ => Stores.Random(int.Parse(name["random-".Length..]), 25),
    };

    private static byte[] OurBytes(Dictionary<string, object?> store)
    {
        using var stream = new MemoryStream();
        SaveFileFormat.Write(stream, store);
        return stream.ToArray();
    }

    /// <summary>
    /// Flattens the store to an array of keys and values and copies it into the recorded classes
    /// first, because the formatter writes class names into the file.
    /// </summary>
    private static byte[] FormatterBytes(Dictionary<string, object?> store)
        => Formatter.Serialize(Graph.ToRecorded(Helpers.DictionaryToArray(store))!);

    [Theory]
    [MemberData(nameof(StoreNames))]
    public void Our_writer_writes_the_same_bytes_as_the_formatter(string name)
    {
        var store = Store(name);
        Assert.Equal(FormatterBytes(store), OurBytes(store));
    }

    [Theory]
    [MemberData(nameof(StoreNames))]
    public void The_formatter_reads_what_we_write(string name)
    {
        var store = Store(name);
        var read = Graph.ToOurs(Formatter.Deserialize(OurBytes(store)));
        // Compares descriptions, since arrays and records from two graphs are different objects
        // and would not be equal by reference.
        Assert.Equal(Graph.Describe(Helpers.DictionaryToArray(store)), Graph.Describe(read));
    }

    [Theory]
    [MemberData(nameof(StoreNames))]
    public void We_read_what_the_formatter_writes_with_shared_objects_kept_shared(string name)
    {
        var store = Store(name);
        using var stream = new MemoryStream(FormatterBytes(store));
        Assert.True(SaveFileFormat.TryRead(stream, out var read, out var reason), reason);
        Assert.Equal(Graph.Describe(Helpers.DictionaryToArray(store)), Graph.Describe(Helpers.DictionaryToArray(read)));
    }

    [Fact]
    public void Our_writer_writes_the_same_bytes_as_the_formatter_for_many_random_stores()
    {
        // The size follows the seed, from 0 to 39 entries: seed 120 gives an empty store and seed
        // 159 gives 39.
        for (var seed = 100; seed < 300; seed++)
        {
            var store = Stores.Random(seed, seed % 40);
            Assert.True(FormatterBytes(store).AsSpan().SequenceEqual(OurBytes(store)), $"store of seed {seed}");
        }
    }

    /// <summary>
    /// Works on the raw graph and not on a dictionary, because the repeated-key fixture holds a key
    /// twice and a dictionary would drop one of the entries.
    /// </summary>
    [Theory]
    [MemberData(nameof(FixtureTests.FixtureNames), MemberType = typeof(FixtureTests))]
    public void A_formatter_file_read_and_written_back_keeps_its_bytes(string name)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", name + ".bin"));
        using var file = new MemoryStream(bytes);
        Assert.True(NrbfReader.TryRead(file, SaveRecordCatalog.Catalog, out var root, out var reason), reason);
        using var rewritten = new MemoryStream();
        NrbfWriter.Write(rewritten, root!, SaveRecordCatalog.Catalog);
        Assert.Equal(bytes, rewritten.ToArray());
    }

    [Fact]
    public void A_store_the_formatter_wrote_read_and_saved_again_keeps_its_bytes_for_many_random_stores()
    {
        for (var seed = 300; seed < 400; seed++)
        {
            var bytes = FormatterBytes(Stores.Random(seed, seed % 40));
            using var file = new MemoryStream(bytes);
            Assert.True(SaveFileFormat.TryRead(file, out var read, out var reason), reason);
            // Equal bytes require that reading keeps the order of the entries and the sharing of
            // objects, not just their values.
            Assert.True(bytes.AsSpan().SequenceEqual(OurBytes(read)), $"store of seed {seed}");
        }
    }

    /// <summary>
    /// Builds an array with one string and one item each referenced twice, and null runs of
    /// different lengths: slot 4 alone, slots 6 and 7, and the 291 slots from 9 to 299. The last
    /// run is too long for a count held in one byte, so it needs the format's wider null record.
    /// </summary>
    private static object?[] RepeatsAndNullRuns()
    {
        const string key = "repeated";
        // The full name is needed: the short one would find the recorded class in the global
        // namespace.
        var item = new Prickle.Game.Saving.GameSaveItemRaw();
        var array = new object?[300];
        array[0] = key;
        array[1] = item;
        array[2] = key;
        array[3] = item;
        array[5] = "after one null";
        array[8] = "after two nulls";
        return array;
    }

    [Fact]
    public void Repeated_references_and_runs_of_nulls_in_an_object_array_match_the_formatter()
    {
        var ours = RepeatsAndNullRuns();
        using var stream = new MemoryStream();
        NrbfWriter.Write(stream, ours, SaveRecordCatalog.Catalog);
        Assert.Equal(Formatter.Serialize(Graph.ToRecorded(ours)!), stream.ToArray());
    }

    [Fact]
    public void Runs_of_nulls_and_repeated_references_the_formatter_wrote_read_back_in_place()
    {
        var ours = RepeatsAndNullRuns();
        using var stream = new MemoryStream(Formatter.Serialize(Graph.ToRecorded(ours)!));
        Assert.True(NrbfReader.TryRead(stream, SaveRecordCatalog.Catalog, out var read, out var reason), reason);
        Assert.Equal(Graph.Describe(ours), Graph.Describe(read));
    }
}
