using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Game.Player;

namespace Prickle.Content.Meadow;

/// <summary>
/// Shrinks what the hedgehog carries to a load its back can hold: a mushroom of its own height would
/// tower over it. Each object gets its own size back once it leaves the bag.
/// </summary>
public sealed class CarriedSize : Behaviour, IFirstFrame, IFrameUpdate
{
    /// <summary>The tallest a carried object stands on the hedgehog's back.</summary>
    public const float MaxHeight = 0.16f;

    private readonly Dictionary<GameObject, System.Numerics.Vector3> _own = [];
    private readonly List<GameObject> _left = [];
    private PlayerBag? _bag;

    public void OnFirstFrame() => _bag = GetComponent<PlayerBag>();

    public void OnFrame()
    {
        if (_bag == null) return;
        foreach (var obj in _bag.units)
        {
            if (obj == null || _own.ContainsKey(obj)) continue;
            _own[obj] = obj.Transform.LocalScale;
            var height = obj.GetComponentInChildren<Renderer>() is { } renderer ? renderer.WorldBounds.Max.Y - renderer.WorldBounds.Min.Y : 0f;
            if (height > MaxHeight) obj.Transform.LocalScale *= MaxHeight / height;
        }
        if (_own.Count == _bag.units.Count) return;
        _left.Clear();
        foreach (var obj in _own.Keys)
        {
            if (!_bag.units.Contains(obj)) _left.Add(obj);
        }
        foreach (var obj in _left)
        {
            _own.Remove(obj, out var own);
            if (!obj.IsDestroyed) obj.Transform.LocalScale = own;
        }
    }
}
