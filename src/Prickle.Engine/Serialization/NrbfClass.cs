namespace Prickle.Engine.Serialization;

/// <summary>
/// A class as the binary format records it: its full name, the library it belongs to and its members in
/// declaration order, bound to the CLR type that holds its values here.
/// </summary>
/// <remarks>
/// The layout of its metadata record never changes, so it is encoded once, here, and copied into every
/// stream that holds the class.
/// </remarks>
public sealed class NrbfClass
{
    private readonly Func<object> create;
    private readonly NrbfMember[] members;

    public NrbfClass(Type type, string name, string libraryName, Func<object> create, params NrbfMember[] members)
    {
        Type = type;
        Name = name;
        LibraryName = libraryName;
        this.create = create;
        this.members = members;
        MetadataLayout = EncodeLayout(name, members);
        HoldsObjects = Array.Exists(members, m => m.Kind == NrbfMemberKind.Object);
    }

    public Type Type { get; }
    public string Name { get; }
    public string LibraryName { get; }
    public IReadOnlyList<NrbfMember> Members => members;

    internal ReadOnlySpan<NrbfMember> MemberSpan => members;

    /// <summary>Whether a member may reference another object; without one, whatever an instance references is a leaf.</summary>
    internal bool HoldsObjects { get; }

    /// <summary>The class's metadata record from its name to its members' primitive types: all but the ids.</summary>
    internal byte[] MetadataLayout { get; }

    /// <summary>A fresh instance of the class, with the defaults its constructor gives.</summary>
    public object Create() => create();

    private static byte[] EncodeLayout(string name, NrbfMember[] members)
    {
        using var output = new NrbfOutput();
        output.WriteString(name);
        output.WriteInt32(members.Length);
        foreach (var member in members)
        {
            output.WriteString(member.Name);
        }
        foreach (var member in members)
        {
            output.WriteByte((byte)member.Kind);
        }
        foreach (var member in members)
        {
            if (member.Kind != NrbfMemberKind.Object)
            {
                output.WriteByte((byte)member.PrimitiveType);
            }
        }
        return output.Written.ToArray();
    }
}
