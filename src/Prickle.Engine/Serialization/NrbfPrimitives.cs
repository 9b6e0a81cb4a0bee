/*
 * Maps a CLR type to its format code, which both primitive member classes request during
 * construction.
 */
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
        // An unsupported type such as long therefore fails when the member is built, before any
        // save.
        throw new ArgumentException($"{type.Name} is not a primitive the save format records");
    }
}
