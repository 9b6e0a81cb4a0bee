using System.Numerics;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Meadow;

/// <summary>What every part of the meadow's builder shares: the scene, the ground, the materials, a seeded random and placing helpers.</summary>
public sealed class MeadowKit(Scene scene, MeadowTerrain terrain, ulong seed)
{
    private SeededRandom _random = new(seed);

    public Scene Scene { get; } = scene;

    public MeadowTerrain Terrain { get; } = terrain;

    /// <summary>Vertex-coloured, lit: nearly every model.</summary>
    public Material Plain { get; } = new("vertex colours");

    public Material WaterSurface { get; } = new("pond water") { Color = Palette.Water.WithAlpha(0.72f), Transparent = true };

    public float Range(float min, float max) => _random.Range(min, max);

    public GameObject Group(string name, Transform? parent = null) => parent is null ? Scene.CreateObject(name) : Scene.CreateObject(name, parent);

    /// <summary>A model standing on the ground at (x, z), turned by <paramref name="yawDegrees"/>.</summary>
    public GameObject Stand(string name, Mesh mesh, float x, float z, float yawDegrees, Transform? parent = null, bool shadows = true) =>
        Place(name, mesh, Terrain.OnGround(x, z), yawDegrees, parent, shadows);

    public GameObject Place(string name, Mesh mesh, Vector3 at, float yawDegrees, Transform? parent = null, bool shadows = true)
    {
        var obj = Group(name, parent);
        obj.Transform.SetPositionAndRotation(at, Rotations.FromEuler(0, yawDegrees, 0));
        obj.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = Plain, CastShadows = shadows });
        return obj;
    }

    public static T Collider<T>(GameObject on, T collider, int layer) where T : Collider
    {
        on.Layer = layer;
        return on.AddComponent(collider);
    }

    /// <summary>An emotion burst (hearts, anger, a splash) on its own object, <paramref name="height"/> over its creature.</summary>
    public static ParticleBurst Burst(GameObject creature, string name, ParticleBurst burst, float height)
    {
        ArgumentNullException.ThrowIfNull(creature);
        var obj = new GameObject(name, creature.Transform);
        obj.Transform.LocalPosition = new Vector3(0, height, 0);
        return obj.AddComponent(burst);
    }

    /// <summary>A trigger box on its own object, for areas the player walks into.</summary>
    public GameObject Area(string name, Vector3 centre, Vector3 size, int layer = MeadowLayers.Default, Transform? parent = null)
    {
        var obj = Group(name, parent);
        obj.Transform.Position = centre;
        Collider(obj, new BoxCollider { Size = size, IsTrigger = true }, layer);
        return obj;
    }

    /// <summary>A free spot on dry ground within <paramref name="radius"/> of <paramref name="centre"/>, away from the pond and the start.</summary>
    public Vector2 FreeSpot(Vector2 centre, float radius, float keepFromStart = 4f)
    {
        for (var tries = 0; ; tries++)
        {
            var a = Range(0f, MathF.Tau);
            var r = radius * MathF.Sqrt(Range(0f, 1f));
            var p = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            var onDirt = Array.Exists(MeadowPickups.DirtPatches, d => Vector2.Distance(d, p) < 2f);
            if (tries > 50 || (!MeadowTerrain.InPond(p.X, p.Y, 2f) && !onDirt && p.Length() > keepFromStart && MathF.Abs(p.X) < 55f && MathF.Abs(p.Y) < 55f))
                return p;
        }
    }
}
