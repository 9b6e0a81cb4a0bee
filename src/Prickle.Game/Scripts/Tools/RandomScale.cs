using System.Numerics;
using Prickle.Engine.Core;

namespace Prickle.Game.Tools;

/// <summary>Gives each copy of an object its own size, a factor drawn once between the two bounds.</summary>
public sealed class RandomScale : Behaviour, ICreated
{
    public float minScale = 0.8f;
    public float maxScale = 1.2f;
    public Vector3 initScale;

    public void OnCreated()
    {
        initScale = Transform.LocalScale;
        Transform.LocalScale = initScale * Engine.Random.Range(minScale, maxScale);
    }
}
