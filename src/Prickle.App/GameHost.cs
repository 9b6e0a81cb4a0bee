using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.Saving;
using Prickle.Game.Settings;

namespace Prickle.App;

/// <summary>
/// The engine as the executable sets it up: files in their places, the log to the console and a
/// file, crash reports, the player's settings, the game's scenes, and the menu scene loaded. Windowed and headless runs
/// share it.
/// </summary>
internal sealed class GameHost : IDisposable
{
    public const string LogFileName = "prickle.log";

    private readonly FileLogSink? _fileLog;
    private readonly string _startScene;
    private readonly string? _dumpFile;
    private readonly StartupTimes _waits = new();
    private readonly StatsFile? _stats;

    /// <summary>The window's size, or a headless run's screen.</summary>
    public (int Width, int Height) WindowSize { get; }

    /// <param name="input">Where the input comes from instead of a script or the devices (the play bot); null for those.</param>
    public GameHost(AppOptions options, InputScript? script = null, Func<GameEngine, IInputBackend>? input = null)
    {
        _startScene = options.StartScene ?? GameConfig.SCENES_MENU;
        _dumpFile = options.DumpFile;
        FrameCap = options.FrameCap;
        WindowSize = options.WindowSize;
        Paths = options.Paths();
        Paths.EnsureCreated();
        // a script may set the date; every part of the run reads the one clock
        var clock = script is null ? null : new ScriptClock(new SystemWallClock());
        Engine = new GameEngine(options.Seed, clock);
        GameHub.Of(Engine).SavePath = Paths.DataDirectory + SaveSystem2.FILE_NAME;
        clock?.Follow(() => Engine.Time.UnscaledTimeAsDouble);
        Engine.Log.AddSink(new ConsoleLogSink { MinimumLevel = options.Headless ? LogLevel.Warning : LogLevel.Info });
        var logFile = Path.Combine(Paths.LogDirectory, LogFileName);
        try
        {
            // a pipe there would hold the start until something reads it
            if (FileKinds.Of(logFile) == FileKind.Special)
                throw new IOException($"'{logFile}' is not a regular file");
            _fileLog = new FileLogSink(logFile);
            Engine.Log.AddSink(_fileLog);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"The log file could not be opened ({e.Message}); logging to the console only.");
        }
        Crashes = new CrashReporter(Paths.LogDirectory, Engine.Log);
        Crashes.Install();
        // read before the window opens, which needs the window mode and anti-aliasing
        var settingsFile = new SettingsFile(Path.Combine(Paths.ConfigDirectory, SettingsFile.FileName), Engine.Log, Engine.Clock);
        Settings = Engine.AddSystem(new GameSettings(settingsFile.Load()));
        Engine.AddSystem(new SettingsSaver(Settings, settingsFile, Engine.Time));
        Engine.AddSystem(new LocalGameProfile(Paths.DataDirectory, GPGSIds.Achievements, GPGSIds.Leaderboards, Engine.AddSystem(new ServiceFaults(options.Faults)), Engine.Clock, Engine.Log));
        if (script is not null) ScriptInput = new ScriptPlayer(script, Engine, clock!);
        else if (input is not null) ScriptInput = input(Engine);
        LevelDump.EnsureAdded();
        if (options.StatsFile is { } stats) _stats = StatsFile.Open(stats, Engine.Log);
    }

    public AppPaths Paths { get; }

    /// <summary>This run's frame cap from the command line, in place of the setting's; null keeps the setting's.</summary>
    public int? FrameCap { get; }

    public GameEngine Engine { get; }

    public CrashReporter Crashes { get; }

    /// <summary>The player's settings, from the settings file; written back as they change and at the end of the run.</summary>
    public GameSettings Settings { get; }

    /// <summary>What a scripted run plays into the engine's input; null when the window's devices feed it (<see cref="DesktopSystems"/> composes the systems).</summary>
    public IInputBackend? ScriptInput { get; }

    public bool Scripted => ScriptInput is not null;

    /// <summary>
    /// Loads the menu scene, where every run begins. Asked for the level, it then presses the
    /// menu's Play, so the run is in the level exactly as a player's would be, with the menu's
    /// long-lived objects alive; any other scene named on the command line is loaded alone.
    /// </summary>
    public void Start()
    {
        // the systems are composed by now, so the scenes' registration finds the input to give the controls to
        SceneCatalog.Register(Engine);
        Engine.Log.Info($"Prickle starting; data in {Paths.DataDirectory}, logs in {Paths.LogDirectory}.");
        if (_startScene != GameConfig.SCENES_MAIN)
        {
            Engine.Scenes.LoadScene(_startScene);
            return;
        }
        Engine.Scenes.LoadScene(GameConfig.SCENES_MENU);
        var menu = Engine.FindWithTag(GameMenu.GameMenuTag)?.GetComponent<GameMenu>()
            ?? throw new InvalidOperationException("The menu scene has no menu to press Play on.");
        menu.OnClickPlay();
    }

    /// <summary>Runs one frame and notes how long the player has waited for the menu and the level.</summary>
    public void Tick(double frameTime)
    {
        Engine.Tick(frameTime);
        _waits.AfterFrame(Engine);
        _stats?.Record(Engine);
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

    // the file log goes last, so that it still hears whatever the engine says while it shuts down
    public void Dispose()
    {
        Crashes.Dispose();
        Engine.Dispose();
        _stats?.Dispose();
        _fileLog?.Dispose();
    }
}
