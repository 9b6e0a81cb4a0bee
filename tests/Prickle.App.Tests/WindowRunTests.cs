namespace Prickle.App.Tests;

/// <summary>
/// The real executable in a window on the test run's virtual display (Xvfb, which CI installs): it draws the
/// showcase with the dialog open and writes screenshots that are checked pixel by pixel.
/// </summary>
public sealed class WindowRunTests : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), $"prickle-window-{Guid.NewGuid():N}");

    [WindowFact]
    public void The_window_draws_lit_meshes_and_the_open_dialog_into_screenshots_without_error_lines()
    {
        var scene = Path.Combine(_directory, "shots", "scene.png");
        var dialog = Path.Combine(_directory, "shots", "dialog.png");
        var sameFrame = Path.Combine(_directory, "more shots", "dialog again.png");

        var (code, output) = Run(
            "--scene", "Showcase", "--frames", "130", "--data-dir", _directory,
            "--screenshot", $"45:{scene}", "--screenshot", $"125:{dialog}", "--screenshot", $"125:{sameFrame}");

        Assert.True(code == 0, $"prickle exited with {code}:\n{output}");
        var world = PngReader.Read(scene);
        Assert.Equal((1280, 720), (world.Width, world.Height));
        // a lit scene has many shades; a blank or failed frame has one or two
        Assert.True(DistinctColours(world.Rgba) > 500, "the world picture looks blank");
        Assert.True(IsGreenish(Pixel(world, 420, 660)), "no lit meadow under the camera");

        var open = PngReader.Read(dialog);
        var cream = Pixel(open, 640, 450);
        Assert.True(cream.R > 230 && cream.G > 220 && cream.B > 190, $"no dialog panel in the middle of the window: {cream}");

        Assert.Equal(File.ReadAllBytes(dialog), File.ReadAllBytes(sameFrame));
        // a machine without a sound card: the game's one warning, none of the sound library's own lines
        Assert.DoesNotContain("ALSA lib", output, StringComparison.Ordinal);

        var log = File.ReadAllText(Path.Combine(_directory, "logs", GameHost.LogFileName));
        Assert.DoesNotContain(" ERROR ", log, StringComparison.Ordinal);
        Assert.Contains("Screenshot of frame 125 written", log, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        if (Directory.Exists(_directory))
            Directory.Delete(_directory, recursive: true);
    }

    private static (int Code, string Output) Run(params string[] args)
    {
        var (code, output, error) = PrickleProcess.RunInWindow(args);
        return (code, output + error);
    }

    private static (byte R, byte G, byte B) Pixel((int Width, int Height, byte[] Rgba) image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2]);
    }

    private static bool IsGreenish((byte R, byte G, byte B) c) => c.G > c.R && c.G > c.B;

    private static int DistinctColours(byte[] rgba)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4 * 7)
            seen.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        return seen.Count;
    }
}
