namespace Prickle.Engine.Core;

/// <summary>
/// The engine: scenes and their objects, the frame loop, time, timed tasks, the log, the random
/// source and the systems (input, physics, navigation, rendering) plugged into the loop.
/// The frame loop is in GameEngine.Frame.cs; creating, finding and destroying objects in GameEngine.Objects.cs.
/// </summary>
public sealed partial class GameEngine
{
    [ThreadStatic] private static GameEngine? _current;

    private readonly List<object> _systems = [];
    private readonly List<IInputSystem> _inputSystems = [];
    private readonly List<IFixedStepSystem> _fixedStepSystems = [];
    private readonly List<IFrameSystem> _frameSystems = [];
    private readonly List<IRenderSystem> _renderSystems = [];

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

    /// <summary>Plugs a system into the frame loop at the points its interfaces name.</summary>
    public T AddSystem<T>(T system) where T : class
    {
        _systems.Add(system);
        if (system is IInputSystem input) _inputSystems.Add(input);
        if (system is IFixedStepSystem fixedStep) _fixedStepSystems.Add(fixedStep);
        if (system is IFrameSystem frame) _frameSystems.Add(frame);
        if (system is IRenderSystem render) _renderSystems.Add(render);
        return system;
    }

    public T? GetSystem<T>() where T : class
    {
        foreach (var system in _systems)
        {
            if (system is T match) return match;
        }
        return null;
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
