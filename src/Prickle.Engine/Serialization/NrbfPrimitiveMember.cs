/*
 * Adapts a typed getter and setter for one primitive value to the untyped calls NrbfReader and
 * NrbfWriter make.
 */
namespace Prickle.Engine.Serialization;

internal sealed class NrbfPrimitiveMember<TOwner, TValue>(string name, Func<TOwner, TValue> get, Action<TOwner, TValue> set)
    : NrbfMember(name, NrbfMemberKind.Primitive, NrbfPrimitives.TypeOf(typeof(TValue)))
    where TValue : struct
{
    public override object? Get(object owner) => get((TOwner)owner);

    internal override void WriteValue(object owner, NrbfOutput output) => output.WritePrimitive(get((TOwner)owner));

    /// <summary>
    /// A primitive is written in place with no object id, so there is no reference to give.
    /// </summary>
    internal override object? GetReference(object owner) => null;

    internal override bool TrySet(object owner, object? value)
    {
        // Nothing is converted: a boxed int fails for a double member, and so does null.
        if (value is not TValue typed)
        {
            return false;
        }
        set((TOwner)owner, typed);
        return true;
    }
}
