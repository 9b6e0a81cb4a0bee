namespace Prickle.Engine.Core;

/// <summary>A part of a scene object. Callbacks are opted into through the interfaces in Callbacks.cs.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    // Lifecycle state kept by the engine; reset when a template is copied.
    internal bool created;
    internal bool enabledState;
    internal bool started;
    internal bool pendingStart;
    internal int[] slots = NewSlots();

    protected Component() : base(string.Empty) { }

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public GameEngine Engine => GameObject.Engine;

    public Time Time => GameObject.Engine.Time;

    public EngineLog Log => GameObject.Engine.Log;

    public string Tag => GameObject.Tag;

    /// <summary>Whether the engine treats the component as switched on (always true for plain components).</summary>
    internal virtual bool EnabledFlag => true;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal bool IsAttached => _gameObject is not null;

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        Name = owner.Name;
    }

    /// <summary>Clears the engine's bookkeeping on a copy made from a template.</summary>
    internal void ResetForCopy(GameObject owner)
    {
        Attach(owner);
        created = false;
        enabledState = false;
        started = false;
        pendingStart = false;
        slots = NewSlots();
        IsDestroyed = false;
        OnCopied();
    }

    /// <summary>Lets a component drop run-time state that must not be shared with the template it was copied from.</summary>
    private protected virtual void OnCopied() { }

    private static int[] NewSlots() => [-1, -1, -1];
}
