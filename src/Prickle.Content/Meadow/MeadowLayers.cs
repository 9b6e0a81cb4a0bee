using Prickle.Engine.Physics;

namespace Prickle.Content.Meadow;

/// <summary>The physics layers of the meadow; the player's movement, digging and the navigation bake read them.</summary>
public static class MeadowLayers
{
    public const int Default = 0;
    public const int Water = 4;
    public const int Ground = 8;
    public const int Dirt = 9;
    public const int Player = 10;

    /// <summary>The invisible floor the hedgehog swims on, just under the pond's surface.</summary>
    public const int SwimFloor = 11;

    public const int Props = 12;

    /// <summary>What stops a climbing hedgehog but is never climbed: the meadow's invisible fence walls.</summary>
    public const int NoClimb = 13;

    /// <summary>What the hedgehog stands on and follows the slope of.</summary>
    public static int GroundMask => PhysicsLayers.Mask(Ground, Dirt, SwimFloor);

    public static int WaterMask => PhysicsLayers.Mask(Water);

    /// <summary>What a climbing hedgehog walks on or is stopped by: the ground, rocks, trunks and walls.</summary>
    public static int ClimbMask => PhysicsLayers.Mask(Default, Ground, Dirt, SwimFloor, NoClimb);

    public static int NoClimbMask => PhysicsLayers.Mask(NoClimb);

    public static int DirtMask => PhysicsLayers.Mask(Dirt);
}
