using Prickle.Game;
using Prickle.Testing;

namespace Prickle.App.Tests;

public sealed class SaveWiringTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("prickle-save-run-").FullName;

    public void Dispose()
    {
        ResetStore();
        Directory.Delete(directory, recursive: true);
    }

    private static void ResetStore()
    {
        FreshRun.ResetHub();
        FreshRun.ResetSaveStore();
    }

    private void RunHeadless()
    {
        ResetStore();
        var options = new AppOptions { Headless = true, Frames = 5, DataDirectory = directory };
        using var host = new GameHost(options);
        using var quit = new QuitSignal();
        Assert.Equal(0, HeadlessRun.Run(host, options, quit));
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    [Fact]
    public void The_end_of_a_headless_run_writes_the_save_in_the_data_directory_and_the_next_run_loads_it()
    {
        RunHeadless();
        var path = Path.Combine(directory, "game.save");
        Assert.Equal(0, SaveCommand.Run(["check", path], TextWriter.Null, TextWriter.Null));

        RunHeadless();
        Assert.True(SaveSystemManagerStatic.isLoaded);
    }
}
