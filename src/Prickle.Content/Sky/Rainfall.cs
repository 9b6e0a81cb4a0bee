using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Game.Environment;

namespace Prickle.Content.Sky;

/// <summary>
/// What falls from the sky near the camera: a box of rain streaks (or, in the winter, snowflakes)
/// round the camera, in two copies one above the other that slide down and wrap, so the fall never
/// ends and costs two draws whatever the weather's strength. It shows only while it rains or snows.
/// </summary>
public sealed class Rainfall : Behaviour, ICreated, IAfterFrame
{
    public const float BoxSize = 22f;
    public const float BoxHeight = 12f;
    public const float RainSpeed = 9f;
    public const float SnowSpeed = 1.1f;

    /// <summary>No piece falls closer than this to the box's upright middle line, where the camera is.</summary>
    public const float ClearRadius = 1.6f;

    public SkyLook? sky;
    public WeatherCycle? weather;
    public MeshRenderer[] rain = [];
    public MeshRenderer[] snow = [];

    private RenderSystem? render;

    /// <summary>Rain or snow is falling where the camera is.</summary>
    public bool IsFalling { get; private set; }

    public void OnCreated() => render = Engine.GetSystem<RenderSystem>();

    public void OnAfterFrame()
    {
        var strength = sky?.Weather.Falling ?? 0f;
        var snowing = weather?.Current == WeatherKind.Snow;
        IsFalling = strength > 0.05f;
        Show(rain, IsFalling && !snowing, strength, RainSpeed, 0.42f);
        Show(snow, IsFalling && snowing, strength, SnowSpeed, 0.95f);
    }

    private void Show(MeshRenderer[] copies, bool shown, float strength, float speed, float alpha)
    {
        if (copies.Length == 0) return;
        if (copies[0].GameObject.ActiveSelf != shown)
        {
            foreach (var copy in copies) copy.GameObject.SetActive(shown);
        }
        if (!shown || render!.MainCamera is not { } camera) return;
        var eye = camera.Transform.Position;
        var fallen = Time.GameTime * speed % BoxHeight;
        // snow drifts sideways as it falls
        var drift = speed < RainSpeed ? new Vector3(0.6f * MathF.Sin(Time.GameTime * 0.4f), 0f, 0.4f * MathF.Cos(Time.GameTime * 0.3f)) : Vector3.Zero;
        for (var i = 0; i < copies.Length; i++)
            copies[i].Transform.Position = eye + drift + new Vector3(0f, -BoxHeight / 2 - fallen + i * BoxHeight, 0f);
        copies[0].SharedMaterial!.Color = copies[0].SharedMaterial!.Color.WithAlpha(alpha * MathX.Clamp01(strength));
    }

    /// <summary>
    /// <paramref name="count"/> pieces scattered through a box <see cref="BoxSize"/> across and
    /// <see cref="BoxHeight"/> high over its middle: each two crossed squares seen from both sides.
    /// </summary>
    public static Mesh Pieces(string name, int count, Vector2 size, Color color, ulong seed)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder { Color = color };
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3(random.Range(-BoxSize / 2, BoxSize / 2), random.Range(0f, BoxHeight), random.Range(-BoxSize / 2, BoxSize / 2));
            // none right at the camera, where one streak would fill the view
            if (at.X * at.X + at.Z * at.Z < ClearRadius * ClearRadius)
            {
                i--;
                continue;
            }
            var a = random.Range(0f, MathF.PI);
            var across = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (size.X / 2);
            foreach (var side in new[] { across, new Vector3(-across.Z, 0f, across.X) })
            {
                var n = Vector3.Normalize(Vector3.Cross(side, Vector3.UnitY));
                foreach (var facing in new[] { n, -n })
                {
                    var v0 = b.AddVertex(at - side, facing, Vector2.Zero);
                    var v1 = b.AddVertex(at + side, facing, Vector2.UnitX);
                    var v2 = b.AddVertex(at + side + new Vector3(0, size.Y, 0), facing, Vector2.One);
                    var v3 = b.AddVertex(at - side + new Vector3(0, size.Y, 0), facing, Vector2.UnitY);
                    b.AddQuad(v0, v1, v2, v3);
                }
            }
        }
        return b.Build(name);
    }
}
