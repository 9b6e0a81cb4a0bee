using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Game;

/// <summary>
/// Moves the centre of mass of the object's rigid body, so a carried stick or an apple tips and
/// rolls the way its shape suggests. <see cref="radius"/> sizes the marker design tools draw at the centre.
/// </summary>
public sealed class CenterOfMass : Behaviour, IFirstFrame
{
    public float radius = 0.05f;
    public Vector3 center = Vector3.Zero;
    public Rigidbody? rb;

    public void OnFirstFrame()
    {
        rb = GetComponent<Rigidbody>();
        if (rb != null) rb.CenterOfMass = center;
    }
}
