using System.Numerics;

namespace Prickle.Engine.Animation;

/// <summary>
/// Offsets of an animator's parts from their rest poses, summed over the states that play, each
/// scaled by the weight the animator gives the state being sampled (so crossfades and layers blend).
/// A part no clip names stays at rest; a name no part was bound to is ignored.
/// </summary>
public sealed class AnimationPose
{
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private Vector3[] _rotation = new Vector3[4];
    private Vector3[] _move = new Vector3[4];
    private Vector3[] _scale = new Vector3[4];

    internal float Weight { get; set; } = 1f;

    internal int Count => _index.Count;

    /// <summary>Turns a part by Euler angles in degrees (z, then x, then y), on top of its rest rotation.</summary>
    public void Rotate(string part, Vector3 eulerDegrees)
    {
        if (_index.TryGetValue(part, out var i)) _rotation[i] += eulerDegrees * Weight;
    }

    public void Rotate(string part, float x, float y, float z) => Rotate(part, new Vector3(x, y, z));

    /// <summary>Moves a part in its parent's space, from its rest position.</summary>
    public void Move(string part, Vector3 offset)
    {
        if (_index.TryGetValue(part, out var i)) _move[i] += offset * Weight;
    }

    /// <summary>Scales a part by a factor per axis (1 leaves it as it is), on top of its rest scale.</summary>
    public void Scale(string part, Vector3 factor)
    {
        if (_index.TryGetValue(part, out var i)) _scale[i] += (factor - Vector3.One) * Weight;
    }

    public void Scale(string part, float factor) => Scale(part, new Vector3(factor));

    internal int Add(string part)
    {
        if (_index.TryGetValue(part, out var existing)) return existing;
        var i = _index.Count;
        if (i == _rotation.Length)
        {
            Array.Resize(ref _rotation, i * 2);
            Array.Resize(ref _move, i * 2);
            Array.Resize(ref _scale, i * 2);
        }
        _index.Add(part, i);
        return i;
    }

    internal void Clear()
    {
        var n = _index.Count;
        Array.Clear(_rotation, 0, n);
        Array.Clear(_move, 0, n);
        Array.Clear(_scale, 0, n);
        Weight = 1f;
    }

    internal Vector3 RotationOf(int part) => _rotation[part];

    internal Vector3 MoveOf(int part) => _move[part];

    internal Vector3 ScaleOf(int part) => Vector3.One + _scale[part];
}
