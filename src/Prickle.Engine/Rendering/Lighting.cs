using System.Numerics;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.Rendering;

/// <summary>
/// Light and air for one frame: the sun, the sky and ground ambient, distance fog, how much of the
/// sun a shadow takes away, and the game time the wind blows at (it stands still with the game).
/// </summary>
public readonly record struct Lighting(
    Vector3 SunDirection,
    Color SunColor,
    Color SkyAmbient,
    Color GroundAmbient,
    Color FogColor,
    float FogDensity,
    float ShadowStrength = 0.75f,
    float WindTime = 0f)
{
    /// <summary>Soft afternoon light over a meadow.</summary>
    public static Lighting Default => new(
        Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)),
        new Color(0.95f, 0.9f, 0.8f),
        new Color(0.46f, 0.52f, 0.62f),
        new Color(0.28f, 0.26f, 0.2f),
        new Color(0.72f, 0.82f, 0.92f),
        0.012f,
        0.75f);
}
