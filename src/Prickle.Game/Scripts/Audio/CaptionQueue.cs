using System.Numerics;

namespace Prickle.Game.Audio;

/// <summary>A sound told in words: its text key, and where it sounded when it has a place in the world.</summary>
public readonly record struct Caption(string Key, Vector3? At);

/// <summary>
/// Captions for the sounds that tell the player something, posted by whatever plays them and shown
/// in order by the interface, which drops them while captions are off. Only the newest
/// <see cref="MostWaiting"/> wait, so nothing piles up where no view takes them.
/// The host adds it to the engine; a scene that finds none adds one.
/// </summary>
public sealed class CaptionQueue
{
    public const int MostWaiting = 8;

    private readonly Queue<Caption> _waiting = new();

    public int Count => _waiting.Count;

    public void Post(string key, Vector3? at = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        if (_waiting.Count == MostWaiting)
            _waiting.Dequeue();
        _waiting.Enqueue(new Caption(key, at));
    }

    /// <summary>The oldest caption not shown yet, or null.</summary>
    public Caption? Take() => _waiting.TryDequeue(out var caption) ? caption : null;
}
