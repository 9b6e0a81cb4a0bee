/*
 * Exercises the save subcommands show and check by calling SaveCommand.Run in the test process
 * with string writers in place of the console. Input comes from binary fixtures beside the test
 * assembly, or from temporary files and a named pipe that a test makes and deletes itself. The
 * expected codes form a scheme: 0 for a good save, 1 for a file that was read but holds no usable
 * save, 2 for wrong usage or a path that cannot be read as a file.
 */
using System.Text.Json;
using Prickle.Testing;

namespace Prickle.App.Tests;

public class SaveCommandTests
{
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", name + ".bin");

    /// <summary>
    /// Keeps the two writers apart, so a test can tell a result on the output from a complaint on
    /// the error side.
    /// </summary>
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = SaveCommand.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Show_prints_each_entry_with_its_position_rotation_and_record_fields_by_name()
    {
        var (code, output, _) = Run("show", Fixture("basic"));
        Assert.Equal(0, code);
        var entries = JsonDocument.Parse(output).RootElement;
        Assert.Equal(3, entries.GetArrayLength());
        var player = entries[0];
        Assert.Equal("0f8fad5b-d9cb-469f-a165-70867728950e", player.GetProperty("id").GetString());
        Assert.Equal(-2f, player.GetProperty("position")[1].GetSingle());
        Assert.Equal(359.5f, player.GetProperty("rotation")[1].GetSingle());
        var data = player.GetProperty("data");
        Assert.Equal("SavableDataPlayerData", data.GetProperty("class").GetString());
        Assert.Equal(30ul, data.GetProperty("coins").GetUInt64());
        Assert.Equal(120ul, data.GetProperty("xp").GetUInt64());
        // An entry without a record is still listed, with an explicit null for its data.
        Assert.Equal(JsonValueKind.Null, entries[1].GetProperty("data").ValueKind);
        Assert.Equal(5, entries[2].GetProperty("data").GetProperty("ownIds")[2].GetInt32());
    }

    /// <summary>
    /// The text is searched in both writers joined, so these rows fix the wording and the code but
    /// not which writer carries it.
    /// </summary>
    [Theory]
    [InlineData("basic", 0, "valid save with 3 entries")]
    [InlineData("every-record", 0, "valid save with 7 entries")]
    [InlineData("empty", 1, "the store has no entries")]
    [InlineData("missing", 2, "missing.bin: no such file")]
    public void Check_says_whether_the_file_is_a_save_the_game_loads(string fixture, int expectedCode, string expectedText)
    {
        var (code, output, error) = Run("check", Fixture(fixture));
        Assert.Equal(expectedCode, code);
        Assert.Contains(expectedText, output + error, StringComparison.Ordinal);
    }

    [Fact]
    public void One_entry_is_counted_as_one()
    {
        var path = Path.GetTempFileName();
        try
        {
            // The block closes the stream before the check opens the same path, so the whole entry
            // is on disk by then.
            using (var stream = File.Create(path))
                Game.Saving.SaveFileFormat.Write(stream, new Dictionary<string, object?> { ["0f8fad5b-d9cb-469f-a165-70867728950e"] = null });
            var (code, output, _) = Run("check", path);
            Assert.Equal(0, code);
            Assert.EndsWith("valid save with 1 entry" + Environment.NewLine, output, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Opening a pipe that has no writer blocks the reader, so a command that tried to read it
    /// would hang here instead of failing. The full tuples also require an empty output and nothing
    /// beyond the one message.
    /// </summary>
    [Fact]
    public void A_folder_or_a_pipe_is_not_taken_for_a_damaged_save_and_a_pipe_is_never_opened()
    {
        var folder = Directory.CreateTempSubdirectory("prickle-save-").FullName;
        try
        {
            var pipe = Path.Combine(folder, "game.save");
            Assert.Equal(0, NamedPipe.Make(pipe));
            Assert.Equal((2, "", $"{folder}: is a directory{Environment.NewLine}"), Run("check", folder));
            Assert.Equal((2, "", $"{pipe}: is not a regular file{Environment.NewLine}"), Run("show", pipe));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_damaged_file_names_what_is_wrong()
    {
        var path = Path.GetTempFileName();
        try
        {
            // Keeps only the first 200 bytes of a valid save, so the data breaks off partway.
            File.WriteAllBytes(path, File.ReadAllBytes(Fixture("basic"))[..200]);
            var (code, _, error) = Run("show", path);
            Assert.Equal(1, code);
            Assert.Contains("not a readable stream", error, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The bare row passes an empty argument list; the others lack a file, name an unknown
    /// subcommand, or give one file too many.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("show")]
    [InlineData("dump", "file")]
    [InlineData("check", "a", "b")]
    public void Wrong_usage_exits_with_2(params string[] args)
    {
        var (code, _, error) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains("usage", error, StringComparison.Ordinal);
    }
}
