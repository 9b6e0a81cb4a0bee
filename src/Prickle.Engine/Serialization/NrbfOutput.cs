using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace Prickle.Engine.Serialization;

/// <summary>
/// The bytes of one stream as it is written, little-endian as the format lays them, in a buffer rented from the
/// shared pool: a save is written whole here and handed to the file in one piece.
/// </summary>
internal sealed class NrbfOutput : IDisposable
{
    private const int InitialCapacity = 16 * 1024;

    private byte[] buffer = ArrayPool<byte>.Shared.Rent(InitialCapacity);
    private int length;

    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, length);

    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = [];
        length = 0;
    }

    public void WriteByte(byte value)
    {
        if (length == buffer.Length)
        {
            Grow(1);
        }
        buffer[length++] = value;
    }

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(sizeof(int)), value);

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));

    /// <summary>A string as the format records it: its UTF-8 length in seven-bit groups, then its UTF-8 bytes.</summary>
    public void WriteString(string text)
    {
        var count = Encoding.UTF8.GetByteCount(text);
        for (var rest = (uint)count; ; rest >>= 7)
        {
            if (rest < 0x80)
            {
                WriteByte((byte)rest);
                break;
            }
            WriteByte((byte)(rest | 0x80));
        }
        Encoding.UTF8.GetBytes(text, Take(count));
    }

    /// <summary>One value of a primitive the format records; the type tests fold away in each compiled instance.</summary>
    public void WritePrimitive<T>(T value) where T : struct
    {
        if (typeof(T) == typeof(bool))
        {
            WriteByte(Unsafe.As<T, bool>(ref value) ? (byte)1 : (byte)0);
        }
        else if (typeof(T) == typeof(int))
        {
            WriteInt32(Unsafe.As<T, int>(ref value));
        }
        else if (typeof(T) == typeof(float))
        {
            BinaryPrimitives.WriteSingleLittleEndian(Take(sizeof(float)), Unsafe.As<T, float>(ref value));
        }
        else if (typeof(T) == typeof(double))
        {
            BinaryPrimitives.WriteDoubleLittleEndian(Take(sizeof(double)), Unsafe.As<T, double>(ref value));
        }
        else if (typeof(T) == typeof(ulong))
        {
            BinaryPrimitives.WriteUInt64LittleEndian(Take(sizeof(ulong)), Unsafe.As<T, ulong>(ref value));
        }
        else
        {
            throw new ArgumentException($"{typeof(T).Name} is not a primitive the save format records");
        }
    }

    public void WritePrimitives<T>(T[] values) where T : struct
    {
        foreach (var value in values)
        {
            WritePrimitive(value);
        }
    }

    private Span<byte> Take(int count)
    {
        if (buffer.Length - length < count)
        {
            Grow(count);
        }
        var span = buffer.AsSpan(length, count);
        length += count;
        return span;
    }

    private void Grow(int count)
    {
        var larger = ArrayPool<byte>.Shared.Rent(Math.Max(buffer.Length * 2, length + count));
        Written.CopyTo(larger);
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = larger;
    }
}
