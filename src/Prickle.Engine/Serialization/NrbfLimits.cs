namespace Prickle.Engine.Serialization;

/// <summary>
/// The bounds of a stream, the same for the writer and the reader: the writer refuses a graph the reader would
/// refuse, and the reader refuses a stream before its size can cost memory. A save holds a few dozen entries; each
/// bound is far above that and low enough that a forged file costs a small multiple of <see cref="MaxBytes"/>.
/// </summary>
public static class NrbfLimits
{
    /// <summary>Largest stream, checked on the opened file before anything is decoded.</summary>
    public const int MaxBytes = 4 << 20;

    /// <summary>Longest array; a forged length must not allocate gigabytes.</summary>
    public const int MaxArrayLength = 1 << 16;

    /// <summary>Deepest nesting, the root at depth 0, counted along the reader's path through the graph.</summary>
    public const int MaxDepth = 32;

    /// <summary>Most objects (class instances and arrays; strings and nulls aside).</summary>
    public const int MaxRecords = 1 << 17;

    /// <summary>Most elements of all arrays together: a run of nulls takes a few bytes in the file but a slot each in memory.</summary>
    public const int MaxElements = 1 << 20;

    internal static string? Depth(int depth) =>
        depth > MaxDepth ? $"objects nested deeper than {MaxDepth} levels" : null;

    internal static string? Bytes(long bytes) =>
        bytes > MaxBytes ? $"the stream of {bytes} bytes is larger than {MaxBytes}" : null;

    /// <summary>What one graph has used of the bounds so far.</summary>
    internal struct Tally
    {
        private int records;
        private long elements;

        /// <summary>Counts one more object, with <paramref name="length"/> elements when it is an array; the reason when that is too many.</summary>
        public string? Add(int length = 0)
        {
            if (length > MaxArrayLength)
            {
                return $"array of {length} elements is longer than {MaxArrayLength}";
            }
            if (++records > MaxRecords)
            {
                return $"more than {MaxRecords} objects";
            }
            elements += length;
            return elements > MaxElements ? $"more than {MaxElements} array elements in all" : null;
        }
    }
}
