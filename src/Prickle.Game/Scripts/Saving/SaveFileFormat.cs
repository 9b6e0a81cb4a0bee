using Prickle.Engine.Serialization;
using Prickle.Game.Tools;

namespace Prickle.Game.Saving;

/// <summary>The save store as a stream: the flattened store as the root object array, keys and entries alternating.</summary>
public static class SaveFileFormat
{
    /// <exception cref="ArgumentException">The store holds a value that is not a saved record.</exception>
    public static void Write(Stream stream, Dictionary<string, object?> store)
        => NrbfWriter.Write(stream, Helpers.DictionaryToArray(store), SaveRecordCatalog.Catalog);

    /// <summary>The store's stream as exactly its bytes.</summary>
    /// <exception cref="ArgumentException">The store holds a value that is not a saved record.</exception>
    public static byte[] Encode(Dictionary<string, object?> store)
        => NrbfWriter.ToBytes(Helpers.DictionaryToArray(store), SaveRecordCatalog.Catalog);

    /// <summary>
    /// Encodes, and throws away, a store with one entry of every record class, so that every path of the writer
    /// is compiled and its types loaded before the first real save: the save system does it when it starts.
    /// </summary>
    public static void Prepare()
    {
        var store = new Dictionary<string, object?>();
        foreach (var record in SaveRecordCatalog.NewRecords())
        {
            store[record.GetType().Name] = new GameSaveItemRaw { position = [0f, 0f, 0f], rotation = [0f, 0f, 0f], data = record };
        }
        Encode(store);
    }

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
