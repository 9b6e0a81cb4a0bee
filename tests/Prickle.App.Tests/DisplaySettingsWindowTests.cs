/*
 * Writes a settings file, then runs the game as a process of its own in a window for 40 frames,
 * taking a screenshot at frame 30. The exit code, the picture's size and the settings file are
 * checked once the process has ended.
 */
namespace Prickle.App.Tests;

/// <summary>The window opens in the mode the settings file asks for, on a virtual display too, and the run ends as usual.</summary>
public sealed class DisplaySettingsWindowTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("prickle-display-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [WindowFact]
    public void A_window_asked_for_full_screen_without_anti_aliasing_draws_its_frames_and_ends()
    {
        var config = Path.Combine(_directory, "config");
        Directory.CreateDirectory(config);
        var settings = """{ "windowMode": "Fullscreen", "antiAliasing": false, "vsync": false, "frameCap": 0 }""";
        File.WriteAllText(Path.Combine(config, "settings.json"), settings);
        var shot = Path.Combine(_directory, "shot.png");

        var (code, output, error) = PrickleProcess.RunInWindow(
            ["--scene", "Showcase", "--frames", "40", "--data-dir", _directory, "--screenshot", $"30:{shot}"]);

        Assert.True(code == 0, $"prickle exited with {code}:\n{output}{error}");
        Assert.Equal((1280, 720), (PngReader.Read(shot).Width, PngReader.Read(shot).Height));
        // Compared as raw text, so a run that merely reformatted the file or filled in missing
        // settings would fail too.
        Assert.Equal(settings, File.ReadAllText(Path.Combine(config, "settings.json")));
    }
}
