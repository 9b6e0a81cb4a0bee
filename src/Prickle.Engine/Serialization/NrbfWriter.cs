namespace Prickle.Engine.Serialization;

/// <summary>
/// Writes an object graph as one binary serialization stream, laid out record for record as the .NET binary
/// formatter lays out the same graph, so that either side reads what the other wrote.
/// </summary>
/// <remarks>
/// The layout follows what that formatter was seen to write: the root first, then every object it reaches in
/// first-seen order; strings written in place where first met, everything else referenced and written later;
/// runs of nulls in object arrays folded; a class's member names and types written with its first instance only.
/// Its object ids come from one counter that every reference lookup advances, except a lookup of the very object
/// looked up last, so a repeated reference leaves a gap in the ids; we keep those gaps to stay byte-identical.
/// <para>
/// Each class's metadata is encoded once in its <see cref="NrbfClass"/> and its members are read through typed
/// accessors; the stream is built in a pooled buffer and handed on in one piece. One writer is kept per thread
/// and reset after each stream, so a save allocates little beyond the bytes it hands out.
/// </para>
/// </remarks>
public sealed class NrbfWriter
{
    [ThreadStatic]
    private static NrbfWriter? idle;

    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<object> pending = new();
    private readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);
    private NrbfLimits.Tally tally;
    private bool bounded;
    private NrbfCatalog catalog = null!;
    private NrbfOutput output = null!;
    private int[] classMetadataIds = [];
    private int[] libraryIds = [];
    private int lastId;
    private object? lastLookedUp;
    private int lastLookedUpId;

    private NrbfWriter()
    {
    }

    /// <summary>Writes <paramref name="root"/> and everything it reaches.</summary>
    /// <exception cref="ArgumentException">The graph holds a value the catalogue does not describe or allow.</exception>
    public static void Write(Stream stream, object root, NrbfCatalog catalog)
    {
        using var output = new NrbfOutput();
        Encode(output, root, catalog);
        stream.Write(output.Written);
    }

    /// <summary>The stream of <paramref name="root"/> and everything it reaches, as one array of exactly its bytes.</summary>
    /// <exception cref="ArgumentException">The graph holds a value the catalogue does not describe or allow.</exception>
    public static byte[] ToBytes(object root, NrbfCatalog catalog)
    {
        using var output = new NrbfOutput();
        Encode(output, root, catalog);
        return output.Written.ToArray();
    }

    /// <summary>Writes past the bounds: how the tests forge the streams the reader must refuse.</summary>
    internal static void WriteUnbounded(Stream stream, object root, NrbfCatalog catalog)
    {
        using var output = new NrbfOutput();
        Encode(output, root, catalog, bounded: false);
        stream.Write(output.Written);
    }

    private static void Encode(NrbfOutput output, object root, NrbfCatalog catalog, bool bounded = true)
    {
        var writer = idle ?? new NrbfWriter();
        idle = null;
        try
        {
            writer.Begin(output, catalog);
            // The reader's bounds, checked the way it walks the graph, so no file is written that it refuses.
            writer.bounded = bounded;
            if (bounded)
            {
                writer.CheckDepth(root, depth: 0);
            }
            writer.WriteStream(root);
            if (bounded && NrbfLimits.Bytes(output.Written.Length) is { } tooLarge)
            {
                throw new ArgumentException(tooLarge);
            }
        }
        finally
        {
            writer.End();
            idle = writer;
        }
    }

    private void Begin(NrbfOutput target, NrbfCatalog streamCatalog)
    {
        output = target;
        if (!ReferenceEquals(catalog, streamCatalog))
        {
            catalog = streamCatalog;
            classMetadataIds = new int[streamCatalog.ClassCount];
            libraryIds = new int[streamCatalog.LibraryCount];
        }
    }

    private void End()
    {
        // Nothing of this stream may outlive it: the graph is the caller's, the buffer goes back to the pool.
        ids.Clear();
        pending.Clear();
        visited.Clear();
        tally = default;
        Array.Clear(classMetadataIds);
        Array.Clear(libraryIds);
        lastId = 0;
        lastLookedUp = null;
        lastLookedUpId = 0;
        output = null!;
    }

    /// <summary>
    /// Walks the graph depth first in the reader's order (array elements in turn, then class members in turn),
    /// checking the depth at which the reader meets each reference. Only objects that can hold other objects are
    /// remembered, so a store's many small arrays and records cost a look each, not a set entry.
    /// </summary>
    private void CheckDepth(object value, int depth)
    {
        CheckLeaf(depth);
        if (value is object?[] elements)
        {
            if (!visited.Add(value))
            {
                return;
            }
            foreach (var element in elements)
            {
                if (element is string)
                {
                    CheckLeaf(depth + 1);
                }
                else if (element is not null)
                {
                    CheckDepth(element, depth + 1);
                }
            }
            return;
        }
        if (value is string or Array || catalog.IndexOf(value.GetType()) is not (var index and >= 0))
        {
            return;
        }
        var nrbfClass = catalog.ClassAt(index);
        if (nrbfClass.HoldsObjects && !visited.Add(value))
        {
            return;
        }
        foreach (var member in nrbfClass.MemberSpan)
        {
            // a primitive array is a leaf: it needs looking at only where a leaf would be too deep
            if (member.Kind == NrbfMemberKind.Object || (member.Kind == NrbfMemberKind.PrimitiveArray && depth >= NrbfLimits.MaxDepth))
            {
                if (member.GetReference(value) is { } referenced)
                {
                    CheckDepth(referenced, depth + 1);
                }
            }
        }
    }

    private static void CheckLeaf(int depth)
    {
        if (NrbfLimits.Depth(depth) is { } tooDeep)
        {
            throw new ArgumentException(tooDeep);
        }
    }

    /// <summary>Counts each object as it is written, which is once, against the reader's bounds.</summary>
    private void Count(object value)
    {
        if (value is not string && tally.Add(value is Array array ? array.Length : 0) is { } tooMany)
        {
            throw new ArgumentException(tooMany);
        }
    }

    private void WriteStream(object root)
    {
        var rootId = LookUp(root, out _);
        output.WriteByte((byte)NrbfRecordType.SerializedStreamHeader);
        output.WriteInt32(rootId);
        output.WriteInt32(-1);
        output.WriteInt32(1);
        output.WriteInt32(0);
        pending.Enqueue(root);
        while (pending.TryDequeue(out var next))
        {
            WriteRecord(next);
        }
        output.WriteByte((byte)NrbfRecordType.MessageEnd);
    }

    private int LookUp(object value, out bool isNew)
    {
        if (ReferenceEquals(value, lastLookedUp))
        {
            isNew = false;
            return lastLookedUpId;
        }
        lastId++;
        isNew = !ids.TryGetValue(value, out var id);
        if (isNew)
        {
            id = lastId;
            ids.Add(value, id);
        }
        lastLookedUp = value;
        lastLookedUpId = id;
        return id;
    }

    private void WriteRecord(object value)
    {
        if (bounded)
        {
            Count(value);
        }
        var id = ids[value];
        var type = value.GetType();
        if (type == typeof(object[]))
        {
            WriteObjectArray(id, (object?[])value);
        }
        else if (type == typeof(string))
        {
            WriteString(id, (string)value);
        }
        else if (type == typeof(float[]))
        {
            WritePrimitiveArray(id, (float[])value, NrbfPrimitiveType.Single);
        }
        else if (type == typeof(int[]))
        {
            WritePrimitiveArray(id, (int[])value, NrbfPrimitiveType.Int32);
        }
        else if (type == typeof(double[]))
        {
            WritePrimitiveArray(id, (double[])value, NrbfPrimitiveType.Double);
        }
        else if (type == typeof(bool[]))
        {
            WritePrimitiveArray(id, (bool[])value, NrbfPrimitiveType.Boolean);
        }
        else if (type == typeof(ulong[]))
        {
            WritePrimitiveArray(id, (ulong[])value, NrbfPrimitiveType.UInt64);
        }
        else
        {
            WriteClass(id, value, type);
        }
    }

    private void WriteObjectArray(int id, object?[] array)
    {
        output.WriteByte((byte)NrbfRecordType.ArraySingleObject);
        output.WriteInt32(id);
        output.WriteInt32(array.Length);
        var nulls = 0;
        foreach (var element in array)
        {
            if (element is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            WriteReferenceOrString(element);
        }
        WriteNulls(nulls);
    }

    private void WriteNulls(int count)
    {
        if (count == 1)
        {
            output.WriteByte((byte)NrbfRecordType.ObjectNull);
        }
        else if (count > 1 && count < 256)
        {
            output.WriteByte((byte)NrbfRecordType.ObjectNullMultiple256);
            output.WriteByte((byte)count);
        }
        else if (count >= 256)
        {
            output.WriteByte((byte)NrbfRecordType.ObjectNullMultiple);
            output.WriteInt32(count);
        }
    }

    private void WriteString(int id, string text)
    {
        output.WriteByte((byte)NrbfRecordType.BinaryObjectString);
        output.WriteInt32(id);
        output.WriteString(text);
    }

    private void WritePrimitiveArray<T>(int id, T[] array, NrbfPrimitiveType type) where T : struct
    {
        output.WriteByte((byte)NrbfRecordType.ArraySinglePrimitive);
        output.WriteInt32(id);
        output.WriteInt32(array.Length);
        output.WriteByte((byte)type);
        output.WritePrimitives(array);
    }

    private void WriteClass(int id, object value, Type type)
    {
        var index = catalog.IndexOf(type);
        if (index < 0)
        {
            throw new ArgumentException($"{type.FullName} is not a class the save format records");
        }
        var nrbfClass = catalog.ClassAt(index);
        var libraryId = LibraryId(catalog.LibraryOf(index));
        if (classMetadataIds[index] is var metadataId and not 0)
        {
            output.WriteByte((byte)NrbfRecordType.ClassWithId);
            output.WriteInt32(id);
            output.WriteInt32(metadataId);
        }
        else
        {
            classMetadataIds[index] = id;
            output.WriteByte((byte)NrbfRecordType.ClassWithMembersAndTypes);
            output.WriteInt32(id);
            output.WriteBytes(nrbfClass.MetadataLayout);
            output.WriteInt32(libraryId);
        }
        foreach (var member in nrbfClass.MemberSpan)
        {
            if (member.Kind == NrbfMemberKind.Primitive)
            {
                member.WriteValue(value, output);
                continue;
            }
            var memberValue = member.GetReference(value);
            if (memberValue is null)
            {
                output.WriteByte((byte)NrbfRecordType.ObjectNull);
            }
            else if (!member.Accepts(memberValue))
            {
                // The reader refuses it, so writing it would make a file that cannot be loaded.
                throw new ArgumentException($"member '{nrbfClass.Name}.{member.Name}' holds a {memberValue.GetType().Name}, which it may not");
            }
            else
            {
                WriteReferenceOrString(memberValue);
            }
        }
    }

    private int LibraryId(int library)
    {
        if (libraryIds[library] is var libraryId and not 0)
        {
            return libraryId;
        }
        libraryId = ++lastId;
        libraryIds[library] = libraryId;
        output.WriteByte((byte)NrbfRecordType.BinaryLibrary);
        output.WriteInt32(libraryId);
        output.WriteString(catalog.LibraryName(library));
        return libraryId;
    }

    private void WriteReferenceOrString(object value)
    {
        var id = LookUp(value, out var isNew);
        if (isNew && value is string text)
        {
            WriteString(id, text);
            return;
        }
        if (isNew)
        {
            pending.Enqueue(value);
        }
        output.WriteByte((byte)NrbfRecordType.MemberReference);
        output.WriteInt32(id);
    }
}
