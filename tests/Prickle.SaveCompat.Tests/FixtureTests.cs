/*
 * Checks that the formatter still produces the committed fixture files byte for byte, and writes
 * them anew on request. Each name selects a flattened store, which is converted to the recorded
 * classes, serialized and compared.
 */
using System.Runtime.CompilerServices;
using Prickle.Game.Tools;

namespace Prickle.SaveCompat.Tests;

/// <summary>
/// The committed fixtures are files the real formatter wrote; the other test projects read them without it.
/// Set PRICKLE_WRITE_FIXTURES=1 to write them anew.
/// </summary>
public class FixtureTests
{
    public static TheoryData<string> FixtureNames => ["basic", "every-record", "shared", "empty-arrays", "repeated-key", "empty"];

    /// <summary>
    /// The repeated-key content is already an array, as a dictionary cannot hold a key twice;
    /// "empty" takes the last case.
    /// </summary>
    private static object?[] Content(string name) => name switch
    {
        "basic" => Helpers.DictionaryToArray(Stores.Basic()),
        "every-record" => Helpers.DictionaryToArray(Stores.EveryRecord()),
        "shared" => Helpers.DictionaryToArray(Stores.Shared()),
        "empty-arrays" => Helpers.DictionaryToArray(Stores.EmptyArrays()),
        "repeated-key" => Stores.RepeatedKey(),
        _ => [],
    };

    [Theory]
    [MemberData(nameof(FixtureNames))]
    public void The_fixture_is_what_the_formatter_writes(string name)
    {
        var bytes = Formatter.Serialize(Graph.ToRecorded(Content(name))!);
        // Writes to the source folder, while the comparison below reads the copy beside the test
        // binaries. New bytes therefore count there once that copy is renewed.
        if (Environment.GetEnvironmentVariable("PRICKLE_WRITE_FIXTURES") == "1")
        {
            File.WriteAllBytes(Path.Combine(SourceDirectory(), "Fixtures", name + ".bin"), bytes);
        }
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", name + ".bin")));
    }

    /// <summary>
    /// Call it without an argument: the compiler then fills in the path of this source file.
    /// </summary>
    private static string SourceDirectory([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;
}
