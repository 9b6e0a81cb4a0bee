namespace Prickle.Engine.Navigation;

/// <summary>How the baker treats the triangles of a source.</summary>
public enum NavMeshSourceKind
{
    /// <summary>Ground: walkable where the slope allows and the space above is clear; steep parts block.</summary>
    Surface,

    /// <summary>Blocks the space it occupies and is never walked on, even on top (trunks, walls, rocks).</summary>
    Obstacle,

    /// <summary>Water and the like: every cell it covers is unwalkable below its highest point.</summary>
    Water,
}
