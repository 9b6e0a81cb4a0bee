namespace Prickle.Engine.Core;

/// <summary>Builds a scene's objects; each yielded value is the fraction of the work done, 0 to 1.</summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);

/// <summary>The loaded scenes, the active scene, and loading by name from registered builders.</summary>
public sealed class SceneManager
{
    public const string KeptSceneName = "KeptAcrossLoads";

    private readonly GameEngine _engine;
    private readonly Dictionary<string, SceneBuilder> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneLoadOperation> _operations = [];
    private Scene? _kept;

    internal SceneManager(GameEngine engine) => _engine = engine;

    public Scene? ActiveScene { get; private set; }

    public int LoadedCount => _loaded.Count;

    public Scene GetLoaded(int index) => _loaded[index];

    /// <summary>Raised when a scene has been activated.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, SceneBuilder builder) => _builders[name] = builder;

    public void Register(string name, Action<Scene> build) => _builders[name] = scene => BuildAtOnce(build, scene);

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>The registered scenes, in the order they were registered.</summary>
    public IEnumerable<string> Names => _builders.Keys;

    public Scene? GetSceneByName(string name)
    {
        foreach (var scene in _loaded)
        {
            if (scene.Name == name) return scene;
        }
        return null;
    }

    /// <summary>Creates an empty running scene, for tests and for scenes made entirely at run time.</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(_engine, name) { IsRunning = true };
        _loaded.Add(scene);
        ActiveScene ??= scene;
        return scene;
    }

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !scene.IsRunning) throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded.");
        ActiveScene = scene;
    }

    /// <summary>Builds and activates a scene at once.</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var operation = LoadSceneAsync(name, mode);
        _operations.Remove(operation);
        while (operation.Build.MoveNext()) { }
        Activate(operation);
        return operation.Scene;
    }

    /// <summary>Starts building a scene; it advances one builder step a frame and activates when done.</summary>
    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        if (!_builders.TryGetValue(name, out var builder)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        var scene = new Scene(_engine, name);
        var operation = new SceneLoadOperation(scene, mode, builder(scene).GetEnumerator());
        _operations.Add(operation);
        return operation;
    }

    /// <summary>Moves a root object into the scene that survives every later load.</summary>
    public void KeepAcrossLoads(GameObject root)
    {
        if (root.Transform.Parent != null)
        {
            _engine.Log.Warning($"Only root objects can be kept across loads; '{root.Name}' has a parent.");
            return;
        }
        if (_kept is null)
        {
            _kept = new Scene(_engine, KeptSceneName) { IsRunning = true };
            _loaded.Add(_kept);
        }
        if (ReferenceEquals(root.Scene, _kept)) return;
        root.Scene.RemoveRoot(root);
        root.Transform.MoveToScene(_kept);
        _kept.AddRoot(root);
    }

    /// <summary>Destroys every object of a scene at once and forgets it.</summary>
    public void Unload(Scene scene)
    {
        if (!scene.IsLoaded) return;
        var roots = new List<GameObject>();
        scene.GetRootObjects(roots);
        foreach (var root in roots) _engine.Lifecycle.DestroyNow(root);
        scene.IsLoaded = false;
        scene.IsRunning = false;
        _loaded.Remove(scene);
        if (ReferenceEquals(ActiveScene, scene)) ActiveScene = _loaded.Find(s => !ReferenceEquals(s, _kept)) ?? _kept;
    }

    /// <summary>Advances loads in progress by one step each.</summary>
    internal void Advance()
    {
        for (var i = 0; i < _operations.Count; i++)
        {
            var operation = _operations[i];
            if (!operation.Built)
            {
                if (operation.Build.MoveNext())
                {
                    operation.Progress = 0.9f * Math.Clamp(operation.Build.Current, 0f, 1f);
                    continue;
                }
                operation.Built = true;
                operation.Progress = 0.9f;
            }
            if (!operation.AllowSceneActivation) continue;
            _operations.RemoveAt(i--);
            Activate(operation);
        }
    }

    private void Activate(SceneLoadOperation operation)
    {
        var scene = operation.Scene;
        if (operation.Mode == LoadSceneMode.Single)
        {
            foreach (var other in _loaded.ToArray())
            {
                if (!ReferenceEquals(other, _kept)) Unload(other);
            }
        }
        _loaded.Add(scene);
        scene.IsRunning = true;
        if (operation.Mode == LoadSceneMode.Single || ActiveScene is null || ReferenceEquals(ActiveScene, _kept)) ActiveScene = scene;
        var roots = new List<GameObject>();
        scene.GetRootObjects(roots);
        foreach (var root in roots) _engine.Lifecycle.RefreshActivation(root);
        operation.Progress = 1f;
        operation.IsDone = true;
        operation.RaiseCompleted();
        SceneLoaded?.Invoke(scene);
    }

    private static IEnumerable<float> BuildAtOnce(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield return 1f;
    }
}
