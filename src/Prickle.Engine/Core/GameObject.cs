namespace Prickle.Engine.Core;

/// <summary>A node of a scene: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private int _layer;
    internal readonly List<Component> components = [];
    internal bool activeInHierarchy;
    internal bool destroyPending;

    /// <summary>Creates a root object in a scene.</summary>
    public GameObject(string name, Scene scene) : base(name)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        InstanceId = scene.Engine.NextInstanceId();
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        scene.AddRoot(this);
        activeInHierarchy = scene.IsRunning;
    }

    /// <summary>Creates an object under a parent, in the parent's scene.</summary>
    public GameObject(string name, Transform parent) : base(name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Scene = parent.GameObject.Scene;
        InstanceId = Scene.Engine.NextInstanceId();
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Transform.AttachToParent(parent);
        activeInHierarchy = parent.GameObject.activeInHierarchy;
    }

    public Transform Transform { get; }

    /// <summary>
    /// A number no other object of its engine has (objects are never copied field by field),
    /// counted by the engine, so a second engine in one process numbers its objects as a new
    /// process would.
    /// </summary>
    public int InstanceId { get; }

    public Scene Scene { get; internal set; }

    public GameEngine Engine => Scene.Engine;

    public string Tag { get; set; } = Untagged;

    /// <summary>The physics and rendering layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
    }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active, and every ancestor active, in a running scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public int ComponentCount => components.Count;

    /// <summary>Changes whenever a component joins the object or is destroyed, so what is looked up on it can be kept until then.</summary>
    internal int ComponentsVersion { get; private set; }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (ActiveSelf == value) return;
        ActiveSelf = value;
        Engine.Lifecycle.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built by the caller (so its fields can be set before its creation runs).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        if (component.IsDestroyed || component.IsAttached) throw new InvalidOperationException("The component already belongs to an object.");
        component.Attach(this);
        components.Add(component);
        ComponentsVersion++;
        Engine.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed) return match;
        }
        return null;
    }

    /// <summary>Appends the object's components of a type to <paramref name="results"/> (cleared first).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed) results.Add(match);
        }
    }

    /// <summary>The first component of a type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>The first component of a type on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed) results.Add(match);
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.CollectInChildren(results, includeInactive);
        }
    }

    internal void ComponentDestroyed() => ComponentsVersion++;

    internal bool ParentActive => Transform.Parent is { } parent ? parent.GameObject.activeInHierarchy : Scene.IsRunning;
}
