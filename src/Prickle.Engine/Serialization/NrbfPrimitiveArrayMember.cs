/*
 * Adapts a typed getter and setter for a primitive array to the untyped calls NrbfReader and
 * NrbfWriter make.
 */
namespace Prickle.Engine.Serialization;

internal sealed class NrbfPrimitiveArrayMember<TOwner, TElement>(string name, Func<TOwner, TElement[]?> get, Action<TOwner, TElement[]?> set)
    : NrbfMember(name, NrbfMemberKind.PrimitiveArray, NrbfPrimitives.TypeOf(typeof(TElement)))
    where TElement : struct
{
    public override object? Get(object owner) => get((TOwner)owner);

    internal override object? GetReference(object owner) => get((TOwner)owner);

    internal override bool TrySet(object owner, object? value)
    {
        // Null is accepted and stored, but an int[] offered to a float[] member returns false,
        // which NrbfReader turns into a refusal.
        if (value is not (null or TElement[]))
        {
            return false;
        }
        set((TOwner)owner, (TElement[]?)value);
        return true;
    }
}
