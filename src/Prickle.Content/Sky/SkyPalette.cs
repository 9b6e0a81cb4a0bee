using Prickle.Engine.Mathematics;

namespace Prickle.Content.Sky;

/// <summary>
/// The colours of the meadow's sky through a clear day, by the hour: a deep blue night, a rose
/// and peach dawn, the soft blue day, a copper and violet dusk. Between two keys the colours ease
/// from one to the next, so dawn and dusk are colours of their own, not a fade from day to night.
/// </summary>
public static class SkyPalette
{
    /// <summary>One moment of the sky: the sky behind everything, the air's fog, the light (sun or moon) and the ambient from above and below; how much the stars show.</summary>
    public readonly record struct Look(Color Sky, Color Fog, Color Light, float LightStrength, Color SkyAmbient, Color GroundAmbient, float Stars)
    {
        public static Look Lerp(Look a, Look b, float t) => new(
            Color.Lerp(a.Sky, b.Sky, t), Color.Lerp(a.Fog, b.Fog, t), Color.Lerp(a.Light, b.Light, t), MathX.Lerp(a.LightStrength, b.LightStrength, t),
            Color.Lerp(a.SkyAmbient, b.SkyAmbient, t), Color.Lerp(a.GroundAmbient, b.GroundAmbient, t), MathX.Lerp(a.Stars, b.Stars, t));
    }

    private static readonly Look Night = new(C("#0c1733"), C("#1a2644"), C("#a9bde8"), 0.42f, C("#3b4d7a"), C("#22212c"), 1f);
    private static readonly Look Dawn = new(C("#e9a58c"), C("#efc0a6"), C("#ffb98a"), 0.7f, C("#8e84a6"), C("#4c3c34"), 0.15f);
    private static readonly Look Morning = new(C("#b4d2ec"), C("#cfdfe9"), C("#fff0d8"), 0.95f, C("#7a8aa0"), C("#463f32"), 0f);
    private static readonly Look Noon = new(C("#a9cbe8"), C("#b9d3e6"), C("#fff1d6"), 1.05f, new Color(0.46f, 0.52f, 0.62f), new Color(0.28f, 0.26f, 0.2f), 0f);
    private static readonly Look Afternoon = new(C("#a4c3e0"), C("#c3d3de"), C("#ffe6bd"), 1f, new Color(0.46f, 0.5f, 0.58f), new Color(0.3f, 0.26f, 0.2f), 0f);
    private static readonly Look Dusk = new(C("#c86f58"), C("#a8707e"), C("#ff8f52"), 0.62f, C("#6e5a84"), C("#3e2c2c"), 0.2f);

    // hours of the keys, in order round the day; the last wraps to the first
    private static readonly (float Hour, Look Look)[] Keys =
    [
        (4.6f, Night), (6f, Dawn), (7.4f, Morning), (12f, Noon), (16.5f, Afternoon), (19f, Dusk), (20.4f, Night),
    ];

    public static Look At(float hours)
    {
        var h = Prickle.Game.Environment.DayCycle.Wrap(hours);
        for (var i = 0; i < Keys.Length; i++)
        {
            var (fromHour, from) = Keys[i];
            var (toHour, to) = Keys[(i + 1) % Keys.Length];
            if (toHour < fromHour) toHour += 24f;
            var at = h < fromHour ? h + 24f : h;
            if (at >= fromHour && at < toHour) return Look.Lerp(from, to, MathX.SmoothStep(0f, 1f, (at - fromHour) / (toHour - fromHour)));
        }
        return Night;
    }

    private static Color C(string hex) => Color.FromHex(hex);
}
