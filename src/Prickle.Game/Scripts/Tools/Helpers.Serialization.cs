using System.Numerics;

namespace Prickle.Game.Tools;

public static partial class Helpers
{
    /// <summary>Flattens the save store into keys and entries alternating, in the store's enumeration order.</summary>
    public static object?[] DictionaryToArray(Dictionary<string, object?> dict)
    {
        var array = new object?[dict.Count * 2];
        var i = 0;
        foreach (var (key, value) in dict)
        {
            array[i++] = key;
            array[i++] = value;
        }
        return array;
    }

    /// <summary>Rebuilds the save store from keys and entries alternating; a later duplicate key wins.</summary>
    /// <exception cref="InvalidDataException">A key is not a string, or the last key has no entry.</exception>
    public static Dictionary<string, object?> ArrayToDictionary(object?[] array)
    {
        var dict = new Dictionary<string, object?>();
        for (var i = 0; i < array.Length; i += 2)
        {
            if (array[i] is not string key)
            {
                throw new InvalidDataException($"the key at index {i} is not a string");
            }
            if (i + 1 >= array.Length)
            {
                throw new InvalidDataException($"the key '{key}' at index {i} has no entry");
            }
            dict[key] = array[i + 1];
        }
        return dict;
    }

    public static float[] Vector3ToArray(Vector3 position) => [position.X, position.Y, position.Z];

    /// <summary>An absent array gives the origin; so do missing numbers of a short array from a damaged file.</summary>
    public static Vector3 Vector3FromArray(float[]? array) => new(
        array is { Length: > 0 } ? array[0] : 0,
        array is { Length: > 1 } ? array[1] : 0,
        array is { Length: > 2 } ? array[2] : 0);
}
