using System.Formats.Nrbf;
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Prickle.Game.Saving;

namespace Prickle.Benchmarks.Save;

/// <summary>Our writer and reader of a 60-entry store beside the .NET binary formatter, on the same bytes.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveFileBenchmarks
{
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
        store = SixtyEntryStore.Ours();
        recordedStore = SixtyEntryStore.Recorded();
        file = WriteOurs();
        if (!file.AsSpan().SequenceEqual(WriteFormatter()))
        {
            throw new InvalidOperationException("our writer and the formatter wrote different bytes for the same store");
        }
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Write")]
    public byte[] WriteOurs()
    {
        using var stream = new MemoryStream();
        SaveFileFormat.Write(stream, store);
        return stream.ToArray();
    }

    /// <summary>What the save system writes to the file: the bytes straight from the pooled buffer, no stream between.</summary>
    [Benchmark, BenchmarkCategory("Write")]
    public byte[] EncodeOurs() => SaveFileFormat.Encode(store);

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

    /// <summary>The platform's safe decoder alone, on which our reader maps its records: the floor of our reading.</summary>
    [Benchmark, BenchmarkCategory("Read")]
    public SerializationRecord DecodeOnly() => NrbfDecoder.Decode(new MemoryStream(file));

    [Benchmark, BenchmarkCategory("Read")]
    public int ReadFormatter() => ((object?[])formatter.Deserialize(new MemoryStream(file))).Length;
}
