namespace Prickle.Engine.Animation;

/// <summary>
/// What an animator can play: layers of named states joined by transitions. One controller can
/// serve many animators (every cockroach shares one); what plays is kept by each animator.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorLayer> _layers = [];

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>Adds a layer; later layers add their offsets on top of earlier ones.</summary>
    public AnimatorLayer AddLayer(string name, float weight = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_layers.Exists(l => l.Name == name)) throw new ArgumentException($"The controller has a layer '{name}' already.", nameof(name));
        var layer = new AnimatorLayer(name, weight);
        _layers.Add(layer);
        return layer;
    }
}
