using BenchmarkDotNet.Attributes;
using Prickle.Content.Scenes;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Hosting;
using Prickle.Engine.Input;
using Prickle.Engine.Rendering;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.Player;

namespace Prickle.Benchmarks;

/// <summary>
/// One headless frame of the full game, menu and meadow loaded, beside an empty engine as the
/// baseline: with the hedgehog standing, and walking in circles over the grass. Rendering's
/// visibility and the interface's layout run as in a window; only drawing is left out.
/// </summary>
[MemoryDiagnoser]
public class MeadowBenchmark
{
    private const double FrameTime = 1.0 / 60.0;

    private GameEngine _empty = null!;
    private GameEngine _standing = null!;
    private GameEngine _walking = null!;
    private PlayerHungry _walker = null!;

    [GlobalSetup]
    public void Setup()
    {
        _empty = new GameEngine();
        _empty.Scenes.CreateScene("Empty");
        _standing = Meadow(out _);
        _walking = Meadow(out var input);
        input.SetAxis(InputNames.Axes.Vertical, 1f);
        input.SetAxis(InputNames.Axes.Horizontal, 0.5f);
        _walker = _walking.FindWithTag("Player")!.GetComponent<PlayerHungry>()!;
        for (var i = 0; i < 240; i++)
        {
            _empty.Tick(FrameTime);
            _standing.Tick(FrameTime);
            _walking.Tick(FrameTime);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _empty.Dispose();
        _standing.Dispose();
        _walking.Dispose();
        File.Delete(TemporarySave);
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.Tick(FrameTime);

    [Benchmark]
    public void MeadowStanding() => _standing.Tick(FrameTime);

    [Benchmark]
    public void MeadowWalking()
    {
        // kept fed, so a long run measures walking and not starving
        _walker.hungry.Value = 75;
        _walking.Tick(FrameTime);
    }

    /// <summary>The save file of every benchmark's meadow in this process: never the player's own.</summary>
    internal static readonly string TemporarySave = Path.Combine(Path.GetTempPath(), $"prickle-bench-{Guid.NewGuid():N}.save");

    internal static GameEngine Meadow(out ScriptedInput input)
    {
        var engine = new GameEngine(1);
        GameHub.Of(engine).SavePath = TemporarySave;
        input = new ScriptedInput();
        StandardSystems.AddTo(engine, new SystemBackends(input, new HeadlessRenderBackend(), new HeadlessAudioBackend()));
        SceneCatalog.Register(engine);
        engine.Scenes.LoadScene(GameConfig.SCENES_MENU, LoadSceneMode.Additive);
        // into the meadow as a player goes, so the menu's corner is hidden and not measured with it
        var menu = engine.FindWithTag(GameMenu.GameMenuTag)!.GetComponent<GameMenu>()!;
        menu.OnClickPlay();
        while (menu.menuScreen != MenuScreen.hide) engine.Tick(FrameTime);
        return engine;
    }
}
