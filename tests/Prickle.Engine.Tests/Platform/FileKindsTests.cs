using Prickle.Engine.Platform;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Platform;

public sealed class FileKindsTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("prickle-kinds-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void Only_regular_files_and_links_to_them_count_as_files()
    {
        var file = Path.Combine(directory, "file");
        File.WriteAllText(file, "x");
        var pipe = Path.Combine(directory, "pipe");
        NamedPipe.Create(pipe);
        var link = Path.Combine(directory, "link");
        File.CreateSymbolicLink(link, file);
        var pipeLink = Path.Combine(directory, "pipe-link");
        File.CreateSymbolicLink(pipeLink, pipe);

        Assert.Equal(FileKind.Regular, FileKinds.Of(file));
        Assert.Equal(FileKind.Regular, FileKinds.Of(link));
        Assert.Equal(FileKind.Other, FileKinds.Of(pipe));
        Assert.Equal(FileKind.Other, FileKinds.Of(pipeLink));
        Assert.Equal(FileKind.Other, FileKinds.Of(directory));
        Assert.Equal(FileKind.Other, FileKinds.Of("/dev/null"));
        Assert.Equal(FileKind.Missing, FileKinds.Of(Path.Combine(directory, "none")));
        Assert.Equal(FileKind.Missing, FileKinds.Of(Path.Combine(file, "under a file")));
    }
}
