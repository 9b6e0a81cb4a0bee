namespace Prickle.Engine.Physics;

/// <summary>Where the last controller move touched something.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
