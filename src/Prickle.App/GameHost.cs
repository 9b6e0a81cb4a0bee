using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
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
    private readonly bool _intoWorld;
    private readonly string? _dumpFile;

    public GameHost(AppOptions options, InputScript? script = null)
    {
        _startScene = options.StartScene ?? GameConfig.SCENES_MENU;
        _intoWorld = options.StartScene is null;
        _dumpFile = options.DumpFile;
        Paths = options.Paths();
        Paths.EnsureCreated();
        SaveSystem2.UseDataDirectory(Paths.DataDirectory);
        Engine = new GameEngine(options.Seed);
        Engine.Log.AddSink(new ConsoleLogSink { MinimumLevel = options.Headless ? LogLevel.Warning : LogLevel.Info });
        try
        {
            _fileLog = new FileLogSink(Path.Combine(Paths.LogDirectory, LogFileName));
            Engine.Log.AddSink(_fileLog);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"The log file could not be opened ({e.Message}); logging to the console only.");
        }
        Crashes = new CrashReporter(Paths.LogDirectory, Engine.Log);
        Crashes.Install();
        Input = Engine.AddSystem(new InputSystem());
        if (script is not null) Input.Backend = new ScriptPlayer(script, Engine.Time);
        SceneCatalog.Register(Engine);
        LevelDump.EnsureAdded();
    }

    public AppPaths Paths { get; }

    public GameEngine Engine { get; }

    public CrashReporter Crashes { get; }

    /// <summary>The engine's input; a scripted run plays its script into it, otherwise the window's devices feed it.</summary>
    public InputSystem Input { get; }

    public bool Scripted => Input.Backend is ScriptPlayer;

    /// <summary>
    /// Loads the menu scene, where every run begins, and then the meadow beside it, so a plain
    /// start lands the hedgehog in the world (a scene named on the command line is loaded alone).
    /// </summary>
    public void Start()
    {
        Engine.Log.Info($"Prickle starting; data in {Paths.DataDirectory}, logs in {Paths.LogDirectory}.");
        Engine.Scenes.LoadScene(_startScene);
        if (_intoWorld) Engine.Scenes.LoadSceneAsync(GameConfig.SCENES_MAIN, LoadSceneMode.Additive);
    }

    /// <summary>
    /// Tells the game it is quitting, so it can write what it must, then writes the state dump if
    /// one was asked for; false when the dump could not be written (the error line says why).
    /// </summary>
    public bool Stop()
    {
        Engine.SendApplicationQuit();
        Engine.Log.Info($"Prickle stopped after {Engine.Time.FrameCount} frames.");
        if (_dumpFile is null) return true;
        try
        {
            StateDump.Write(_dumpFile, Engine);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"The state dump could not be written to '{_dumpFile}': {e.Message}");
            return false;
        }
    }

    public void Dispose() => _fileLog?.Dispose();
}
