using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game;

namespace Prickle.App;

/// <summary>
/// The engine as the executable sets it up: files in their places, the log to the console and a
/// file, crash reports, the game's scenes, and the menu scene loaded. Windowed and headless runs
/// share it.
/// </summary>
internal sealed class GameHost : IDisposable
{
    public const string LogFileName = "prickle.log";

    private readonly FileLogSink? _fileLog;
    private readonly string _startScene;

    public GameHost(AppOptions options)
    {
        _startScene = options.StartScene ?? GameConfig.SCENES_MENU;
        Paths = options.DataDirectory is { } dir ? AppPaths.Under(dir) : AppPaths.Default();
        Paths.EnsureCreated();
        Engine = new GameEngine(options.Seed);
        Engine.Log.AddSink(new ConsoleLogSink { MinimumLevel = options.Headless ? LogLevel.Warning : LogLevel.Info });
        try
        {
            _fileLog = new FileLogSink(Path.Combine(Paths.LogDirectory, LogFileName));
            Engine.Log.AddSink(_fileLog);
        }
        catch (IOException e)
        {
            Engine.Log.Warning($"The log file could not be opened ({e.Message}); logging to the console only.");
        }
        Crashes = new CrashReporter(Paths.LogDirectory, Engine.Log);
        Crashes.Install();
        SceneCatalog.Register(Engine);
    }

    public AppPaths Paths { get; }

    public GameEngine Engine { get; }

    public CrashReporter Crashes { get; }

    /// <summary>Loads the menu scene, where every run begins (or the scene the command line names).</summary>
    public void Start()
    {
        Engine.Log.Info($"Prickle starting; data in {Paths.DataDirectory}, logs in {Paths.LogDirectory}.");
        Engine.Scenes.LoadScene(_startScene);
    }

    /// <summary>Tells the game it is quitting, so it can write what it must.</summary>
    public void Stop()
    {
        Engine.SendApplicationQuit();
        Engine.Log.Info($"Prickle stopped after {Engine.Time.FrameCount} frames.");
    }

    public void Dispose() => _fileLog?.Dispose();
}
