using System.Numerics;

namespace Prickle.Engine.Navigation;

/// <summary>The result of sampling the mesh near a point.</summary>
public struct NavMeshHit
{
    public Vector3 Position;

    public float Distance;

    /// <summary>The area bit of the polygon that was hit (1 &lt;&lt; area).</summary>
    public int Mask;

    public bool Hit;
}
