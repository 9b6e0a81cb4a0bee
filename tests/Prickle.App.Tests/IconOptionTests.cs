/*
 * Calls Program.Main in the test's own process with --write-icon and decodes the PNG it leaves.
 * The other tests cover a target folder that is missing and a file type that is refused while the
 * arguments are parsed.
 */
namespace Prickle.App.Tests;

public sealed class IconOptionTests : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), $"prickle-icon-{Guid.NewGuid():N}");

    [Fact]
    public void The_icon_is_written_as_a_png_with_a_clear_background_and_nothing_else_runs()
    {
        Directory.CreateDirectory(_directory);
        var file = Path.Combine(_directory, "prickle.png");

        Assert.Equal(0, Program.Main(["--write-icon", file, "--data-dir", _directory]));

        var (width, height, rgba) = PngReader.Read(file);
        Assert.Equal((128, 128), (width, height));
        // Pixels are four bytes each, row by row, with alpha last. Index 3 is the alpha of the
        // first corner; the centre's is (64 * 128 + 64) * 4 + 3 = 33027.
        Assert.Equal(0, rgba[3]);
        Assert.Equal(255, rgba[(64 * width + 64) * 4 + 3]);
        // the game did not start: no log, no save
        Assert.Equal(["prickle.png"], Directory.GetFileSystemEntries(_directory).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_that_does_not_exist_is_a_failure_not_a_silent_success()
    {
        // This test does not create _directory, so the parent is missing as well as the folder.
        Assert.Equal(1, Program.Main(["--write-icon", Path.Combine(_directory, "missing", "prickle.png")]));
    }

    [Fact]
    public void Only_png_is_written()
    {
        var (options, error) = CommandLine.Parse(["--write-icon", "prickle.svg"]);

        Assert.Null(options);
        Assert.StartsWith("--write-icon", error, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        if (Directory.Exists(_directory))
            Directory.Delete(_directory, recursive: true);
    }
}
