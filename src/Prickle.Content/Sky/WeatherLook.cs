using Prickle.Engine.Mathematics;
using Prickle.Game.Environment;

namespace Prickle.Content.Sky;

/// <summary>
/// What each weather does to the clear sky's look: how far the sky and the air turn to its own
/// grey, how much of the light and the shadows stay, how thick the fog is and how wet the ground.
/// </summary>
public readonly record struct WeatherLook(Color Grey, float GreyAmount, float LightLeft, float ShadowLeft, float FogDensity, float Wetness, float Falling)
{
    public static WeatherLook Of(WeatherKind kind) => kind switch
    {
        WeatherKind.Cloudy => new(Color.FromHex("#9ea8b3"), 0.55f, 0.55f, 0.4f, 0.014f, 0f, 0f),
        WeatherKind.Rain => new(Color.FromHex("#6d7884"), 0.75f, 0.35f, 0.2f, 0.022f, 1f, 1f),
        WeatherKind.Fog => new(Color.FromHex("#d3dadf"), 0.8f, 0.6f, 0.35f, 0.075f, 0.15f, 0f),
        WeatherKind.Snow => new(Color.FromHex("#c4ccd6"), 0.7f, 0.5f, 0.3f, 0.026f, 0f, 1f),
        _ => new(Color.White, 0f, 1f, 1f, 0.012f, 0f, 0f),
    };

    public static WeatherLook Lerp(WeatherLook a, WeatherLook b, float t) => new(
        Color.Lerp(a.Grey, b.Grey, t), MathX.Lerp(a.GreyAmount, b.GreyAmount, t), MathX.Lerp(a.LightLeft, b.LightLeft, t),
        MathX.Lerp(a.ShadowLeft, b.ShadowLeft, t), MathX.Lerp(a.FogDensity, b.FogDensity, t), MathX.Lerp(a.Wetness, b.Wetness, t), MathX.Lerp(a.Falling, b.Falling, t));

    /// <summary>A sky or air colour under this weather; by night the grey darkens with what it covers.</summary>
    public Color Over(Color clear)
    {
        var brightness = MathF.Max(clear.R, MathF.Max(clear.G, clear.B));
        var grey = Grey * MathX.Clamp01(brightness * 1.25f);
        return Color.Lerp(clear, grey with { A = clear.A }, GreyAmount);
    }
}
