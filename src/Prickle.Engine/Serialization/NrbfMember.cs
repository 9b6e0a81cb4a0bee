namespace Prickle.Engine.Serialization;

/// <summary>
/// One recorded member of a class: its name, how it is recorded, and typed access to it on an instance, so
/// neither writing nor reading boxes a value the format holds unboxed.
/// </summary>
public abstract class NrbfMember
{
    private protected NrbfMember(string name, NrbfMemberKind kind, NrbfPrimitiveType primitiveType)
    {
        Name = name;
        Kind = kind;
        PrimitiveType = primitiveType;
    }

    public string Name { get; }
    public NrbfMemberKind Kind { get; }

    /// <summary>The value type of a primitive member, or the element type of a primitive array member.</summary>
    public NrbfPrimitiveType PrimitiveType { get; }

    public static NrbfMember Primitive<TOwner, TValue>(string name, Func<TOwner, TValue> get, Action<TOwner, TValue> set)
        where TValue : struct
        => new NrbfPrimitiveMember<TOwner, TValue>(name, get, set);

    public static NrbfMember PrimitiveArray<TOwner, TElement>(string name, Func<TOwner, TElement[]?> get, Action<TOwner, TElement[]?> set)
        where TElement : struct
        => new NrbfPrimitiveArrayMember<TOwner, TElement>(name, get, set);

    /// <summary>A member declared as any object; a reader accepts only instances of <paramref name="allowedTypes"/> in it.</summary>
    public static NrbfMember Object<TOwner>(string name, Func<TOwner, object?> get, Action<TOwner, object?> set, params Type[] allowedTypes)
        => new NrbfObjectMember<TOwner>(name, get, set, allowedTypes);

    /// <summary>The member's value on <paramref name="owner"/>, a primitive boxed: for tools that show a record, not for saving.</summary>
    public abstract object? Get(object owner);

    /// <summary>Writes a primitive member's value in place; a reference member is written by reference instead.</summary>
    internal virtual void WriteValue(object owner, NrbfOutput output)
        => throw new InvalidOperationException($"'{Name}' is written by reference, not in place");

    /// <summary>The object a reference member holds; a primitive member holds none.</summary>
    internal abstract object? GetReference(object owner);

    /// <summary>Sets the member to a value read from a stream, or gives false when the value does not fit it.</summary>
    internal abstract bool TrySet(object owner, object? value);

    /// <summary>Whether the member may hold <paramref name="value"/>; a typed member's accessors allow nothing else.</summary>
    internal virtual bool Accepts(object value) => true;
}
