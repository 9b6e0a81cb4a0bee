/*
 * Calls PushCommand.Run inside the test process, with string writers for its outputs and a clock
 * the tests leave unmoved. An accepted message must become a file in the inbox that
 * PushInbox.Parse reads back; a refused one must leave no inbox folder at all.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.App.Tests;

public sealed class PushCommandTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance for each test and theory row, so each starts with its own empty
    /// folder.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("prickle-push-").FullName;
    private readonly ManualWallClock _clock = new(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Local));

    private string Inbox => PushInbox.FolderIn(_data);

    [Fact]
    public void A_message_lands_whole_in_the_inbox_of_the_data_folder_as_the_game_reads_it()
    {
        // The key ends at the first '=': "title=a=b" gives title the value "a=b", and "empty="
        // gives an empty string rather than an error.
        var (code, output, _) = Run("--data-dir", _data, "alert=Sale| M |com.morvane.zindle", "title=a=b", "empty=");

        Assert.Equal(PushCommand.Queued, code);
        var file = Assert.Single(Directory.GetFileSystemEntries(Inbox));
        Assert.Contains(file, output, StringComparison.Ordinal);
        Assert.EndsWith(PushInbox.MessageExtension, file, StringComparison.Ordinal);
        var message = PushInbox.Parse(File.ReadAllBytes(file), out _);
        Assert.Equal(new Dictionary<string, object?> { ["alert"] = "Sale| M |com.morvane.zindle", ["title"] = "a=b", ["empty"] = "" }, message);
    }

    [Fact]
    public void Two_messages_in_the_same_moment_are_two_files()
    {
        // The clock stands still between the two calls, so the time alone cannot keep the file
        // names apart.
        Run($"--data-dir={_data}", "alert=one");
        Run($"--data-dir={_data}", "alert=two");

        Assert.Equal(2, Directory.GetFiles(Inbox).Length);
    }

    [Theory]
    [InlineData("", "at least one KEY=VALUE")]
    [InlineData("--data-dir", "--data-dir needs a directory")]
    [InlineData("--data-dir=", "--data-dir needs a directory")]
    [InlineData("alert", "'alert' is not KEY=VALUE")]
    [InlineData("=x", "no key before '='")]
    [InlineData("a=1 a=2", "the key 'a' is given twice")]
    [InlineData("--frames 2 a=1", "unknown option '--frames'")]
    public void Bad_words_are_refused_on_one_line_with_the_usage_and_nothing_is_written(string words, string reason)
    {
        // Empty pieces are dropped, so the row "" means no words at all, not one empty word.
        var args = words.Split(" ", StringSplitOptions.RemoveEmptyEntries).ToList();
        // Rows about --data-dir itself are passed as they stand; the others get a valid folder
        // first, so that the refusal is about the word under test.
        if (!words.StartsWith("--data-dir", StringComparison.Ordinal)) args.InsertRange(0, ["--data-dir", _data]);

        var (code, _, error) = Run([.. args]);

        Assert.Equal(PushCommand.Usage, code);
        Assert.StartsWith("prickle push: ", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Inbox));
    }

    [Fact]
    public void A_message_larger_than_the_game_takes_is_refused()
    {
        // The value alone is as long as the limit, so the key takes the message over it.
        var (code, _, error) = Run("--data-dir", _data, "alert=" + new string('x', PushInbox.LargestMessage));

        Assert.Equal(PushCommand.Usage, code);
        Assert.Contains("at most 16384", error, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Inbox));
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = PushCommand.Run(args, output, error, _clock);
        return (code, output.ToString(), error.ToString());
    }
}
