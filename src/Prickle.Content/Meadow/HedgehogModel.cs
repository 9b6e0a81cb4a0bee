using Prickle.Engine.Core;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Meadow;

/// <summary>The hedgehog's visible parts: the model's root, the body and the four legs (front left, front right, back left, back right).</summary>
public readonly record struct HedgehogModel(GameObject Root, Transform Body, Transform[] Legs)
{
    /// <summary>The body's renderer: the mesh a skin is painted on.</summary>
    public MeshRenderer BodyRenderer => Body.GameObject.GetComponent<MeshRenderer>()!;
}
