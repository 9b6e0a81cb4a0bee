using Prickle.Engine.Serialization;

namespace Prickle.Engine.Tests.Serialization;

public sealed class NrbfLimitsTests
{
    private static readonly NrbfCatalog Catalog = new();

    private static object[] Nested(int levels)
    {
        object[] inner = [];
        for (var i = 0; i < levels; i++) inner = [inner];
        return inner;
    }

    private static object[] Records(int count)
    {
        // the root and two halves are three; the rest are empty arrays, each an object of its own
        var rest = count - 3;
        return [Enumerable.Range(0, rest / 2).Select(_ => (object)new int[0]).ToArray(),
            Enumerable.Range(0, rest - rest / 2).Select(_ => (object)new int[0]).ToArray()];
    }

    private static object[] Elements(int count)
    {
        // runs of nulls: a few bytes in the file, a slot each once read
        var arrays = new List<object>();
        for (var left = count - 16; left > 0; left -= NrbfLimits.MaxArrayLength)
            arrays.Add(new object?[Math.Min(left, NrbfLimits.MaxArrayLength)]);
        while (arrays.Count < 16) arrays.Add(new object[0]);
        return [.. arrays];
    }

    private static object[] Bytes(int count)
    {
        // near the size, so the string's length prefix is as long as in the answer
        var guess = count - 100;
        using var probe = new MemoryStream();
        NrbfWriter.WriteUnbounded(probe, new object[] { new string('x', guess) }, Catalog);
        var length = guess + count - (int)probe.Length;
        return [new string('x', length)];
    }

    public static TheoryData<string, Func<int, object>, int> AtEachLimit => new()
    {
        { "depth", levels => Nested(levels), NrbfLimits.MaxDepth },
        { "array length", length => new object?[length], NrbfLimits.MaxArrayLength },
        { "objects", count => Records(count), NrbfLimits.MaxRecords },
        { "elements", count => Elements(count), NrbfLimits.MaxElements },
        { "bytes", count => Bytes(count), NrbfLimits.MaxBytes },
    };

    [Theory]
    [MemberData(nameof(AtEachLimit))]
    public void A_graph_at_a_limit_is_written_and_read_back_and_one_past_it_is_refused_by_both(string what, Func<int, object> graph, int limit)
    {
        var atLimit = NrbfWriter.ToBytes(graph(limit), Catalog);
        Assert.True(NrbfReader.TryRead(new MemoryStream(atLimit), Catalog, out var root, out var error), $"{what}: {error}");
        Assert.IsType<object[]>(root);

        var refusal = Assert.Throws<ArgumentException>(() => NrbfWriter.ToBytes(graph(limit + 1), Catalog)).Message;
        var forged = Forge(graph(limit + 1));
        Assert.False(NrbfReader.TryRead(new MemoryStream(forged), Catalog, out _, out var readRefusal), what);
        Assert.Equal(refusal, readRefusal);
    }

    /// <summary>The bytes a writer without bounds would give: the graph at the limit, one step grown by hand.</summary>
    private static byte[] Forge(object graph)
    {
        // a chain one level too deep, an array one too long ... is the same stream as one at the limit with
        // one record more, so the writer's own layout is used with its bounds set aside
        using var stream = new MemoryStream();
        NrbfWriter.WriteUnbounded(stream, graph, Catalog);
        return stream.ToArray();
    }

    [Fact]
    public void A_stream_larger_than_the_bound_is_refused_before_it_is_decoded()
    {
        // no serialization header at all: only the size can have refused it
        using var stream = new MemoryStream(new byte[NrbfLimits.MaxBytes + 1]);
        Assert.False(NrbfReader.TryRead(stream, Catalog, out _, out var error));
        Assert.Equal($"the stream of {NrbfLimits.MaxBytes + 1} bytes is larger than {NrbfLimits.MaxBytes}", error);
    }
}
