using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Game.Environment;
using Prickle.Game.Settings;

namespace Prickle.Content.Sky;

/// <summary>
/// Lights the meadow by the time of day and the weather, after everything has moved in the frame:
/// the sun crosses from the east at six to the west at eighteen and the moon crosses the night
/// opposite it; the light comes from whichever is up (its colour, strength and the shadows' with
/// it), and the sky behind everything, the ambient from above and below and the fog follow
/// <see cref="SkyPalette"/>, greyed by the weather's <see cref="WeatherLook"/>. The ambient never
/// falls below the night's brightness floor from the settings. The sun's and the moon's discs
/// and the stars stay round the camera, far off.
/// </summary>
public sealed class SkyLook : Behaviour, ICreated, IFirstFrame, IAfterFrame
{
    /// <summary>How far from the camera the sun, the moon and the stars are drawn (inside the camera's far clip).</summary>
    public const float SkyDistance = 170f;

    private const float ShadowStrength = 0.75f;
    private static readonly Vector3 East = Vector3.UnitX;
    private static readonly Vector3 South = new(0f, 0f, -0.45f);

    public DayCycle? day;
    public WeatherCycle? weather;
    public Light? sun;
    public GameObject? sunDisc;
    public GameObject? moonDisc;
    public MeshRenderer? stars;

    private RenderSystem? render;
    private GameSettings? settings;
    private Camera? camera;

    /// <summary>The weather's look this frame, faded from the last weather to the current one.</summary>
    public WeatherLook Weather { get; private set; } = WeatherLook.Of(WeatherKind.Clear);

    /// <summary>0 by day to 1 at full night: what the stars, fireflies and lit windows follow.</summary>
    public float Darkness { get; private set; }

    public void OnCreated()
    {
        render = Engine.GetSystem<RenderSystem>();
        settings = Engine.GetSystem<GameSettings>();
    }

    public void OnFirstFrame() => camera = render!.MainCamera;

    public void OnAfterFrame()
    {
        if (day == null) return;
        camera ??= render!.MainCamera;
        var hours = day.Hours;
        var look = SkyPalette.At(hours);
        Weather = weather == null ? WeatherLook.Of(WeatherKind.Clear)
            : WeatherLook.Lerp(WeatherLook.Of(weather.Previous), WeatherLook.Of(weather.Current), weather.Blend);
        Darkness = look.Stars;

        var toSun = ToSun(hours);
        var toMoon = Vector3.Normalize(new Vector3(-toSun.X, -toSun.Y, toSun.Z));
        var sunUp = toSun.Y > 0f;
        var toLight = sunUp ? toSun : toMoon;
        // the light fades out as its body meets the horizon, so the change from sun to moon shows no jump of the shadows
        var rise = MathX.SmoothStep(0f, 0.15f, MathF.Abs(toSun.Y));
        // a low light casts shadows across the whole meadow: it is kept at least this high
        toLight = Vector3.Normalize(new Vector3(toLight.X, MathF.Max(toLight.Y, 0.3f), toLight.Z));

        var w = Weather;
        if (sun != null)
        {
            sun.Transform.Rotation = Rotations.LookRotation(-toLight);
            sun.Color = look.Light;
            sun.Intensity = look.LightStrength * w.LightLeft * rise;
        }
        var air = render!.Settings;
        var (skyAmbient, groundAmbient) = Floored(w.Over(look.SkyAmbient), w.Over(look.GroundAmbient));
        air.SkyAmbient = skyAmbient;
        air.GroundAmbient = groundAmbient;
        air.FogColor = w.Over(look.Fog);
        air.FogDensity = w.FogDensity;
        air.ShadowStrength = ShadowStrength * w.ShadowLeft * rise * (sunUp ? 1f : 0.6f);
        air.Wetness = w.Wetness;
        if (camera != null) camera.ClearColor = w.Over(look.Sky);

        var eye = camera != null ? camera.Transform.Position : Transform.Position;
        var clouds = 1f - w.GreyAmount;
        Place(sunDisc, eye, toSun, toSun.Y > -0.08f && clouds > 0.3f);
        Place(moonDisc, eye, toMoon, toMoon.Y > -0.08f && clouds > 0.3f && Darkness > 0.05f);
        if (stars != null)
        {
            var shown = Darkness * clouds;
            stars.GameObject.SetActive(shown > 0.02f);
            stars.Transform.Position = eye;
            stars.SharedMaterial!.Color = Color.White.WithAlpha(shown);
        }
    }

    /// <summary>Towards the sun at <paramref name="hours"/>: rising in the east at six, highest in the south at noon, setting in the west at eighteen.</summary>
    public static Vector3 ToSun(float hours)
    {
        var angle = (hours - 6f) / 12f * MathF.PI;
        return Vector3.Normalize(East * MathF.Cos(angle) + Vector3.UnitY * MathF.Sin(angle) + South);
    }

    /// <summary>The brightness floor of the night: the sky's ambient is raised to it, the ground's with it.</summary>
    public static float FloorOf(NightBrightness brightness) => brightness switch
    {
        NightBrightness.Brighter => 0.38f,
        NightBrightness.Brightest => 0.5f,
        _ => 0.26f,
    };

    private (Color Sky, Color Ground) Floored(Color sky, Color ground)
    {
        var floor = FloorOf(settings!.Data.nightBrightness);
        var luma = sky.R * 0.299f + sky.G * 0.587f + sky.B * 0.114f;
        if (luma >= floor || luma <= 0f) return (sky, ground);
        var k = floor / luma;
        return (sky * k, ground * k);
    }

    private static void Place(GameObject? disc, Vector3 eye, Vector3 toward, bool shown)
    {
        if (disc == null) return;
        disc.SetActive(shown);
        // turned so its near side (the moon's seas) faces the camera
        if (shown) disc.Transform.SetPositionAndRotation(eye + toward * SkyDistance, Rotations.LookRotation(toward));
    }
}
