namespace Prickle.Engine.Serialization;

/// <summary>The primitive types a save record may hold, with their codes in the binary format.</summary>
public enum NrbfPrimitiveType : byte
{
    Boolean = 1,
    Double = 6,
    Int32 = 8,
    Single = 11,
    UInt64 = 16,
}
