using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Prickle.Engine.Serialization;

/// <summary>
/// Reads one binary serialization stream with the platform's safe decoder (which instantiates nothing) and maps
/// its records onto the classes of a catalogue by class and member name, each member set through its typed
/// accessor. Any stream that is not made only of those classes, object arrays, primitive arrays, strings and
/// nulls is refused with a reason; nothing a stream holds can crash the reader, make it allocate without bound
/// or loop: its size is checked before it is decoded, and depth, objects and elements (<see cref="NrbfLimits"/>)
/// as each record is taken, before its array is made.
/// </summary>
public sealed class NrbfReader
{
    private readonly NrbfCatalog catalog;
    private readonly Dictionary<SerializationRecordId, object> mapped = [];
    private readonly Dictionary<TypeName, NrbfClass> classByTypeName = new(ReferenceEqualityComparer.Instance);
    private TypeName? lastTypeName;
    private NrbfClass? lastClass;
    private NrbfLimits.Tally tally;

    private NrbfReader(NrbfCatalog catalog) => this.catalog = catalog;

    /// <summary>Reads the root object of the stream; on failure <paramref name="error"/> says what was wrong.</summary>
    public static bool TryRead(Stream stream, NrbfCatalog catalog, out object? root, out string error)
    {
        root = null;
        var start = stream.CanSeek ? stream.Position : -1;
        try
        {
            if (NrbfLimits.Bytes(start < 0 ? 0 : stream.Length - start) is { } tooLarge)
            {
                error = tooLarge;
                return false;
            }
            if (start < 0)
            {
                return TryRead(Bounded(stream), catalog, out root, out error);
            }
            var rootRecord = NrbfDecoder.Decode(stream, out _, options: null, leaveOpen: true);
            root = new NrbfReader(catalog).Map(rootRecord, depth: 0);
            error = "";
            return true;
        }
        catch (NrbfContentException e)
        {
            error = e.Message;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports a malformed or truncated stream with several exception types.
            error = NotAStream(stream, start) ?? $"not a readable stream ({e.GetType().Name}: {e.Message})";
        }
        return false;
    }

    /// <summary>A stream that cannot tell its length, read into memory up to one byte past the bound.</summary>
    private static MemoryStream Bounded(Stream stream)
    {
        var copy = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while (copy.Length <= NrbfLimits.MaxBytes && (read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            copy.Write(buffer, 0, read);
        }
        copy.Position = 0;
        return copy;
    }

    /// <summary>
    /// The plainer reason for a stream that is no serialization stream at all; looked for only once decoding has
    /// failed, so a good save is not read twice.
    /// </summary>
    private static string? NotAStream(Stream stream, long start)
    {
        if (start < 0)
        {
            return null;
        }
        stream.Position = start;
        if (NrbfDecoder.StartsWithPayloadHeader(stream))
        {
            return null;
        }
        return stream.Length == start ? "the stream is empty" : "the stream does not start with a serialization header";
    }

    private object? Map(SerializationRecord record, int depth)
    {
        if (NrbfLimits.Depth(depth) is { } tooDeep)
        {
            throw new NrbfContentException(tooDeep);
        }
        // A string maps to the very string the record holds, so two references to it stay one object unremembered.
        if (record is PrimitiveTypeRecord<string> text)
        {
            return text.Value;
        }
        // Read once: every read of the id is a virtual call into the decoder's record.
        var id = record.Id;
        if (mapped.TryGetValue(id, out var known))
        {
            return known;
        }
        return record switch
        {
            SZArrayRecord<SerializationRecord> array => MapObjectArray(id, array, depth),
            SZArrayRecord<float> array => Remember(id, OwnArray(Count(array))),
            SZArrayRecord<int> array => Remember(id, OwnArray(Count(array))),
            SZArrayRecord<double> array => Remember(id, OwnArray(Count(array))),
            SZArrayRecord<bool> array => Remember(id, OwnArray(Count(array))),
            SZArrayRecord<ulong> array => Remember(id, OwnArray(Count(array))),
            ClassRecord classRecord => MapClass(id, classRecord, depth),
            _ => throw new NrbfContentException($"unexpected {record.RecordType} record"),
        };
    }

    private object Remember(SerializationRecordId id, object value)
    {
        mapped[id] = value;
        return value;
    }

    private static T?[] OwnArray<T>(SZArrayRecord<T> record)
    {
        var values = record.GetArray();
        // The decoder hands every empty array out as one shared instance; two empty members would then be
        // one object, and writing the store back would reference it twice instead of writing two arrays.
        return values.Length == 0 ? (T?[])values.Clone() : values;
    }

    /// <summary>Counts an object against the bounds before it is made: an array's elements are allocated only once they fit.</summary>
    private T Count<T>(T record) where T : SerializationRecord
    {
        if (tally.Add(record is ArrayRecord array ? array.Lengths[0] : 0) is { } tooMany)
        {
            throw new NrbfContentException(tooMany);
        }
        return record;
    }

    private object?[] MapObjectArray(SerializationRecordId id, SZArrayRecord<SerializationRecord> record, int depth)
    {
        var elements = Count(record).GetArray();
        var result = new object?[elements.Length];
        Remember(id, result);
        for (var i = 0; i < elements.Length; i++)
        {
            if (elements[i] is { } element)
            {
                result[i] = Map(element, depth + 1);
            }
        }
        return result;
    }

    private object MapClass(SerializationRecordId id, ClassRecord record, int depth)
    {
        var nrbfClass = ClassOf(Count(record));
        var instance = Remember(id, nrbfClass.Create());
        foreach (var member in nrbfClass.MemberSpan)
        {
            var value = MemberValue(record, nrbfClass, member, depth);
            if (!member.TrySet(instance, value))
            {
                throw new NrbfContentException(
                    $"member '{nrbfClass.Name}.{member.Name}' holds {Describe(value)}, not {Expected(member)}");
            }
        }
        return instance;
    }

    private object? MemberValue(ClassRecord record, NrbfClass nrbfClass, NrbfMember member, int depth)
    {
        SerializationRecord? referenced;
        try
        {
            if (member.Kind == NrbfMemberKind.Primitive)
            {
                return record.GetRawValue(member.Name);
            }
            // The record accessor costs two thirds of the raw value's, which unwraps what it finds.
            referenced = record.GetSerializationRecord(member.Name);
        }
        catch (KeyNotFoundException)
        {
            throw new NrbfContentException($"class '{nrbfClass.Name}' lacks member '{member.Name}'");
        }
        catch (InvalidOperationException)
        {
            // A primitive where we keep a reference: taken as it is, so the refusal names what the file holds.
            return record.GetRawValue(member.Name);
        }
        return referenced is null ? null : Map(referenced, depth + 1);
    }

    /// <summary>
    /// The catalogue's class for a record. Every record of one class shares the decoder's type name, so the name
    /// is looked up once per class and stream, not once per record.
    /// </summary>
    private NrbfClass ClassOf(ClassRecord record)
    {
        var typeName = record.TypeName;
        if (ReferenceEquals(typeName, lastTypeName))
        {
            return lastClass!;
        }
        if (!classByTypeName.TryGetValue(typeName, out var nrbfClass))
        {
            var className = typeName.FullName;
            nrbfClass = catalog.FindByName(className) ?? throw new NrbfContentException($"unknown class '{className}'");
            classByTypeName.Add(typeName, nrbfClass);
        }
        lastTypeName = typeName;
        lastClass = nrbfClass;
        return nrbfClass;
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        Array array => $"an array of {array.GetType().GetElementType()!.Name}",
        _ => $"a {value.GetType().Name}",
    };

    private static string Expected(NrbfMember member) => member.Kind switch
    {
        NrbfMemberKind.Primitive => $"a {member.PrimitiveType}",
        NrbfMemberKind.PrimitiveArray => $"an array of {member.PrimitiveType}",
        _ => "an object of an allowed class",
    };

    private sealed class NrbfContentException(string message) : Exception(message);
}
