/*
 * Checks how FileKinds sorts paths into regular files, directories, special files and missing
 * ones, and how it words the reason a path cannot be read as a file. Each case builds its entries
 * in a temporary root and asks about one of them by name.
 */
using Prickle.Engine.Platform;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Platform;

public sealed class FileKindsTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("prickle-kinds-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Links are judged by their target, so a link to a pipe is Special. A path beneath a regular
    /// file counts as Missing, although the system reports that differently from an absent name.
    /// </summary>
    [Theory]
    [InlineData("file", FileKind.Regular)]
    [InlineData("link to file", FileKind.Regular)]
    [InlineData("folder", FileKind.Directory)]
    [InlineData("missing", FileKind.Missing)]
    [InlineData("file/under a file", FileKind.Missing)]
    [InlineData("pipe", FileKind.Special)]
    [InlineData("link to pipe", FileKind.Special)]
    [InlineData("device", FileKind.Special)]
    public void The_kind_of_a_path_is_told_without_opening_it(string name, FileKind expected)
    {
        File.WriteAllText(Path.Combine(_root, "file"), "");
        File.CreateSymbolicLink(Path.Combine(_root, "link to file"), Path.Combine(_root, "file"));
        Directory.CreateDirectory(Path.Combine(_root, "folder"));
        // Opening a pipe for reading blocks until a writer appears, so an implementation that
        // opened the path would hang here.
        NamedPipe.Create(Path.Combine(_root, "pipe"));
        File.CreateSymbolicLink(Path.Combine(_root, "link to pipe"), Path.Combine(_root, "pipe"));
        File.CreateSymbolicLink(Path.Combine(_root, "device"), "/dev/null");

        Assert.Equal(expected, FileKinds.Of(Path.Combine(_root, name)));
    }

    [Theory]
    [InlineData("file", null)]
    [InlineData("missing", "no such file")]
    [InlineData("folder", "is a directory")]
    [InlineData("pipe", "is not a regular file")]
    public void A_command_says_in_a_few_words_why_a_path_is_not_a_file_to_read(string name, string? expected)
    {
        File.WriteAllText(Path.Combine(_root, "file"), "");
        Directory.CreateDirectory(Path.Combine(_root, "folder"));
        NamedPipe.Create(Path.Combine(_root, "pipe"));

        // Null means the path can be read as a file; any other answer is a phrase to put after the
        // path's name.
        Assert.Equal(expected, FileKinds.NotARegularFile(Path.Combine(_root, name)));
    }
}
