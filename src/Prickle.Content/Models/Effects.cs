/*
 * Builds a fresh particle description on each call, so a caller can adjust its burst without
 * changing another's; the heart texture is the one thing bursts share.
 */
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Models;

/// <summary>The looks of the creatures' particle moods: rising hearts, angry sparks, a water splash.</summary>
public static class Effects
{
    /// <summary>
    /// Made on the first read and then reused, so repeated heart bursts don't build the texture
    /// again.
    /// </summary>
    private static readonly Lazy<Texture2D> HeartTexture = new(MeadowModels.Heart);

    /// <summary>
    /// Negative gravity makes the hearts drift upward, and both colours share one RGB so that only
    /// the alpha fades.
    /// </summary>
    public static ParticleBurst Hearts() => new()
    {
        Texture = HeartTexture.Value,
        StartColor = Color.FromHex("#ff5d8f"),
        EndColor = Color.FromHex("#ff5d8f").WithAlpha(0f),
        Count = 6,
        Speed = 0.2f,
        Spread = 0.5f,
        Gravity = -0.1f,
        Lifetime = 1.3f,
        StartSize = 0.07f,
        EndSize = 0.04f,
    };

    public static ParticleBurst Angry() => new()
    {
        StartColor = Color.FromHex("#ff7a1a"),
        EndColor = Color.FromHex("#c0200f").WithAlpha(0f),
        Count = 10,
        Speed = 0.6f,
        Spread = 0.9f,
        Gravity = 0.8f,
        Lifetime = 0.6f,
        StartSize = 0.05f,
        EndSize = 0.02f,
    };

    /// <summary>
    /// Gravity 6 against speed 1.6 turns an upward drop after roughly 1.6 / 6 = 0.27, well inside
    /// its 0.7 lifetime, so it arcs back down.
    /// </summary>
    public static ParticleBurst WaterSplash() => new()
    {
        StartColor = Color.FromHex("#d8f0ff"),
        EndColor = Color.FromHex("#7fc4f0").WithAlpha(0f),
        Count = 16,
        Speed = 1.6f,
        Spread = 0.8f,
        Gravity = 6f,
        Lifetime = 0.7f,
        StartSize = 0.06f,
        EndSize = 0.03f,
    };
}
