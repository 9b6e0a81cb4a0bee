using System.Text.Json;

namespace Prickle.App.Tests;

public class SaveCommandTests
{
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", name + ".bin");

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
        Assert.Equal(JsonValueKind.Null, entries[1].GetProperty("data").ValueKind);
        Assert.Equal(5, entries[2].GetProperty("data").GetProperty("ownIds")[2].GetInt32());
    }

    [Theory]
    [InlineData("basic", 0, "valid save with 3 entries")]
    [InlineData("every-record", 0, "valid save with 7 entries")]
    [InlineData("empty", 1, "the store has no entries")]
    [InlineData("missing", 1, "damaged save")]
    public void Check_says_whether_the_file_is_a_save_the_game_loads(string fixture, int expectedCode, string expectedText)
    {
        var (code, output, error) = Run("check", Fixture(fixture));
        Assert.Equal(expectedCode, code);
        Assert.Contains(expectedText, output + error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_file_names_what_is_wrong()
    {
        var path = Path.GetTempFileName();
        try
        {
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
