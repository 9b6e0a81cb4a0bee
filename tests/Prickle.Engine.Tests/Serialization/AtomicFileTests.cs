using Prickle.Engine.Serialization;

namespace Prickle.Engine.Tests.Serialization;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("prickle-atomic-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    private string PathOf(string name) => Path.Combine(directory, name);

    [Fact]
    public void A_write_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        File.WriteAllText(PathOf("game.save"), "old and longer");
        Assert.True(AtomicFile.TryWrite(PathOf("game.save"), s => s.Write("new"u8)));
        Assert.Equal("new", File.ReadAllText(PathOf("game.save")));
        Assert.Equal([PathOf("game.save")], Directory.GetFiles(directory));
    }

    [Fact]
    public void A_write_that_fails_half_way_reports_false_and_keeps_the_previous_file()
    {
        File.WriteAllText(PathOf("game.save"), "previous");
        var written = AtomicFile.TryWrite(PathOf("game.save"), s =>
        {
            s.Write("half of the new"u8);
            throw new IOException("disk full");
        });
        Assert.False(written);
        Assert.Equal("previous", File.ReadAllText(PathOf("game.save")));
        Assert.Equal([PathOf("game.save")], Directory.GetFiles(directory));
    }

    [Fact]
    public void A_missing_directory_is_created_and_an_impossible_path_reports_false()
    {
        Assert.True(AtomicFile.TryWrite(PathOf("new/dir/game.save"), s => s.WriteByte(1)));
        File.WriteAllText(PathOf("file"), "");
        Assert.False(AtomicFile.TryWrite(PathOf("file/game.save"), s => s.WriteByte(1)));
    }
}
