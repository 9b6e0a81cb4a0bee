namespace Prickle.Game.UI;

/// <summary>
/// Short messages for the player shown one after another near the top of the screen ("Achievement
/// unlocked: ..."): anything may post one; the interface that shows them takes them in order.
/// The host adds it to the engine; a scene that finds none adds one.
/// </summary>
public sealed class ToastQueue
{
    private readonly Queue<string> _waiting = new();

    /// <summary>Raised when a message is posted.</summary>
    public event Action? Posted;

    public int Count => _waiting.Count;

    public void Show(string text)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(text);
        _waiting.Enqueue(text);
        Posted?.Invoke();
    }

    /// <summary>The oldest message not shown yet, or null.</summary>
    public string? Take() => _waiting.TryDequeue(out var text) ? text : null;
}
