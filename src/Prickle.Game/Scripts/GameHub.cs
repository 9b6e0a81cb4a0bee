using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>
/// The game's run-wide state, owned by its engine: what <c>GameState</c> and
/// <c>SaveSystemManagerStatic</c> (and <c>SaveSystem2</c>'s file path) offer the
/// game's components under their inherited static names. Each engine has its own, made at the
/// first use, so a new engine starts from what a new process has and engines on different threads
/// (tests run side by side) never share it.
/// </summary>
public sealed class GameHub
{
    [ThreadStatic] private static GameEngine? _cachedEngine;
    [ThreadStatic] private static GameHub? _cachedHub;

    // what code that runs with no engine at all (the save commands of the command line) reads and writes
    private static readonly GameHub Detached = new();

    /// <summary>The hub of the engine whose frame runs on this thread, or the detached one when there is none.</summary>
    public static GameHub Current
    {
        get
        {
            var engine = GameEngine.Current;
            if (engine is null) return Detached;
            if (ReferenceEquals(engine, _cachedEngine)) return _cachedHub!;
            var hub = Of(engine);
            _cachedEngine = engine;
            _cachedHub = hub;
            return hub;
        }
    }

    /// <summary>The hub of <paramref name="engine"/>, added to it at the first ask.</summary>
    public static GameHub Of(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.FindSystem<GameHub>() ?? engine.AddSystem(new GameHub());
    }

    // the game's hub
    public NotifyGameObject? OnPlayerLoaded;
    public Notify? OnCommonComponentsChanged;
    // GameState gives it its type, CommonComponents: that class names the player's wallet and the
    // audio manager, folders above this core, so the hub keeps it as the component it is
    public Behaviour? commonComponents;
    public bool needGetGift;

    // the save store
    public Notify? OnBeforeSave;
    public Notify? OnSuccessLoad;
    public Notify? OnLoadingFinished;
    public Notify? OnPlayerNotice;
    public Notify? OnSaved;
    public Dictionary<string, object?> gameSave = [];
    public bool isLoaded;
    public bool loadingFinished;
    public Queue<string> playerNotices = new();
    public bool toldSaveFailure;
    public bool autosaveDue;

    /// <summary>The save file's path where the host moves it; unset, the save system puts it in the player's data folder at its first use.</summary>
    public string? SavePath { get; set; }
}
