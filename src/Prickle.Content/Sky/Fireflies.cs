using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Sky;

/// <summary>
/// A swarm of fireflies that comes out at night: each drifts on slow loops about its own spot,
/// a little above the grass or the water, and glows on and off at its own pace. By day the
/// swarm is switched off and costs nothing.
/// </summary>
public sealed class Fireflies : Behaviour, IFrameUpdate
{
    public SkyLook? sky;

    /// <summary>The swarm's lights, each with its spot, its pace and its phase.</summary>
    public List<(Transform Light, Vector3 Spot, float Pace, float Phase)> lights = [];

    public GameObject? swarm;

    public bool IsOut => swarm != null && swarm.ActiveSelf;

    public void OnFrame()
    {
        if (sky == null || swarm == null) return;
        var dark = sky.Darkness > 0.6f && sky.Weather.Falling < 0.5f;
        if (swarm.ActiveSelf != dark) swarm.SetActive(dark);
        if (!dark) return;
        var t = Time.GameTime;
        foreach (var (light, spot, pace, phase) in lights)
        {
            var a = t * pace + phase;
            light.Position = spot + new Vector3(0.6f * MathF.Sin(a * 0.7f), 0.2f * MathF.Sin(a * 1.3f + 1f), 0.6f * MathF.Cos(a * 0.5f));
            // on for a while, off for a while: a glow that swells and fades
            var glow = MathX.Clamp01(MathF.Sin(a * 1.9f) * 1.6f + 0.3f);
            light.LocalScale = new Vector3(glow);
        }
    }

    /// <summary>A swarm of <paramref name="count"/> over the disc of <paramref name="radius"/> round <paramref name="centre"/>, at the heights <paramref name="groundAt"/> gives.</summary>
    public static Fireflies Build(Scene scene, Transform parent, SkyLook sky, Vector2 centre, float radius, int count, Func<float, float, float> groundAt, ulong seed)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(groundAt);
        var root = scene.CreateObject("Fireflies", parent);
        var swarm = scene.CreateObject("Swarm", root.Transform);
        var body = new MeshBuilder { Color = Color.FromHex("#e9ff7a") }.Sphere(Vector3.Zero, 0.035f, 6, 4).Build("firefly");
        var material = SkyBodies.Glowing("firefly");
        var random = new SeededRandom(seed);
        var fireflies = root.AddComponent(new Fireflies { sky = sky, swarm = swarm });
        for (var i = 0; i < count; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            var r = radius * MathF.Sqrt(random.Value());
            var x = centre.X + r * MathF.Cos(a);
            var z = centre.Y + r * MathF.Sin(a);
            var spot = new Vector3(x, MathF.Max(groundAt(x, z), 0f) + random.Range(0.4f, 1.3f), z);
            var light = scene.CreateObject("Firefly", swarm.Transform);
            light.Transform.Position = spot;
            light.AddComponent(new MeshRenderer { Mesh = body, SharedMaterial = material, CastShadows = false });
            fireflies.lights.Add((light.Transform, spot, random.Range(0.5f, 1.1f), random.Range(0f, MathF.Tau)));
        }
        swarm.SetActive(false);
        return fireflies;
    }
}
