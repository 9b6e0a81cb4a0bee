/*
 * Drives a PushInbox over a real temporary folder: a test drops JSON files, steps the engine or
 * calls Poll, then looks at the messages received, the files left and the warnings logged. Start
 * gives a registered inbox with _received subscribed; tests about earlier states build the inbox
 * themselves. Once registered, the inbox deletes what it hands over and what it rejects as
 * malformed or oversized, but leaves links, folders, pipes and dot-named files where they are.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Platform;

public sealed class PushInboxTests : SceneTest
{
    /// <summary>
    /// Only the parent is made here, which lets the link test put a symbolic link at this path
    /// before an inbox starts.
    /// </summary>
    private readonly string _folder = Path.Combine(Directory.CreateTempSubdirectory("prickle-inbox-").FullName, PushInbox.FolderName);
    private readonly List<IReadOnlyDictionary<string, object?>> _received = [];

    [Fact]
    public void Once_registered_each_message_is_handed_over_in_name_order_and_deleted_within_a_second()
    {
        var inbox = Start();
        // Dropped in reverse, so creation order cannot pass for name order.
        Drop("b.json", "{\"alert\": \"two\"}");
        Drop("a.json", "{\"alert\": \"one\", \"title\": \"Hi\"}");

        StepSeconds(1.1);

        Assert.Equal(["one", "two"], _received.Select(m => (string?)m["alert"]));
        Assert.Equal("Hi", _received[0]["title"]);
        Assert.Empty(Directory.GetFileSystemEntries(inbox.Folder));
    }

    /// <summary>
    /// In turn: cut-off JSON, a root that is no object, an alert that is no string, and text after
    /// a complete object.
    /// </summary>
    [Theory]
    [InlineData("{\"alert\": ")]
    [InlineData("[\"alert\"]")]
    [InlineData("{\"alert\": 5}")]
    [InlineData("{\"alert\": \"x\"} trailing")]
    public void A_malformed_message_is_removed_with_a_warning_and_handed_over_to_no_one(string content)
    {
        var inbox = Start();
        Drop("bad.json", content);

        StepSeconds(1.1);

        Assert.Empty(_received);
        Assert.Empty(Directory.GetFileSystemEntries(inbox.Folder));
        Assert.True(Log.Contains(LogLevel.Warning, "bad.json was removed"));
    }

    [Fact]
    public void An_oversized_message_is_removed_unread()
    {
        var inbox = Start();
        // The text alone has LargestMessage characters and the JSON around it adds 13 more, so the
        // file is just over the limit. It is otherwise well formed, which leaves size as the only
        // reason to remove it.
        Drop("big.json", "{\"alert\": \"" + new string('x', PushInbox.LargestMessage) + "\"}");

        StepSeconds(1.1);

        Assert.Empty(_received);
        Assert.Empty(Directory.GetFileSystemEntries(inbox.Folder));
        Assert.True(Log.Contains(LogLevel.Warning, "more than a message holds"));
    }

    [Fact]
    public void A_write_in_progress_a_folder_and_a_pipe_named_as_messages_are_left_alone_and_told_once()
    {
        var inbox = Start();
        Drop(".m.json.0123.tmp", "{\"alert\": ");
        Drop(".half.json", "{\"alert\": ");
        Directory.CreateDirectory(Path.Combine(inbox.Folder, "odd.json"));
        NamedPipe.Create(Path.Combine(inbox.Folder, "pipe.json"));

        // Long enough for several looks at the folder, so a single warning for each entry shows
        // that it is not repeated.
        StepSeconds(3.1);

        Assert.Empty(_received);
        // The two dot files, the folder and the pipe.
        Assert.Equal(4, Directory.GetFileSystemEntries(inbox.Folder).Length);
        Assert.Single(Log.Lines(LogLevel.Warning), l => l.Contains("odd.json, which is a directory", StringComparison.Ordinal));
        Assert.Single(Log.Lines(LogLevel.Warning), l => l.Contains("pipe.json, which is not a regular file", StringComparison.Ordinal));
    }

    [Fact]
    public void An_inbox_folder_that_is_a_link_is_never_read_nor_emptied()
    {
        var elsewhere = Directory.CreateTempSubdirectory("prickle-elsewhere-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(elsewhere, "a.json"), "{\"alert\": \"one\"}");
            // Not a valid message, so it would be deleted as malformed if the link were followed.
            File.WriteAllText(Path.Combine(elsewhere, "notes.json"), "[1, 2]");
            Directory.CreateDirectory(Path.GetDirectoryName(_folder)!);
            Directory.CreateSymbolicLink(_folder, elsewhere);
            Start();

            StepSeconds(3.1);

            Assert.Empty(_received);
            Assert.Equal(2, Directory.GetFiles(elsewhere).Length);
            Assert.Equal($"The push inbox {_folder} is a symbolic link; nothing in it is read or removed.", Assert.Single(Log.Lines(LogLevel.Warning)));
        }
        finally
        {
            // This folder lies outside the one Dispose deletes, and deleting a link there does not
            // delete its target.
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public void A_link_in_the_inbox_is_not_followed_however_small_its_own_size()
    {
        var inbox = Start();
        var outside = Path.Combine(Path.GetDirectoryName(_folder)!, "outside");
        // A link's own length is tiny, so a size check on the link would let this file through,
        // though its target is over four times the limit.
        File.WriteAllText(outside, "{\"alert\": \"" + new string('x', 4 * PushInbox.LargestMessage) + "\"}");
        File.CreateSymbolicLink(Path.Combine(inbox.Folder, "big.json"), outside);

        StepSeconds(3.1);

        Assert.Empty(_received);
        Assert.True(File.Exists(outside));
        Assert.Single(Log.Lines(LogLevel.Warning), l => l.EndsWith("big.json, which is a symbolic link; it is not read.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_quiet_inbox_is_looked_at_without_allocating()
    {
        var inbox = Start();
        // as if the last message came a while ago
        Directory.SetLastWriteTimeUtc(inbox.Folder, DateTime.UtcNow.AddMinutes(-1));
        // Polled before measuring, so that one-time work of the first calls is not counted.
        inbox.Poll();
        inbox.Poll();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) inbox.Poll();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The new file changes the folder's write time, and the very next Poll must notice it. An
        // empty object also shows that a message needs no alert.
        Drop("a.json", "{}");
        inbox.Poll();
        Assert.Single(_received);
    }

    [Fact]
    public void Before_registration_messages_wait_in_the_inbox()
    {
        // Built by hand because Start would also register; here only the services are initialised.
        var inbox = new PushInbox(Engine, _folder);
        Engine.AddSystem(inbox);
        inbox.MessageReceived += _received.Add;
        Assert.True(inbox.InitializeServicesAsync().IsCompletedSuccessfully);
        Drop("a.json", "{}");

        StepSeconds(2);

        Assert.Empty(_received);
        Assert.Single(Directory.GetFiles(inbox.Folder));
    }

    [Fact]
    public void The_push_fail_fault_fails_the_start_up_every_time()
    {
        Engine.AddSystem(new ServiceFaults([ServiceFaults.PushFail]));
        var inbox = new PushInbox(Engine, _folder);

        // Asked twice to show that the fault stays on and is not used up by the first failure.
        Assert.True(inbox.InitializeServicesAsync().IsFaulted);
        Assert.True(inbox.InitializeServicesAsync().IsFaulted);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        // Deletes the parent, which the field initialiser made, so this works whether or not an
        // inbox was ever started.
        Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);
    }

    /// <summary>
    /// Initialising and registering must finish at once, as nothing is awaited. The handler is
    /// attached before the first step, so no message is handed over unheard. Drop needs the inbox
    /// folder to exist, so tests call it after this.
    /// </summary>
    private PushInbox Start()
    {
        var inbox = Engine.AddSystem(new PushInbox(Engine, _folder));
        Assert.True(inbox.InitializeServicesAsync().IsCompletedSuccessfully);
        Assert.True(inbox.RegisterForPushAsync().IsCompletedSuccessfully);
        inbox.MessageReceived += _received.Add;
        Step();
        return inbox;
    }

    private void Drop(string name, string content) => File.WriteAllText(Path.Combine(_folder, name), content);
}
