namespace Prickle.Engine.Core;

/// <summary>A list of calls wired up in a scene (a button's click, a bridge's relay), run in the order added.</summary>
public sealed class SceneEvent
{
    private readonly List<Action> _calls = [];

    public int Count => _calls.Count;

    public void AddListener(Action call) => _calls.Add(call);

    public void RemoveListener(Action call) => _calls.Remove(call);

    public void RemoveAllListeners() => _calls.Clear();

    public void Invoke()
    {
        // A call may add or remove calls; those take effect from the next invocation.
        foreach (var call in _calls.ToArray()) call();
    }
}
