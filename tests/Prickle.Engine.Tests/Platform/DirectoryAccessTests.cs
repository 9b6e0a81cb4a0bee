/*
 * Runs DirectoryAccess.Prepare, which returns null for a usable folder and otherwise a readable
 * reason, against real folders below a temporary root. The last test goes through AppPaths, which
 * puts the name and path of the directory in front of that reason.
 */
using Prickle.Engine.Platform;

namespace Prickle.Engine.Tests.Platform;

public sealed class DirectoryAccessTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("prickle-access-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_missing_folder_is_made_and_left_empty()
    {
        var folder = Path.Combine(_root, "a", "b");

        Assert.Null(DirectoryAccess.Prepare(folder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    /// <summary>
    /// Attribute arguments must be constants, so {root} marks where the temporary folder's path
    /// goes at run time.
    /// </summary>
    [Theory]
    [InlineData("file", "it is a file")]
    [InlineData("file/logs", "'{root}/file' is a file")]
    [InlineData("file/a/b", "'{root}/file' is a file")]
    public void A_file_in_the_way_is_named(string folder, string expected)
    {
        File.WriteAllText(Path.Combine(_root, "file"), "not a folder");

        Assert.Equal(expected.Replace("{root}", _root, StringComparison.Ordinal), DirectoryAccess.Prepare(Path.Combine(_root, folder)));
    }

    [Fact]
    public void A_folder_the_system_refuses_is_not_usable()
    {
        // Linux allows no new folders in /proc, not even for root.
        Assert.Equal("it cannot be created (its parent does not allow new folders)", DirectoryAccess.Prepare("/proc/prickle"));
    }

    [Fact]
    public void The_paths_name_the_first_directory_that_cannot_be_used()
    {
        // The data directory is the root itself and is usable, so config is the first to fail.
        File.WriteAllText(Path.Combine(_root, "config"), "a file where the settings go");

        var problem = AppPaths.Under(_root).Prepare();

        Assert.Equal($"the config directory '{_root}/config' cannot be used: it is a file", problem);
    }
}
