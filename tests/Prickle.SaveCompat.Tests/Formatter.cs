using System.Runtime.Serialization.Formatters.Binary;

namespace Prickle.SaveCompat.Tests;

/// <summary>The real .NET binary formatter, with its default settings, as the reference for the save format.</summary>
internal static class Formatter
{
    public static byte[] Serialize(object graph)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    public static object Deserialize(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return new BinaryFormatter().Deserialize(stream);
    }
}
