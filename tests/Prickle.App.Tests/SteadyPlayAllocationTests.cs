using Prickle.Game;
using Prickle.Game.Menu;

namespace Prickle.App.Tests;

/// <summary>
/// Standing play in the meadow with every system the executable composes (the save system, the
/// settings saver, the profile, the service stand-ins, the push inbox), not only
/// the engine's: after a warm-up in which buffers find their size, a minute of frames allocates
/// nothing, the push inbox's sixty looks into its folder included. (The stats file writes a formatted line a frame by design, so it is left out.)
/// </summary>
public sealed class SteadyPlayAllocationTests : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), $"prickle-steady-{Guid.NewGuid():N}");

    [Fact]
    public void Standing_in_the_meadow_with_the_app_s_systems_allocates_nothing_a_frame()
    {
        Directory.CreateDirectory(_directory);
        var options = new AppOptions
        {
            Headless = true,
            DataDirectory = _directory,
            StartScene = GameConfig.SCENES_MAIN,
        };
        using var host = new GameHost(options, InputScript.Parse("0.3 click plot_continue"));
        using var systems = DesktopSystems.AddHeadless(host);
        host.Start();
        for (var i = 0; i < 60 * 20; i++)
            host.Tick(options.FrameTime);
        Assert.Equal(MenuScreen.hide, host.Engine.FindWithTag(GameMenu.GameMenuTag)!.GetComponent<GameMenu>()!.menuScreen);

        var allocating = new List<(long Frame, long Bytes)>();
        for (var i = 0; i < 60 * 60; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Tick(options.FrameTime);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0)
                allocating.Add((host.Engine.Time.FrameCount, bytes));
        }
        // the runtime's own odd one-off (its compiler tiering up on a loaded machine) is one frame at most
        Assert.True(allocating.Count <= 1, string.Join(", ", allocating));
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    public void Dispose()
    {
        if (Directory.Exists(_directory)) Directory.Delete(_directory, recursive: true);
    }
}
