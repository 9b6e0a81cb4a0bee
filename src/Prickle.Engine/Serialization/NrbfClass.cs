namespace Prickle.Engine.Serialization;

/// <summary>
/// A class as the binary format records it: its full name, the library it belongs to and its members in
/// declaration order, bound to the CLR type that holds its values here.
/// </summary>
public sealed class NrbfClass
{
    private readonly Func<object> create;

    public NrbfClass(Type type, string name, string libraryName, Func<object> create, params NrbfMember[] members)
    {
        Type = type;
        Name = name;
        LibraryName = libraryName;
        this.create = create;
        Members = members;
    }

    public Type Type { get; }
    public string Name { get; }
    public string LibraryName { get; }
    public IReadOnlyList<NrbfMember> Members { get; }

    internal object Create() => create();
}
