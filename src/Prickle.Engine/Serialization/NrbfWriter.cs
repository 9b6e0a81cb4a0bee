using System.Text;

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
/// </remarks>
public sealed class NrbfWriter
{
    private readonly NrbfCatalog catalog;
    private readonly BinaryWriter output;
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<NrbfClass, int> classMetadataIds = [];
    private readonly Dictionary<string, int> libraryIds = new(StringComparer.Ordinal);
    private readonly Queue<object> pending = new();
    private int lastId;
    private object? lastLookedUp;
    private int lastLookedUpId;

    private NrbfWriter(Stream stream, NrbfCatalog catalog)
    {
        this.catalog = catalog;
        output = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
    }

    /// <summary>Writes <paramref name="root"/> and everything it reaches.</summary>
    /// <exception cref="ArgumentException">The graph holds a value the catalogue does not describe or allow.</exception>
    public static void Write(Stream stream, object root, NrbfCatalog catalog)
    {
        var writer = new NrbfWriter(stream, catalog);
        writer.WriteStream(root);
    }

    private void WriteStream(object root)
    {
        var rootId = LookUp(root, out _);
        output.Write((byte)NrbfRecordType.SerializedStreamHeader);
        output.Write(rootId);
        output.Write(-1);
        output.Write(1);
        output.Write(0);
        pending.Enqueue(root);
        while (pending.Count > 0)
        {
            WriteRecord(pending.Dequeue());
        }
        output.Write((byte)NrbfRecordType.MessageEnd);
        output.Flush();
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
        var id = ids[value];
        switch (value)
        {
            case object?[] array when value.GetType() == typeof(object[]):
                WriteObjectArray(id, array);
                break;
            case string text:
                WriteString(id, text);
                break;
            case Array array when array.Rank == 1 && array.GetType().GetElementType()!.IsPrimitive:
                WritePrimitiveArray(id, array);
                break;
            default:
                WriteClass(id, value);
                break;
        }
    }

    private void WriteObjectArray(int id, object?[] array)
    {
        output.Write((byte)NrbfRecordType.ArraySingleObject);
        output.Write(id);
        output.Write(array.Length);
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
            output.Write((byte)NrbfRecordType.ObjectNull);
        }
        else if (count > 1 && count < 256)
        {
            output.Write((byte)NrbfRecordType.ObjectNullMultiple256);
            output.Write((byte)count);
        }
        else if (count >= 256)
        {
            output.Write((byte)NrbfRecordType.ObjectNullMultiple);
            output.Write(count);
        }
    }

    private void WriteString(int id, string text)
    {
        output.Write((byte)NrbfRecordType.BinaryObjectString);
        output.Write(id);
        output.Write(text);
    }

    private void WritePrimitiveArray(int id, Array array)
    {
        var type = NrbfPrimitives.TypeOf(array.GetType().GetElementType()!);
        output.Write((byte)NrbfRecordType.ArraySinglePrimitive);
        output.Write(id);
        output.Write(array.Length);
        output.Write((byte)type);
        foreach (var element in array)
        {
            NrbfPrimitives.Write(output, element);
        }
    }

    private void WriteClass(int id, object value)
    {
        var nrbfClass = catalog.FindByType(value.GetType())
            ?? throw new ArgumentException($"{value.GetType().FullName} is not a class the save format records");
        var libraryId = LibraryId(nrbfClass.LibraryName);
        if (classMetadataIds.TryGetValue(nrbfClass, out var metadataId))
        {
            output.Write((byte)NrbfRecordType.ClassWithId);
            output.Write(id);
            output.Write(metadataId);
        }
        else
        {
            classMetadataIds.Add(nrbfClass, id);
            WriteClassMetadata(id, nrbfClass, libraryId);
        }
        foreach (var member in nrbfClass.Members)
        {
            var memberValue = member.Get(value);
            if (member.Kind == NrbfMemberKind.Primitive)
            {
                NrbfPrimitives.Write(output, memberValue!);
            }
            else if (memberValue is null)
            {
                output.Write((byte)NrbfRecordType.ObjectNull);
            }
            else if (member.Kind == NrbfMemberKind.Object && !member.Accepts(memberValue))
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

    private void WriteClassMetadata(int id, NrbfClass nrbfClass, int libraryId)
    {
        output.Write((byte)NrbfRecordType.ClassWithMembersAndTypes);
        output.Write(id);
        output.Write(nrbfClass.Name);
        output.Write(nrbfClass.Members.Count);
        foreach (var member in nrbfClass.Members)
        {
            output.Write(member.Name);
        }
        foreach (var member in nrbfClass.Members)
        {
            output.Write((byte)member.Kind);
        }
        foreach (var member in nrbfClass.Members)
        {
            if (member.Kind != NrbfMemberKind.Object)
            {
                output.Write((byte)member.PrimitiveType);
            }
        }
        output.Write(libraryId);
    }

    private int LibraryId(string libraryName)
    {
        if (!libraryIds.TryGetValue(libraryName, out var libraryId))
        {
            libraryId = ++lastId;
            libraryIds.Add(libraryName, libraryId);
            output.Write((byte)NrbfRecordType.BinaryLibrary);
            output.Write(libraryId);
            output.Write(libraryName);
        }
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
        output.Write((byte)NrbfRecordType.MemberReference);
        output.Write(id);
    }
}
