namespace Prickle.Engine.Navigation;

/// <summary>Area indices of the navigation mesh; an area mask has bit <c>i</c> set for area <c>i</c>.</summary>
public static class NavAreas
{
    /// <summary>Plain walkable ground: the area that mask 1 selects.</summary>
    public const int Walkable = 0;

    /// <summary>Never walkable: a source with this area carves the column beneath it (water).</summary>
    public const int NotWalkable = 1;

    public const int AllAreas = -1;

    public const int Count = 32;
}
