/*
 * Builds binary formatter streams one record at a time, so tests can feed the reader shapes that a
 * real writer would not emit. The constructor writes the header, the chained calls append records
 * and raw values to one buffer, and ToArray returns the bytes. Nothing is validated: ids, lengths
 * and order are the caller's to get right or wrong.
 */
using System.Text;

namespace Prickle.Game.Tests.Scripts.Saving;

/// <summary>Hand-made binary streams, record by record, for the shapes no well-behaved writer produces.</summary>
internal sealed class NrbfBytes
{
    public const string Library = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private readonly MemoryStream buffer = new();
    private readonly BinaryWriter writer;

    /// <summary>
    /// The header takes 17 bytes: a record type byte, then root id, header id, major and minor
    /// version as four 32-bit numbers.
    /// </summary>
    public NrbfBytes(int rootId = 1)
    {
        writer = new BinaryWriter(buffer, Encoding.UTF8);
        writer.Write((byte)0);
        writer.Write(rootId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
    }

    /// <summary>
    /// Writes no elements; the caller appends them, and may append fewer than the length promises.
    /// </summary>
    public NrbfBytes ObjectArray(int id, int length) => Record(16).Int(id).Int(length);

    public NrbfBytes String(int id, string value)
    {
        Record(6).Int(id);
        writer.Write(value);
        return this;
    }

    public NrbfBytes Reference(int id) => Record(9).Int(id);

    public NrbfBytes Null() => Record(10);

    public NrbfBytes LibraryRecord(int id)
    {
        Record(12).Int(id);
        writer.Write(Library);
        return this;
    }

    /// <summary>A class with its member names and types; each member is (name, binary type, primitive type or 0).</summary>
    public NrbfBytes Class(int id, string name, int libraryId, params (string Name, byte Type, byte Primitive)[] members)
    {
        Record(5).Int(id);
        writer.Write(name);
        // Names, types and extra type information go out as three separate runs, not member by
        // member. Types 0 and 7 carry an extra byte, others none: ItemMembers gives three names,
        // then 7, 7, 2, then 11, 11.
        writer.Write(members.Length);
        foreach (var member in members)
        {
            writer.Write(member.Name);
        }
        foreach (var member in members)
        {
            writer.Write(member.Type);
        }
        foreach (var member in members)
        {
            if (member.Type is 0 or 7)
            {
                writer.Write(member.Primitive);
            }
        }
        // The library id closes the class record; the member values must follow in the declared
        // order.
        return Int(libraryId);
    }

    /// <summary>
    /// The declared length is independent of the values, so a stream can claim int.MaxValue floats
    /// and carry two.
    /// </summary>
    public NrbfBytes FloatArray(int id, int declaredLength, params float[] values)
    {
        Record(15).Int(id).Int(declaredLength);
        writer.Write((byte)11);
        foreach (var value in values)
        {
            writer.Write(value);
        }
        return this;
    }

    public NrbfBytes Int(int value)
    {
        writer.Write(value);
        return this;
    }

    public NrbfBytes ULong(ulong value)
    {
        writer.Write(value);
        return this;
    }

    public NrbfBytes End() => Record(11);

    public byte[] ToArray()
    {
        writer.Flush();
        return buffer.ToArray();
    }

    private NrbfBytes Record(byte type)
    {
        writer.Write(type);
        return this;
    }

    /// <summary>
    /// The 0 after "data" is a filler that Class does not write, as type 2 has no extra byte.
    /// </summary>
    public static readonly (string, byte, byte)[] ItemMembers = [("position", 7, 11), ("rotation", 7, 11), ("data", 2, 0)];
    public static readonly (string, byte, byte)[] PlayerDataMembers = [("coins", 0, 16), ("xp", 0, 16)];
}
