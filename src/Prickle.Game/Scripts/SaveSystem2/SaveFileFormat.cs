using Prickle.Engine.Serialization;

namespace Prickle.Game;

/// <summary>The save store as a stream: the flattened store as the root object array, keys and entries alternating.</summary>
public static class SaveFileFormat
{
    /// <exception cref="ArgumentException">The store holds a value that is not a saved record.</exception>
    public static void Write(Stream stream, Dictionary<string, object?> store)
        => NrbfWriter.Write(stream, Helpers.DictionaryToArray(store), SaveRecordCatalog.Catalog);

    /// <summary>Reads a store; a stream that is not a store gives false and says why in <paramref name="reason"/>.</summary>
    public static bool TryRead(Stream stream, out Dictionary<string, object?> store, out string reason)
    {
        store = [];
        if (!NrbfReader.TryRead(stream, SaveRecordCatalog.Catalog, out var root, out reason))
        {
            return false;
        }
        if (root is not object?[] array)
        {
            reason = $"the root is {(root is null ? "null" : $"a {root.GetType().Name}")}, not an object array";
            return false;
        }
        try
        {
            store = Helpers.ArrayToDictionary(array);
            return true;
        }
        catch (InvalidDataException e)
        {
            reason = e.Message;
            return false;
        }
    }
}
