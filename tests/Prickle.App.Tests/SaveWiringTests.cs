/*
 * Runs the whole host headless in a temporary data directory and checks how it loads and writes
 * game.save. Each run builds a new GameHost over the same directory, so the file is what carries
 * state from one run to the next. SaveCommand's check then serves as the judge of whether the
 * written file is valid.
 */
using Prickle.Engine.Core;
using Prickle.Game;
using Prickle.Game.UI;

namespace Prickle.App.Tests;

public sealed class SaveWiringTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("prickle-save-run-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    private GameEngine RunHeadless(long frames = 5, string? scene = null) => RunHeadless(out _, frames, scene);

    /// <param name="loaded">Whether the run's store was filled from the save file.</param>
    private GameEngine RunHeadless(out bool loaded, long frames = 5, string? scene = null)
    {
        var options = new AppOptions { Headless = true, Frames = frames, DataDirectory = directory, StartScene = scene };
        using var host = new GameHost(options);
        using var quit = new QuitSignal();
        Assert.Equal(0, HeadlessRun.Run(host, options, quit));
        Assert.Equal(0, host.Engine.Log.ErrorCount);
        loaded = GameHub.Of(host.Engine).isLoaded;
        // The host is disposed as this returns, so callers only inspect what the engine still
        // holds and must not tick it further.
        return host.Engine;
    }

    [Fact]
    public void The_end_of_a_headless_run_writes_the_save_in_the_data_directory_and_the_next_run_loads_it()
    {
        RunHeadless();
        var path = Path.Combine(directory, "game.save");
        Assert.Equal(0, SaveCommand.Run(["check", path], TextWriter.Null, TextWriter.Null));

        RunHeadless(out var loaded);
        Assert.True(loaded);
    }

    [Fact]
    public void A_save_that_does_not_read_is_kept_aside_and_the_meadow_s_dialog_says_where()
    {
        File.WriteAllText(Path.Combine(directory, "game.save"), "not a save");

        // The run lasts 120 frames in place of the default 5, leaving the meadow time to load and
        // open its dialog.
        var engine = RunHeadless(frames: 120, scene: GameConfig.SCENES_MAIN);

        var copy = Assert.Single(Directory.GetFiles(directory, "game.save.damaged-*"));
        Assert.Equal("not a save", File.ReadAllText(copy));
        var dialog = engine.FindFirst<ModalWindow>();
        Assert.NotNull(dialog);
        Assert.True(dialog.IsOpen);
        Assert.Equal($"Your save could not be read. A copy is kept as {Path.GetFileName(copy)} in {directory}.", dialog.textObj!.Text);
        // The unreadable text now lives only in the copy; the end of the run has put a valid save
        // in its place.
        Assert.Equal(0, SaveCommand.Run(["check", Path.Combine(directory, "game.save")], TextWriter.Null, TextWriter.Null));
    }
}
