using Prickle.Engine.Mathematics;
namespace Prickle.Engine.Rendering;

/// <summary>The air of the world: ambient light and fog, set by the scene builders.</summary>
public sealed class RenderSettings
{
    public Color SkyAmbient { get; set; } = Lighting.Default.SkyAmbient;

    public Color GroundAmbient { get; set; } = Lighting.Default.GroundAmbient;

    public Color FogColor { get; set; } = Lighting.Default.FogColor;

    /// <summary>0 turns fog off; 0.012 hides the far edge of a 120-unit meadow.</summary>
    public float FogDensity { get; set; } = Lighting.Default.FogDensity;

    /// <summary>How much of the sunlight a shadow takes away, 0 (no shadows) to 1.</summary>
    public float ShadowStrength { get; set; } = Lighting.Default.ShadowStrength;

    /// <summary>0 dry to 1 soaked (see <see cref="Lighting.Wetness"/>).</summary>
    public float Wetness { get; set; }

    /// <summary>The picture's grade: exposure, tint and greyness (see <see cref="Lighting"/>).</summary>
    public float Exposure { get; set; } = 1f;

    public Color GradeTint { get; set; } = Color.White;

    public float GradeGray { get; set; }

    /// <summary>Shadows fall within this many units of the middle of the view (half the shadowed square).</summary>
    public float ShadowDistance { get; set; } = 10f;

    /// <summary>
    /// Waits for the GPU after each pass, so <see cref="RenderSystem.LastPasses"/> tells each pass's
    /// own cost (the frame figures turn it on while they are written; it costs a little frame rate).
    /// </summary>
    public bool FinishPasses { get; set; }
}
