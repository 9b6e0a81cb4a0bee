/*
 * Finds class descriptions by CLR type, recorded name or index, and numbers the distinct libraries
 * they name. The constructor fills the tables, and the other members only read them. Class indices
 * follow the order of the arguments, library indices the order of first appearance, and LibraryOf
 * leads from one to the other.
 */
namespace Prickle.Engine.Serialization;

/// <summary>The closed set of classes a stream may contain; anything else is refused on both reading and writing.</summary>
public sealed class NrbfCatalog
{
    private readonly NrbfClass[] classes;
    private readonly int[] libraryOf;
    private readonly string[] libraries;
    private readonly Dictionary<string, NrbfClass> byName = new(StringComparer.Ordinal);

    public NrbfCatalog(params NrbfClass[] classes)
    {
        this.classes = classes;
        libraryOf = new int[classes.Length];
        var libraryNames = new List<string>();
        for (var i = 0; i < classes.Length; i++)
        {
            // IndexOf gives the first match, so a repeated type yields an earlier index than i. A
            // repeated name is refused by byName.Add below, which throws.
            if (IndexOf(classes[i].Type) != i)
            {
                throw new ArgumentException($"{classes[i].Type.Name} is catalogued twice", nameof(classes));
            }
            byName.Add(classes[i].Name, classes[i]);
            // Classes from libraries A, B, A get the numbers 0, 1, 0, and A and B are stored once
            // each.
            var library = libraryNames.IndexOf(classes[i].LibraryName);
            if (library < 0)
            {
                library = libraryNames.Count;
                libraryNames.Add(classes[i].LibraryName);
            }
            libraryOf[i] = library;
        }
        libraries = [.. libraryNames];
    }

    internal int ClassCount => classes.Length;

    internal int LibraryCount => libraries.Length;

    public NrbfClass? FindByType(Type type) => IndexOf(type) is var index and >= 0 ? classes[index] : null;

    public NrbfClass? FindByName(string name) => byName.GetValueOrDefault(name);

    internal NrbfClass ClassAt(int index) => classes[index];

    internal int LibraryOf(int classIndex) => libraryOf[classIndex];

    internal string LibraryName(int library) => libraries[library];

    /// <summary>The class's place in the catalogue, or -1; a catalogue holds a handful of classes, so a scan beats hashing.</summary>
    internal int IndexOf(Type type)
    {
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i].Type == type)
            {
                return i;
            }
        }
        return -1;
    }
}
