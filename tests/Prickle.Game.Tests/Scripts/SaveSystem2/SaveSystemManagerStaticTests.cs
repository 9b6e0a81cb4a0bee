/*
 * Runs the static save manager and the file layer beneath it against a real file at SavePath,
 * covering first start, good load, damaged file, failed write and removal. The tests put a fixture
 * or raw bytes in place, call LoadData or SaveData, then compare the store, the flags, the log and
 * the order of the raised events. The store, flags and events are static, so a test that saves and
 * then loads has to empty the store in between.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Serialization;

// Not named after the folder: a namespace SaveSystem2 would hide the class of that name.
namespace Prickle.Game.Tests.Scripts.Save;

public sealed class SaveSystemManagerStaticTests : SaveSceneTest
{
    /// <summary>
    /// Event names in the order they fired, so one comparison checks order, count and absence
    /// together.
    /// </summary>
    private readonly List<string> raised = [];

    public SaveSystemManagerStaticTests()
    {
        // The test framework builds a new instance for each test, so these handlers fill a list
        // that starts empty.
        SaveSystemManagerStatic.OnSuccessLoad += () => raised.Add("success");
        SaveSystemManagerStatic.OnLoadingFinished += () => raised.Add("finished");
    }

    [Fact]
    public void A_first_start_without_a_file_logs_two_lines_and_finishes_loading_once()
    {
        SaveSystemManagerStatic.LoadData();
        Assert.Equal([(LogLevel.Warning, "Exception File not exist"), (LogLevel.Info, "Not exist Save data!")],
            Log.Entries.Select(e => (e.Level, e.Message)));
        // No "success" here: finishing is announced even when nothing was loaded, and isLoaded
        // tells the two outcomes apart.
        Assert.Equal(["finished"], raised);
        Assert.Empty(SaveSystemManagerStatic.gameSave);
        Assert.False(SaveSystemManagerStatic.isLoaded);
        Assert.True(SaveSystemManagerStatic.loadingFinished);
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_formatter_file_fills_the_store_and_raises_success_before_finished()
    {
        WriteFixture("basic");
        SaveSystemManagerStatic.LoadData();
        Assert.Equal(["success", "finished"], raised);
        Assert.True(SaveSystemManagerStatic.isLoaded);
        Assert.Equal(3, SaveSystemManagerStatic.gameSave.Count);
        Assert.IsType<GameSaveItemRaw>(SaveSystemManagerStatic.GetDataById(Fixtures.IdA));
        Assert.Null(SaveSystemManagerStatic.GetDataById("no such id"));
    }

    /// <summary>
    /// Each row holds a label, the file's content and a fragment expected in the first warning. The
    /// last row keeps the first 100 bytes of a good file, so its header is intact and the body
    /// breaks off.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedFiles => new()
    {
        { "zero bytes", [], "the stream is empty" },
        { "garbage", "\u0000\u0001garbage"u8.ToArray(), "serialization header" },
        { "an empty root array", Fixtures.Bytes("empty"), "the store has no entries" },
        { "a truncated file", Fixtures.Bytes("basic")[..100], "not a readable stream" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_deleted_with_a_warning_naming_the_fault_and_the_game_starts_fresh(string what, byte[] content, string fault)
    {
        File.WriteAllBytes(SavePath, content);
        SaveSystemManagerStatic.LoadData();
        Assert.False(File.Exists(SavePath), what);
        var lines = Log.Entries.ToList();
        Assert.Equal(3, lines.Count);
        Assert.Equal(LogLevel.Warning, lines[0].Level);
        Assert.Contains(fault, lines[0].Message, StringComparison.Ordinal);
        // After the warning and the deletion, the log ends with the same line as a first start
        // without a file.
        Assert.Equal(["Game data removed", "Not exist Save data!"], lines.Skip(1).Select(e => e.Message));
        Assert.False(SaveSystemManagerStatic.isLoaded);
        Assert.Equal(["finished"], raised);
    }

    [Fact]
    public void Entries_with_null_position_rotation_and_data_come_back_as_they_were()
    {
        SaveSystemManagerStatic.SetDataById("a", new GameSaveItemRaw());
        SaveSystemManagerStatic.SetDataById("b", new GameSaveItemRaw { position = [1f, 2f, 3f], data = new SavableDataMissionManager { currentIndex = 4 } });
        SaveSystemManagerStatic.SaveAllGame();
        // Emptying the store makes the file the source of what the assertions below see.
        ResetStore();
        SaveSystemManagerStatic.LoadData();
        var a = Assert.IsType<GameSaveItemRaw>(SaveSystemManagerStatic.GetDataById("a"));
        // Null arrays must return as null, not as empty arrays, so an entry without a position
        // stays distinguishable.
        Assert.Equal((null, null, null), (a.position, a.rotation, a.data));
        var b = Assert.IsType<GameSaveItemRaw>(SaveSystemManagerStatic.GetDataById("b"));
        Assert.Equal([1f, 2f, 3f], b.position!);
        Assert.Equal(4, Assert.IsType<SavableDataMissionManager>(b.data).currentIndex);
    }

    [Fact]
    public void A_failed_write_reports_false_and_leaves_the_previous_file_loadable()
    {
        SaveSystemManagerStatic.SetDataById("a", new GameSaveItemRaw { data = new SavableDataPlotScreen { countShowed = 1 } });
        Assert.True(SaveSystem2.SaveData(SaveSystemManagerStatic.gameSave));
        var before = File.ReadAllBytes(SavePath);

        // A string is not one of the save record classes, so this second entry makes the whole
        // store unwritable, although entry "a" is still good.
        SaveSystemManagerStatic.SetDataById("b", new GameSaveItemRaw { data = "not a record" });
        Assert.False(SaveSystem2.SaveData(SaveSystemManagerStatic.gameSave));
        // An argument that is no dictionary is also answered with false, not with an exception.
        Assert.False(SaveSystem2.SaveData("not a store"));

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // One entry means the file still holds "a" alone, with nothing of the refused store.
        Assert.Single(ReadSaveFile());
    }

    [Fact]
    public void A_save_killed_half_way_through_writing_leaves_the_previous_file_loadable()
    {
        WriteFixture("basic");
        var next = new MemoryStream();
        // A complete, valid stream is made in memory first, so that exactly half of it can be
        // written below.
        SaveFileFormat.Write(next, new() { ["other"] = new GameSaveItemRaw() });
        var written = AtomicFile.TryWrite(SavePath, stream =>
        {
            // The exception comes after real bytes have gone out. TryWrite turns it into false,
            // and the file at SavePath must not have been touched by those bytes.
            stream.Write(next.ToArray().AsSpan(0, (int)next.Length / 2));
            throw new IOException("the process was killed");
        });
        Assert.False(written);
        SaveSystemManagerStatic.LoadData();
        Assert.True(SaveSystemManagerStatic.isLoaded);
        // Three entries are those of the "basic" fixture; the interrupted store had one, "other".
        Assert.Equal(3, SaveSystemManagerStatic.gameSave.Count);
    }

    [Fact]
    public void Removing_reports_whether_a_file_was_deleted()
    {
        Assert.False(SaveSystem2.RemoveData());
        WriteFixture("basic");
        Assert.True(SaveSystem2.RemoveData());
        Assert.True(Log.Contains(LogLevel.Info, "Game data removed"));
    }
}
