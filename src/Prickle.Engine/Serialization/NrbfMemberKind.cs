namespace Prickle.Engine.Serialization;

/// <summary>How a class member is recorded: a primitive value, an array of primitives, or a reference to any object.</summary>
public enum NrbfMemberKind : byte
{
    Primitive = 0,
    Object = 2,
    PrimitiveArray = 7,
}
