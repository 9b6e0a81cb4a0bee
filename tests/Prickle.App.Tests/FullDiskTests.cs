namespace Prickle.App.Tests;

/// <summary>
/// Outputs that meet a full disk: each says so in one line, leaves no half-written file and loses
/// nothing else of the run. A file-size limit (with its signal ignored, so a write past it fails
/// as it does on a full disk) stands in for the disk.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    // writes past 4 KiB fail with "file too large" instead of ending the process; the runtime maps
    // its code through a file unless told not to, which the limit would refuse
    private static readonly string[] SmallDisk = ["/bin/bash", "-c", "trap '' XFSZ; ulimit -f 4; DOTNET_EnableWriteXorExecute=0 exec \"$@\"", "bash"];

    private readonly string _directory = Directory.CreateTempSubdirectory("prickle-full-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [Fact]
    public void An_icon_that_does_not_fit_is_an_error_and_the_last_one_stays_whole()
    {
        var icon = Path.Combine(_directory, "prickle.png");
        Assert.Equal(0, Program.Main(["--write-icon", icon]));
        var before = File.ReadAllBytes(icon);

        var (code, _, error) = PrickleProcess.Run(["--write-icon", icon], launcher: SmallDisk);

        Assert.True(code == 1, $"exit {code}: {error}");
        Assert.Equal($"prickle: --write-icon: '{icon}' could not be written\n", error);
        Assert.Equal(before, File.ReadAllBytes(icon));
        Assert.Equal(["prickle.png"], Directory.GetFileSystemEntries(_directory).Select(Path.GetFileName));
    }

    [Fact]
    public void Frame_figures_on_a_full_device_cost_one_error_line_and_the_run_ends_with_its_save()
    {
        var data = Path.Combine(_directory, "data");

        var (code, _, error) = PrickleProcess.Run(["--headless", "--frames", "200", "--data-dir", data, "--stats", "/dev/full"]);

        Assert.True(code == 0, $"exit {code}: {error}");
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => line.Contains("The frame figures could not be written", StringComparison.Ordinal));
        Assert.Empty(Directory.EnumerateFiles(data, "crash-*.txt", SearchOption.AllDirectories));
        Assert.True(File.Exists(Path.Combine(data, "game.save")), "the run's save was not written");
    }
}
