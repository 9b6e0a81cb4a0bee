namespace Prickle.Engine.Navigation;

/// <summary>A walkable rectangle of cells [X0, X1) × [Z0, Z1) of one area, with its links.</summary>
internal struct NavPoly
{
    public int X0;
    public int Z0;
    public int X1;
    public int Z1;
    public byte Area;
    public int FirstLink;
    public int LinkCount;
    public int Component;
}

/// <summary>A passage from one polygon to a neighbour through the portal segment A–B (x, z).</summary>
internal struct NavLink
{
    public int To;
    public float AX;
    public float AZ;
    public float BX;
    public float BZ;
}
