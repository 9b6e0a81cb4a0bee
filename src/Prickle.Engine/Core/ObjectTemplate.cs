using System.Numerics;

namespace Prickle.Engine.Core;

/// <summary>
/// An object made by code each time it is instantiated. The builder fills a root that is still
/// inactive and already placed, so its components see their fields and pose when they are created.
/// </summary>
public sealed class ObjectTemplate(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build(Scene scene, Transform? parent, Vector3 position, Quaternion rotation)
    {
        var root = parent is null ? new GameObject(Name, scene) : new GameObject(Name, parent);
        root.SetActive(false);
        root.Transform.SetPositionAndRotation(position, rotation);
        build(root);
        root.SetActive(true);
        return root;
    }
}
