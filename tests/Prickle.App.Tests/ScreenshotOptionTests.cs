/*
 * Covers the screenshot and start scene options, from the parsing of the command line to a
 * headless run of the Showcase scene. CommandLine.Parse returns options or an error, and the tests
 * check that the other one is null wherever they look at both.
 */
namespace Prickle.App.Tests;

public class ScreenshotOptionTests
{
    [Fact]
    public void Screenshots_repeat_and_the_start_scene_is_taken()
    {
        // Gives the option once with a separate value and once with an equals sign, and an
        // upper-case extension, which must pass as well.
        var (options, error) = CommandLine.Parse(["--screenshot", "10:a.png", "--screenshot=300:out/b.PNG", "--scene", "Showcase", "--frames", "400"]);

        Assert.Null(error);
        Assert.Equal([(10L, "a.png"), (300L, "out/b.PNG")], options!.Screenshots);
        Assert.Equal("Showcase", options.StartScene);
    }

    /// <summary>
    /// In turn: no frame number, frame zero, a frame that is not a number, a file that is not a
    /// PNG, and a blank scene name. The error has to begin with the option at fault.
    /// </summary>
    [Theory]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--screenshot", "0:a.png")]
    [InlineData("--screenshot", "x:a.png")]
    [InlineData("--screenshot", "5:a.jpg")]
    [InlineData("--scene", " ")]
    public void Bad_values_are_refused_with_a_reason(string option, string value)
    {
        var (options, error) = CommandLine.Parse([option, value]);

        Assert.Null(options);
        Assert.StartsWith(option, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_screenshot_needs_a_window()
    {
        var (options, error) = CommandLine.Parse(["--headless", "--screenshot", "5:a.png"]);

        Assert.Null(options);
        Assert.Contains("window", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_run_of_the_showcase_lays_out_and_culls_without_a_window()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"prickle-showcase-{Guid.NewGuid():N}");
        try
        {
            var options = new AppOptions { Headless = true, Frames = 200, DataDirectory = dir, StartScene = "Showcase" };
            using var host = new GameHost(options);
            using var quit = new QuitSignal();

            Assert.Equal(0, HeadlessRun.Run(host, options, quit));
            Assert.Equal(0, host.Engine.Log.ErrorCount);
            var window = host.Engine.FindFirst<Game.UI.ModalWindow>()!;
            Assert.Equal(99, window.canvas!.SortingOrder);
            Assert.True(window.LockView!.ActiveInHierarchy);
        }
        finally
        {
            // Only the path was made up above; a run that fails early may never have created the
            // folder, and deleting a missing one would throw and hide the real failure.
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
        }
    }
}
