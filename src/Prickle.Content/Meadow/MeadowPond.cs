using System.Numerics;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Meadow;

/// <summary>
/// The pond in the west: its surface, the water volume the hedgehog and the camera test against,
/// a floor just under the surface that the hedgehog swims on, reeds round the shore, and the
/// jetty reaching in from the east with the music box at its end.
/// </summary>
public static class MeadowPond
{
    /// <summary>How far under the surface the hedgehog's feet are while it swims: its back stays out of the water.</summary>
    public const float SwimDepth = 0.22f;

    public const float JettyDeck = 0.3f;

    public const float JettyLength = 8f;

    public const float JettyWidth = 1.4f;

    /// <summary>Where the jetty leaves the east bank; it reaches west, over the water, from here.</summary>
    public static Vector3 JettyStart => new(MeadowTerrain.PondCentre.X + MeadowTerrain.PondRadius + 1.5f, JettyDeck, MeadowTerrain.PondCentre.Y);

    /// <summary>On the deck's last planks, with room before it for the hedgehog to stand and play it.</summary>
    public static Vector3 MusicBoxPosition => JettyStart - new Vector3(JettyLength - 0.5f, 0, 0);

    public static GameObject Build(MeadowKit kit)
    {
        var root = kit.Group("Pond");
        var c = MeadowTerrain.PondCentre;
        var level = MeadowTerrain.WaterLevel;
        var r = MeadowTerrain.PondRadius;

        var surface = kit.Group("Water surface", root.Transform);
        surface.Transform.Position = new Vector3(c.X, level, c.Y);
        surface.AddComponent(new MeshRenderer { Mesh = WorldModels.WaterSurface(r + 0.6f), SharedMaterial = kit.WaterSurface });

        // the volume stops just under the surface so a hedgehog on the dry bank is never "in water"
        var volumeTop = level - 0.04f;
        var depth = MeadowTerrain.PondDepth + 1f;
        kit.Area("Water", new Vector3(c.X, volumeTop - depth / 2, c.Y), new Vector3(2 * r, depth, 2 * r), MeadowLayers.Water, root.Transform);

        var floor = kit.Group("Swim floor", root.Transform);
        floor.Transform.Position = new Vector3(c.X, level - SwimDepth - 0.25f, c.Y);
        MeadowKit.Collider(floor, new BoxCollider { Size = new Vector3(2 * r, 0.5f, 2 * r) }, MeadowLayers.SwimFloor);

        var reeds = new[] { WorldModels.Reeds(1), WorldModels.Reeds(2) };
        for (var i = 0; i < 22; i++)
        {
            var a = kit.Range(0f, MathF.Tau);
            // not on the jetty's side
            if (MathF.Abs(MathF.Sin(a)) < 0.25f && MathF.Cos(a) > 0) continue;
            var d = r + kit.Range(-1.2f, 0.8f);
            var x = c.X + MathF.Cos(a) * d;
            var z = c.Y + MathF.Sin(a) * d;
            kit.Place("Reeds", reeds[i % 2], new Vector3(x, MathF.Max(kit.Terrain.HeightAt(x, z), level - 0.3f), z), kit.Range(0f, 360f), root.Transform, shadows: false);
        }

        Jetty(kit, root);
        return root;
    }

    private static void Jetty(MeadowKit kit, GameObject root)
    {
        var jetty = kit.Place("Jetty", WorldModels.Jetty(JettyLength, JettyWidth), JettyStart, -90f, root.Transform);
        var deck = kit.Group("Jetty deck", jetty.Transform);
        deck.Transform.LocalPosition = new Vector3(0, -0.05f, JettyLength / 2);
        MeadowKit.Collider(deck, new BoxCollider { Size = new Vector3(JettyWidth, 0.1f, JettyLength) }, MeadowLayers.Ground);
        // the posts stop a swimmer and the camera alike: without them the view sinks into the wood
        foreach (var foot in WorldModels.JettyPosts(JettyLength, JettyWidth))
        {
            var post = kit.Group("Jetty post", jetty.Transform);
            post.Transform.LocalPosition = foot;
            MeadowKit.Collider(post, new CapsuleCollider { Radius = WorldModels.JettyPostRadius, Height = WorldModels.JettyPostHeight, Center = new Vector3(0, WorldModels.JettyPostHeight / 2, 0) }, MeadowLayers.Default);
        }
        // a ramp up from the bank, so the hedgehog walks onto the deck
        var ramp = kit.Group("Jetty ramp", jetty.Transform);
        ramp.Transform.LocalPosition = new Vector3(0, -0.2f, -0.9f);
        ramp.Transform.LocalRotation = Engine.Mathematics.Rotations.FromEuler(-14f, 0, 0);
        MeadowKit.Collider(ramp, new BoxCollider { Size = new Vector3(JettyWidth, 0.1f, 2f) }, MeadowLayers.Ground);
        ramp.AddComponent(new MeshRenderer { Mesh = new Toolkit.MeshBuilder { Color = Palette.Wood }.Box(Vector3.Zero, new Vector3(JettyWidth, 0.08f, 2f)).Build("jetty ramp", flat: true), SharedMaterial = kit.Plain });
    }
}
