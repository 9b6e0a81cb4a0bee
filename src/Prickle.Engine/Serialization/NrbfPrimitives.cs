namespace Prickle.Engine.Serialization;

internal static class NrbfPrimitives
{
    public static NrbfPrimitiveType TypeOf(Type type)
    {
        if (type == typeof(bool)) return NrbfPrimitiveType.Boolean;
        if (type == typeof(double)) return NrbfPrimitiveType.Double;
        if (type == typeof(int)) return NrbfPrimitiveType.Int32;
        if (type == typeof(float)) return NrbfPrimitiveType.Single;
        if (type == typeof(ulong)) return NrbfPrimitiveType.UInt64;
        throw new ArgumentException($"{type.Name} is not a primitive the save format records");
    }

    public static Type ClrType(NrbfPrimitiveType type) => type switch
    {
        NrbfPrimitiveType.Boolean => typeof(bool),
        NrbfPrimitiveType.Double => typeof(double),
        NrbfPrimitiveType.Int32 => typeof(int),
        NrbfPrimitiveType.Single => typeof(float),
        NrbfPrimitiveType.UInt64 => typeof(ulong),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    public static void Write(BinaryWriter writer, object value)
    {
        switch (value)
        {
            case bool b: writer.Write(b); break;
            case double d: writer.Write(d); break;
            case int i: writer.Write(i); break;
            case float f: writer.Write(f); break;
            case ulong u: writer.Write(u); break;
            default: throw new ArgumentException($"{value.GetType().Name} is not a primitive the save format records");
        }
    }
}
