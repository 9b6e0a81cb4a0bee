/*
 * Builds and tests layer masks held in the 32 bits of an int.
 */
namespace Prickle.Engine.Physics;

/// <summary>32 layers; a mask has bit <c>i</c> set for layer <c>i</c>.</summary>
public static class PhysicsLayers
{
    public const int Count = 32;

    public const int Everything = ~0;

    /// <summary>
    /// Layers 0 and 3 give 1 | 8 = 9; no layers give 0.
    /// </summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            if (layer is < 0 or >= Count)
                throw new ArgumentOutOfRangeException(nameof(layers), layer, "Layers are 0..31.");
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>
    /// The range test matters because C# shifts an int by the low five bits only: layer 32 would
    /// otherwise test bit 0.
    /// </summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < Count && (mask & (1 << layer)) != 0;
}
