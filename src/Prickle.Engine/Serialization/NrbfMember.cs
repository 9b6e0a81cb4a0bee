namespace Prickle.Engine.Serialization;

/// <summary>One recorded member of a class: its name, how it is recorded, and how to read and write it on an instance.</summary>
public sealed class NrbfMember
{
    private readonly Type[] allowedObjectTypes;

    private NrbfMember(string name, NrbfMemberKind kind, NrbfPrimitiveType primitiveType,
        Func<object, object?> get, Action<object, object?> set, Type[] allowedObjectTypes)
    {
        Name = name;
        Kind = kind;
        PrimitiveType = primitiveType;
        Get = get;
        Set = set;
        this.allowedObjectTypes = allowedObjectTypes;
    }

    public string Name { get; }
    public NrbfMemberKind Kind { get; }

    /// <summary>The value type of a primitive member, or the element type of a primitive array member.</summary>
    public NrbfPrimitiveType PrimitiveType { get; }

    public Func<object, object?> Get { get; }
    public Action<object, object?> Set { get; }

    public static NrbfMember Primitive<TOwner, TValue>(string name, Func<TOwner, TValue> get, Action<TOwner, TValue> set)
        where TValue : struct
        => new(name, NrbfMemberKind.Primitive, NrbfPrimitives.TypeOf(typeof(TValue)),
            owner => get((TOwner)owner), (owner, value) => set((TOwner)owner, (TValue)value!), []);

    public static NrbfMember PrimitiveArray<TOwner, TElement>(string name, Func<TOwner, TElement[]?> get, Action<TOwner, TElement[]?> set)
        where TElement : struct
        => new(name, NrbfMemberKind.PrimitiveArray, NrbfPrimitives.TypeOf(typeof(TElement)),
            owner => get((TOwner)owner), (owner, value) => set((TOwner)owner, (TElement[]?)value), []);

    /// <summary>A member declared as any object; a reader accepts only instances of <paramref name="allowedTypes"/> in it.</summary>
    public static NrbfMember Object<TOwner>(string name, Func<TOwner, object?> get, Action<TOwner, object?> set, params Type[] allowedTypes)
        => new(name, NrbfMemberKind.Object, default, owner => get((TOwner)owner), (owner, value) => set((TOwner)owner, value), allowedTypes);

    internal bool Accepts(object value)
    {
        foreach (var type in allowedObjectTypes)
        {
            if (type.IsInstanceOfType(value))
            {
                return true;
            }
        }
        return false;
    }
}
