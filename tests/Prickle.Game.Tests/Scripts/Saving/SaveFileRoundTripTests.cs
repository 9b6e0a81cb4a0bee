/*
 * Generates random stores and checks the writer against two readers: the platform's decoder and
 * the game's own. Store draws a small pool of arrays and records, and Build lets entries pick from
 * it, which creates the sharing. Two Describe families, one for live objects and one for decoded
 * records, turn a graph into text with numbered labels, so that equal texts mean equal values and
 * equal sharing. Both must keep the same notation, or the comparison fails for correct files.
 */
using System.Formats.Nrbf;
using System.Globalization;
using System.Text;
using CsCheck;
using Prickle.Game.Saving;

namespace Prickle.Game.Tests.Scripts.Saving;

/// <summary>
/// Random stores, with entries that share arrays and records as loaded saves do: what our writer makes must be a
/// stream the platform's decoder reads as the same records, and one our reader turns back into an equal store.
/// </summary>
public class SaveFileRoundTripTests
{
    /// <summary>
    /// Lengths 0 to 4, with null mixed in, so missing and empty arrays both occur.
    /// </summary>
    private static readonly Gen<float[]?> Floats = Gen.Float.Array[0, 4].Null();

    /// <summary>
    /// One generator per record class. A class added to the catalogue is not covered here until it
    /// gets its own line.
    /// </summary>
    private static readonly Gen<object> Record = Gen.OneOf<object>(
        Gen.Select(Gen.ULong, Gen.ULong, (coins, xp) => new SavableDataPlayerData { coins = coins, xp = xp }),
        Gen.Int.Select(stage => new SavableDataHouseStepBuild { currentStage = stage }),
        Gen.Int.Select(index => new SavableDataMissionManager { currentIndex = index }),
        Gen.Select(Gen.Bool, Gen.Bool, Gen.Bool, Gen.Bool, Gen.Int, (married, dead, follows, child, health)
            => new SavebleDataNpcGirl { isMarried = married, isDead = dead, isFollowPlayer = follows, hasChild = child, health = health }),
        Gen.Select(Gen.Int.Array[0, 5].Null(), Gen.Int, (owned, selected) => new SavableDataSkinChanger { ownIds = owned, selectedSkinId = selected }),
        Gen.Select(Gen.Double, Gen.Int, (time, days) => new SavableDataDailyStreak { lastTimeCheckIn = time, daysInStreak = days }),
        Gen.Int.Select(count => new SavableDataPlotScreen { countShowed = count }));

    // Keys from ASCII, Cyrillic and a character outside the basic plane, so strings of every UTF-8 length are written.
    private static readonly Gen<string> Key = Gen.String[Gen.OneOf('a', 'z', '0', '-', 'ё', 'Ж', '€'), 0, 12]
        .SelectMany(text => Gen.Bool.Select(emoji => emoji ? text + "🦔" : text));

    /// <summary>A pool of arrays and records, and entries that pick from it, so some are shared by several entries.</summary>
    private static readonly Gen<Dictionary<string, object?>> Store =
        from arrays in Floats.Array[1, 4]
        from records in Record.Null().Array[1, 4]
        from keys in Key.HashSet[0, 12]
        from picks in Gen.Select(Gen.Int[0, 4], Gen.Int[0, 3], Gen.Int[0, 3], Gen.Int[0, 3]).Array[keys.Count]
        select Build(keys, picks, arrays, records);

    /// <summary>
    /// Needs one pick per key and at least one array and one record; the generator sizes the picks
    /// by keys.Count and the pools from 1 to 4.
    /// </summary>
    private static Dictionary<string, object?> Build(HashSet<string> keys, (int Kind, int Position, int Rotation, int Data)[] picks,
        float[]?[] arrays, object?[] records)
    {
        var store = new Dictionary<string, object?>();
        var i = 0;
        foreach (var key in keys)
        {
            // Picks are matched to keys by enumeration order; which key gets which pick does not
            // matter.
            var pick = picks[i++];
            // Kind 0, one of five values, makes a null entry. Otherwise the remainder folds a pick
            // into the pool: with two arrays, Position 3 takes index 1. Position and Rotation may
            // land on the same array, which is wanted.
            store[key] = pick.Kind == 0 ? null : new GameSaveItemRaw
            {
                position = arrays[pick.Position % arrays.Length],
                rotation = arrays[pick.Rotation % arrays.Length],
                data = records[pick.Data % records.Length],
            };
        }
        return store;
    }

    [Fact]
    public void What_we_write_decodes_to_the_same_records_and_reads_back_equal()
    {
        Store.Sample(store =>
        {
            // The dictionary is flattened to an array of alternating keys and entries first,
            // because that is the shape of the stream's root.
            var expected = Describe(Game.Tools.Helpers.DictionaryToArray(store));
            var bytes = SaveFileFormat.Encode(store);

            // An independent decoder catches errors that our writer and reader might share and so
            // cancel out.
            var decoded = NrbfDecoder.Decode(new MemoryStream(bytes));
            Assert.Equal(expected, Describe(decoded));

            Assert.True(SaveFileFormat.TryRead(new MemoryStream(bytes), out var read, out var reason), reason);
            Assert.Equal(expected, Describe(Game.Tools.Helpers.DictionaryToArray(read)));
            // Encoding the store that was read must give the same bytes again, so order and
            // sharing survived the reading.
            Assert.Equal(bytes, SaveFileFormat.Encode(read));
        }, iter: 400);
    }

    [Fact]
    public void Writing_to_a_stream_and_encoding_give_the_same_bytes()
    {
        Store.Sample(store =>
        {
            using var stream = new MemoryStream();
            SaveFileFormat.Write(stream, store);
            Assert.Equal(SaveFileFormat.Encode(store), stream.ToArray());
        }, iter: 100);
    }

    /// <summary>Our objects: classes and members by the catalogue, floats by their bits, shared objects by label.</summary>
    private static string Describe(object?[] root)
    {
        var text = new StringBuilder();
        // Compares by identity: two separate arrays with equal content must get two labels, or
        // lost sharing would go unnoticed.
        var seen = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
        Describe(root, text, seen);
        return text.ToString();
    }

    private static void Describe(object? value, StringBuilder text, Dictionary<object, int> seen)
    {
        // Strings and primitives are told by value and get no label, so whether a string is stored
        // once or twice does not affect the text.
        if (value is null or string || value.GetType().IsPrimitive)
        {
            Primitive(value, text);
            return;
        }
        // The label is assigned before the contents are visited, so numbers follow first encounter
        // from the root, #0. The decoded side numbers in the same order.
        if (Seen(value, text, seen))
        {
            return;
        }
        if (value is Array array)
        {
            text.Append('[');
            foreach (var element in array)
            {
                Describe(element, text, seen);
                text.Append(',');
            }
            text.Append(']');
            return;
        }
        // The catalogue must know the type; an unknown one ends in a null reference here.
        var recordClass = SaveRecordCatalog.Catalog.FindByType(value.GetType())!;
        text.Append(recordClass.Name).Append('{');
        foreach (var member in recordClass.Members)
        {
            text.Append(member.Name).Append('=');
            Describe(member.Get(value), text, seen);
            text.Append(';');
        }
        text.Append('}');
    }

    /// <summary>The decoder's records, told the same way, so the two descriptions compare.</summary>
    private static string Describe(SerializationRecord root)
    {
        var text = new StringBuilder();
        // Labels are keyed by record id, the stream's own notion of identity, in place of object
        // references.
        Describe(root, text, new Dictionary<SerializationRecordId, int>());
        return text.ToString();
    }

    private static void Describe(object? value, StringBuilder text, Dictionary<SerializationRecordId, int> seen)
    {
        // Values without a record go straight to text. String records are unwrapped before the
        // label step, since the object side gives strings no label and the numbering would
        // otherwise drift apart.
        switch (value)
        {
            case null:
            case not SerializationRecord:
                Primitive(value, text);
                return;
            case PrimitiveTypeRecord<string> textRecord:
                Primitive(textRecord.Value, text);
                return;
        }
        var record = (SerializationRecord)value;
        if (seen.TryGetValue(record.Id, out var label))
        {
            text.Append('@').Append(label);
            return;
        }
        // The count before the insertion is the new label, and after it the same number is Count -
        // 1.
        seen.Add(record.Id, seen.Count);
        text.Append('#').Append(seen.Count - 1);
        switch (record)
        {
            case SZArrayRecord<SerializationRecord> objects:
                Elements(objects.GetArray(), text, seen);
                return;
            case SZArrayRecord<float> floats:
                Elements(floats.GetArray(), text, seen);
                return;
            case SZArrayRecord<int> ints:
                Elements(ints.GetArray(), text, seen);
                return;
            case ClassRecord classRecord:
                var recordClass = SaveRecordCatalog.Catalog.FindByName(classRecord.TypeName.FullName)!;
                // Checked here because the library name is not part of the text being compared.
                Assert.Equal(SaveRecordCatalog.LIBRARY, classRecord.TypeName.AssemblyName!.FullName);
                text.Append(recordClass.Name).Append('{');
                // Members are walked in catalogue order, as on the object side, and asked for by
                // name, so a missing member fails in the decoder.
                foreach (var member in recordClass.Members)
                {
                    text.Append(member.Name).Append('=');
                    Describe(classRecord.GetRawValue(member.Name), text, seen);
                    text.Append(';');
                }
                text.Append('}');
                return;
            default:
                // A record type that the writer is not expected to produce fails the test and is
                // not skipped.
                throw new InvalidOperationException($"unexpected {record.RecordType} record");
        }
    }

    /// <summary>
    /// Takes arrays of records and of numbers alike; numbers are boxed and end up in Primitive. The
    /// comma after each element matches the object side.
    /// </summary>
    private static void Elements<T>(T[] elements, StringBuilder text, Dictionary<SerializationRecordId, int> seen)
    {
        text.Append('[');
        foreach (var element in elements)
        {
            Describe(element, text, seen);
            text.Append(',');
        }
        text.Append(']');
    }

    /// <summary>
    /// Returns true if the object already has a label, and the caller must then stop. Otherwise it
    /// assigns the next number and the caller goes on to the contents.
    /// </summary>
    private static bool Seen(object value, StringBuilder text, Dictionary<object, int> seen)
    {
        if (seen.TryGetValue(value, out var label))
        {
            text.Append('@').Append(label);
            return true;
        }
        seen.Add(value, seen.Count);
        text.Append('#').Append(seen.Count - 1);
        return false;
    }

    private static void Primitive(object? value, StringBuilder text)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case string s:
                text.Append('"').Append(s).Append('"');
                break;
            case float f:
                // The bit pattern tells apart what a comparison would blur: 0f gives 00000000 and
                // -0f gives 80000000, and a NaN equals itself if its bits match.
                text.Append(BitConverter.SingleToInt32Bits(f).ToString("x8", CultureInfo.InvariantCulture));
                break;
            case double d:
                text.Append(BitConverter.DoubleToInt64Bits(d).ToString("x16", CultureInfo.InvariantCulture));
                break;
            default:
                // The type name is included, so an Int32 5 and a UInt64 5 do not pass for the same
                // value.
                text.Append(value.GetType().Name).Append(':').Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
