namespace Prickle.Engine.Core;

/// <summary>
/// The engine: scenes and their objects, the frame loop, time, timed tasks, the log, the random
/// source and the systems (input, physics, navigation, rendering) plugged into the loop. It owns
/// the systems added to it and disposes them, last added first.
/// The frame loop is in GameEngine.Frame.cs; creating, finding and destroying objects in GameEngine.Objects.cs.
/// </summary>
public sealed partial class GameEngine : IDisposable
{
    [ThreadStatic] private static GameEngine? _current;

    private readonly List<object> _systems = [];
    private readonly List<IInputSystem> _inputSystems = [];
    private readonly List<IFixedStepSystem> _fixedStepSystems = [];
    private readonly List<IFrameSystem> _frameSystems = [];
    private readonly List<IRenderSystem> _renderSystems = [];
    private bool _disposed;
    private int _nextInstanceId;

    public GameEngine(ulong seed = 0, IWallClock? clock = null)
    {
        Time = new Time();
        Log = new EngineLog(Time);
        Random = new EngineRandom(seed);
        Clock = clock ?? new SystemWallClock();
        Scenes = new SceneManager(this);
        Lifecycle = new Lifecycle(this);
        Tasks = new TaskScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        MakeCurrent();
    }

    // a scene may be built on a loading thread while the frame runs
    internal int NextInstanceId() => Interlocked.Increment(ref _nextInstanceId);

    /// <summary>
    /// The engine whose frame runs on this thread (the latest one created or ticked here), for the
    /// few static routines of the game that take no object to reach it through.
    /// </summary>
    public static GameEngine? Current => _current;

    public Time Time { get; }

    public EngineLog Log { get; }

    public EngineRandom Random { get; }

    public IWallClock Clock { get; set; }

    public SceneManager Scenes { get; }

    internal Lifecycle Lifecycle { get; }

    internal TaskScheduler Tasks { get; }

    internal DelayedCalls DelayedCalls { get; }

    public void MakeCurrent() => _current = this;

    /// <summary>
    /// Plugs a system into the frame loop at the points its interfaces name; the engine owns it
    /// from here on. One system of a type: a second is a composition fault, not a replacement.
    /// </summary>
    public T AddSystem<T>(T system) where T : class
    {
        ArgumentNullException.ThrowIfNull(system);
        ObjectDisposedException.ThrowIf(_disposed, this);
        foreach (var added in _systems)
        {
            if (added.GetType() == system.GetType())
                throw new InvalidOperationException($"The engine already has a {system.GetType().Name}.");
        }
        _systems.Add(system);
        if (system is IInputSystem input) _inputSystems.Add(input);
        if (system is IFixedStepSystem fixedStep) _fixedStepSystems.Add(fixedStep);
        if (system is IFrameSystem frame) _frameSystems.Add(frame);
        if (system is IRenderSystem render) _renderSystems.Add(render);
        return system;
    }

    /// <summary>The engine's system of type <typeparamref name="T"/>; throws, naming it, when the host composed the engine without one.</summary>
    public T GetSystem<T>() where T : class =>
        FindSystem<T>() ?? throw new InvalidOperationException(
            $"The engine has no {typeof(T).Name}: the host composes the engine's systems before the scene starts and left this one out.");

    /// <summary>The engine's system of type <typeparamref name="T"/>, or null for one that is optional.</summary>
    public T? FindSystem<T>() where T : class
    {
        foreach (var system in _systems)
        {
            if (system is T match) return match;
        }
        return null;
    }

    /// <summary>Disposes the systems that need it, last added first, since later ones may lean on earlier ones.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (var i = _systems.Count - 1; i >= 0; i--)
        {
            if (_systems[i] is IDisposable disposable) disposable.Dispose();
        }
        _systems.Clear();
        _inputSystems.Clear();
        _fixedStepSystems.Clear();
        _frameSystems.Clear();
        _renderSystems.Clear();
        if (_current == this) _current = null;
    }

    /// <summary>Tells every live component that the application lost (true) or regained (false) focus.</summary>
    public void SendApplicationPause(bool paused)
    {
        foreach (var component in LiveComponents<IApplicationPause>())
        {
            try { component.OnApplicationPause(paused); }
            catch (Exception e) { ReportCallbackException(e, (Component)component, "application pause"); }
        }
    }

    /// <summary>Set once the game asked to end the run (the menu's Quit); the host's frame loop ends there.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the run after this frame; the host then sends the application quit as for a closed window.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Tells every live component that the application is quitting.</summary>
    public void SendApplicationQuit()
    {
        foreach (var component in LiveComponents<IApplicationQuit>())
        {
            try { component.OnApplicationQuit(); }
            catch (Exception e) { ReportCallbackException(e, (Component)component, "application quit"); }
        }
    }

    internal void ReportCallbackException(Exception e, Component component, string callback)
    {
        var owner = component.IsAttached ? component.GameObject.Name : "?";
        Log.Error($"{e.GetType().Name} in {component.GetType().Name} ({callback}) on '{owner}': {e.Message}{Environment.NewLine}{e.StackTrace}");
    }

    private List<T> LiveComponents<T>() where T : class
    {
        var results = new List<T>();
        var objects = new List<GameObject>();
        ForEachActiveObject(objects);
        foreach (var obj in objects)
        {
            foreach (var component in obj.components)
            {
                if (component is T match && component.created && !component.IsDestroyed) results.Add(match);
            }
        }
        return results;
    }
}
