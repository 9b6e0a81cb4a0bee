using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Prickle.Game;
using Recorded = Prickle.Benchmarks.Save;

namespace Prickle.Benchmarks.Save;

/// <summary>Our writer and reader of a 60-entry store beside the .NET binary formatter, on the same bytes.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveFileBenchmarks
{
    private const int Entries = 60;

    private BinaryFormatter formatter = null!;
    private Dictionary<string, object?> store = [];
    private object?[] recordedStore = [];
    private byte[] file = [];

    [GlobalSetup]
    public void Setup()
    {
        // The benchmark's generated host does not carry the project's opt-in to the formatter.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        formatter = new BinaryFormatter { Binder = new SaveNameBinder() };
        store = [];
        var recorded = new List<object?>();
        for (var i = 0; i < Entries; i++)
        {
            var id = new Guid(i, 0, 0, [0, 0, 0, 0, 0, 0, 0, (byte)i]).ToString();
            float[] position = [i * 1.5f, 0.25f, -i];
            float[] rotation = [0f, i * 6f, 0f];
            store[id] = new Prickle.Game.GameSaveItemRaw { position = position, rotation = rotation, data = OurRecord(i) };
            recorded.Add(id);
            recorded.Add(new Recorded.GameSaveItemRaw { position = position, rotation = rotation, data = RecordedRecord(i) });
        }
        recordedStore = [.. recorded];
        file = WriteOurs();
        if (!file.AsSpan().SequenceEqual(WriteFormatter()))
        {
            throw new InvalidOperationException("our writer and the formatter wrote different bytes for the same store");
        }
    }

    private static object? OurRecord(int i) => (i % 4) switch
    {
        0 => new Prickle.Game.SavableDataPlayerData { coins = (ulong)i, xp = (ulong)(i * 10) },
        1 => new Prickle.Game.SavableDataMissionManager { currentIndex = i },
        2 => new Prickle.Game.SavableDataSkinChanger { ownIds = [0, 1, i], selectedSkinId = i },
        _ => null,
    };

    private static object? RecordedRecord(int i) => (i % 4) switch
    {
        0 => new Recorded.SavableDataPlayerData { coins = (ulong)i, xp = (ulong)(i * 10) },
        1 => new Recorded.SavableDataMissionManager { currentIndex = i },
        2 => new Recorded.SavableDataSkinChanger { ownIds = [0, 1, i], selectedSkinId = i },
        _ => null,
    };

    [Benchmark(Baseline = true), BenchmarkCategory("Write")]
    public byte[] WriteOurs()
    {
        using var stream = new MemoryStream();
        SaveFileFormat.Write(stream, store);
        return stream.ToArray();
    }

    [Benchmark, BenchmarkCategory("Write")]
    public byte[] WriteFormatter()
    {
        using var stream = new MemoryStream();
        formatter.Serialize(stream, recordedStore);
        return stream.ToArray();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Read")]
    public int ReadOurs()
    {
        SaveFileFormat.TryRead(new MemoryStream(file), out var read, out _);
        return read.Count;
    }

    [Benchmark, BenchmarkCategory("Read")]
    public int ReadFormatter() => ((object?[])formatter.Deserialize(new MemoryStream(file))).Length;
}
