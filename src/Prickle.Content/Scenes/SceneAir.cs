using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Scenes;

/// <summary>
/// The air of a scene's world (ambient light, fog and the reach of shadows), set whenever it shows:
/// the menu and the level take turns over one renderer, and each must look as it was made to.
/// </summary>
public sealed class SceneAir : Behaviour, IEnabled
{
    public Color SkyAmbient { get; set; } = Lighting.Default.SkyAmbient;

    public Color GroundAmbient { get; set; } = Lighting.Default.GroundAmbient;

    public Color FogColor { get; set; } = Lighting.Default.FogColor;

    public float FogDensity { get; set; } = Lighting.Default.FogDensity;

    public float ShadowStrength { get; set; } = Lighting.Default.ShadowStrength;

    public float ShadowDistance { get; set; } = 10f;

    public void OnEnabled()
    {
        var settings = Engine.GetSystem<RenderSystem>().Settings;
        settings.SkyAmbient = SkyAmbient;
        settings.GroundAmbient = GroundAmbient;
        settings.FogColor = FogColor;
        settings.FogDensity = FogDensity;
        settings.ShadowStrength = ShadowStrength;
        settings.ShadowDistance = ShadowDistance;
        // the meadow's weather and a picture's grade do not follow into another world
        settings.Wetness = 0f;
        settings.Exposure = 1f;
        settings.GradeTint = Color.White;
        settings.GradeGray = 0f;
    }
}
