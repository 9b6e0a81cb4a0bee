/*
 * Describes a member recorded by reference, reading and setting it through the given delegates and
 * letting TrySet store only null or an instance of an allowed type.
 */
namespace Prickle.Engine.Serialization;

internal sealed class NrbfObjectMember<TOwner>(string name, Func<TOwner, object?> get, Action<TOwner, object?> set, Type[] allowedTypes)
    : NrbfMember(name, NrbfMemberKind.Object, default)
{
    public override object? Get(object owner) => get((TOwner)owner);

    internal override object? GetReference(object owner) => get((TOwner)owner);

    internal override bool TrySet(object owner, object? value)
    {
        // Null skips the type check. A refused value returns before the setter runs, so the owner
        // keeps what it had.
        if (value is not null && !Accepts(value))
        {
            return false;
        }
        set((TOwner)owner, value);
        return true;
    }

    internal override bool Accepts(object value)
    {
        // The exact class is the common case and a comparison of handles; subclasses take the slower test.
        var type = value.GetType();
        foreach (var allowed in allowedTypes)
        {
            if (allowed == type)
            {
                return true;
            }
        }
        // Also admits subclasses and implementers of an allowed type; with no allowed types, both
        // loops find nothing and only null can be set.
        foreach (var allowed in allowedTypes)
        {
            if (allowed.IsInstanceOfType(value))
            {
                return true;
            }
        }
        return false;
    }
}
