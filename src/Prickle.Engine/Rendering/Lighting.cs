using System.Numerics;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.Rendering;

/// <summary>
/// Light and air for one frame: the sun, the sky and ground ambient, distance fog, how much of the
/// sun a shadow takes away, and the game time the wind blows at (it stands still with the game);
/// then how wet the ground looks and the picture's grade (exposure, a tint, how grey).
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
    /// <summary>0 dry to 1 soaked: surfaces that face up darken a little and catch a sheen of the sky.</summary>
    public float Wetness { get; init; }

    /// <summary>Multiplies the whole lit picture; 1 leaves it as it is.</summary>
    public float Exposure { get; init; } = 1f;

    /// <summary>Multiplies each colour after <see cref="GradeGray"/> (white leaves it as it is).</summary>
    public Color GradeTint { get; init; } = Color.White;

    /// <summary>0 keeps the colours, 1 turns the picture to its brightness alone.</summary>
    public float GradeGray { get; init; }

    /// <summary>A colour as the grade shows it, as the shader grades what it draws (for the sky behind everything).</summary>
    public Color Graded(Color c)
    {
        var gray = c.R * 0.299f + c.G * 0.587f + c.B * 0.114f;
        return new Color(
            MathX.Lerp(c.R, gray, GradeGray) * GradeTint.R * Exposure,
            MathX.Lerp(c.G, gray, GradeGray) * GradeTint.G * Exposure,
            MathX.Lerp(c.B, gray, GradeGray) * GradeTint.B * Exposure,
            c.A);
    }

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
