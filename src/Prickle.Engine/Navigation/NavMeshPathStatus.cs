namespace Prickle.Engine.Navigation;

public enum NavMeshPathStatus
{
    /// <summary>The path reaches the target.</summary>
    Complete,

    /// <summary>The target cannot be reached; the path ends at the nearest reachable point.</summary>
    Partial,

    /// <summary>There is no path (start or target off the mesh).</summary>
    Invalid,
}
