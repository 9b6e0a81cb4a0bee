namespace Prickle.Engine.Serialization;

/// <summary>The closed set of classes a stream may contain; anything else is refused on both reading and writing.</summary>
public sealed class NrbfCatalog
{
    private readonly Dictionary<Type, NrbfClass> byType = [];
    private readonly Dictionary<string, NrbfClass> byName = new(StringComparer.Ordinal);

    public NrbfCatalog(params NrbfClass[] classes)
    {
        foreach (var nrbfClass in classes)
        {
            byType.Add(nrbfClass.Type, nrbfClass);
            byName.Add(nrbfClass.Name, nrbfClass);
        }
    }

    public NrbfClass? FindByType(Type type) => byType.GetValueOrDefault(type);

    public NrbfClass? FindByName(string name) => byName.GetValueOrDefault(name);
}
