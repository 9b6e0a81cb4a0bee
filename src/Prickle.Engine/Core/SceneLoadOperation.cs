namespace Prickle.Engine.Core;

/// <summary>
/// A scene being built over several frames. Progress runs from 0 to 0.9 while the builder works,
/// then the scene is activated (when allowed) and progress reaches 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(Scene scene, LoadSceneMode mode, IEnumerator<float> build)
    {
        Scene = scene;
        Mode = mode;
        Build = build;
    }

    public Scene Scene { get; }

    public LoadSceneMode Mode { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>While false, the built scene waits at progress 0.9.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once, when the scene has been activated.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal IEnumerator<float> Build { get; }

    internal bool Built { get; set; }

    internal void RaiseCompleted() => Completed?.Invoke(this);
}

public enum LoadSceneMode
{
    /// <summary>Unloads every other scene except the objects kept across loads.</summary>
    Single,

    /// <summary>Adds the scene beside those already loaded.</summary>
    Additive,
}
