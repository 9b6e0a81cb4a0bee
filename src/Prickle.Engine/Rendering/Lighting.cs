using System.Numerics;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.Rendering;

/// <summary>Light and air for one frame: the sun, the sky and ground ambient, and distance fog.</summary>
public readonly record struct Lighting(
    Vector3 SunDirection,
    Color SunColor,
    Color SkyAmbient,
    Color GroundAmbient,
    Color FogColor,
    float FogDensity)
{
    /// <summary>Soft afternoon light over a meadow.</summary>
    public static Lighting Default => new(
        Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)),
        new Color(1f, 0.95f, 0.85f),
        new Color(0.55f, 0.62f, 0.75f),
        new Color(0.30f, 0.28f, 0.22f),
        new Color(0.72f, 0.82f, 0.92f),
        0.012f);
}
