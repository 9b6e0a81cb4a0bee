using System.Numerics;
using Prickle.Content.Models;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game;
using Prickle.Game.Audio;
using Prickle.Game.Player;

namespace Prickle.Content.Meadow;

/// <summary>Things to find and carry: coins, sticks and apples, the patches of soft earth to dig in, and the music box on the jetty.</summary>
public static class MeadowPickups
{
    public const int CoinCount = 15;

    public static readonly Vector2[] DirtPatches = [new(-9.9f, -4.9f), new(-20f, 22f), new(-3f, 42f), new(3f, 42f), new(0f, 45f)];

    public static void Build(MeadowKit kit)
    {
        Coins(kit);
        Carryables(kit);
        Dirt(kit);
        MusicBox(kit);
    }

    private static void Coins(MeadowKit kit)
    {
        var root = kit.Group("Coins");
        var mesh = WorldModels.Coin();
        var clip = Sounds.Coin();
        // a trail of coins leading the way to the grove, the pond and the clinic, the rest about the meadow
        var spots = new List<Vector2> { new(-4f, 1f), new(-14f, -9f), new(-17f, -12f), new(-31f, -16f), new(-32.2f, -8f), new(8f, 3f), new(22f, 2f) };
        while (spots.Count < CoinCount)
            spots.Add(kit.FreeSpot(Vector2.Zero, 45f, 6f));
        foreach (var p in spots)
            Coin(kit, mesh, clip, kit.Terrain.OnGround(p.X, p.Y), root.Transform);
    }

    /// <summary>A coin of 50 spinning over the ground at <paramref name="ground"/>, taken by the hedgehog touching it.</summary>
    public static GameObject Coin(MeadowKit kit, Mesh mesh, AudioClip clip, Vector3 ground, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var coin = kit.Place("Coin", mesh, ground + new Vector3(0, 0.3f, 0), kit.Range(0f, 360f), parent);
        MakeCoin(coin, clip);
        coin.AddComponent<Spin>();
        return coin;
    }

    /// <summary>Makes <paramref name="coin"/> a coin of 50 that the hedgehog collects by touching it.</summary>
    public static void MakeCoin(GameObject coin, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(coin);
        MeadowKit.Collider(coin, new SphereCollider { Radius = 0.25f, IsTrigger = true }, MeadowLayers.Props);
        var relay = coin.AddComponent(new OnTriggerAction());
        relay.CompareTagNames.Add("Player");
        coin.AddComponent(new CoinObject { count = 50, audioClipEat = clip });
    }

    private static void Carryables(MeadowKit kit)
    {
        var root = kit.Group("Carryables");
        var sticks = new[] { WorldModels.Stick(1), WorldModels.Stick(2) };
        var apple = WorldModels.Apple();
        var stickSpots = new List<Vector2> { new(0f, 6.2f), new(-2f, 7f), new(-24f, -20f), new(-20f, 14f) };
        while (stickSpots.Count < 10)
            stickSpots.Add(kit.FreeSpot(Vector2.Zero, 40f, 5f));
        for (var i = 0; i < stickSpots.Count; i++)
        {
            var p = stickSpots[i];
            var stick = kit.Place("Stick", sticks[i % 2], kit.Terrain.OnGround(p.X, p.Y) + new Vector3(0, 0.06f, 0), kit.Range(0f, 360f), root.Transform);
            Carryable(stick, new BoxCollider { Size = new Vector3(0.42f, 0.05f, 0.05f) }, 0.2f);
        }
        var appleSpots = new List<Vector2> { new(-5f, 2f), new(-25f, -28f), new(-27f, -31.5f), new(-23.5f, -29f) };
        while (appleSpots.Count < 9)
            appleSpots.Add(kit.FreeSpot(MeadowFood.Grove, 10f));
        foreach (var p in appleSpots)
        {
            var a = kit.Place("Apple", apple, kit.Terrain.OnGround(p.X, p.Y) + new Vector3(0, 0.09f, 0), kit.Range(0f, 360f), root.Transform);
            Carryable(a, new SphereCollider { Radius = 0.08f }, 0.15f);
        }
    }

    private static void Carryable(GameObject obj, Collider shape, float mass)
    {
        MeadowKit.Collider(obj, shape, MeadowLayers.Props);
        obj.AddComponent(new Rigidbody { Mass = mass, Drag = 0.3f, AngularDrag = 0.5f });
        obj.AddComponent<TakableObject>();
    }

    private static void Dirt(MeadowKit kit)
    {
        var root = kit.Group("Soft earth");
        foreach (var p in DirtPatches)
        {
            var size = new Vector2(2.6f, 2f);
            var at = kit.Terrain.OnGround(p.X, p.Y) - new Vector3(0, 0.015f, 0);
            var mesh = WorldModels.DirtPatch(size, (ulong)(p.X * 7 + p.Y), (x, z) => kit.Terrain.HeightAt(p.X + x, p.Y + z) - at.Y);
            var patch = kit.Place("Dirt patch", mesh, at, 0f, root.Transform, shadows: false);
            MeadowKit.Collider(patch, new BoxCollider { Size = new Vector3(size.X, 0.3f, size.Y), Center = new Vector3(0, -0.11f, 0) }, MeadowLayers.Dirt);
        }
    }

    /// <summary>What digging leaves behind: a small mound of earth.</summary>
    public static ObjectTemplate DirtMoundTemplate(Material material) => new("Dirt mound", mound =>
    {
        mound.AddComponent(new MeshRenderer { Mesh = WorldModels.DirtMound(), SharedMaterial = material, CastShadows = true });
    });

    private static void MusicBox(MeadowKit kit)
    {
        var mesh = WorldModels.MusicBox();
        var box = kit.Place("Music box", mesh, MeadowPond.MusicBoxPosition, 90f);
        // solid, so a hedgehog walking up to it stops there with its nose in the trigger; the box of
        // the whole mesh, open lid and all, so the camera is never let inside it
        MeadowKit.Collider(box, new BoxCollider { Size = mesh.Bounds.Extents * 2f, Center = mesh.Bounds.Center }, MeadowLayers.Default);
        var trigger = kit.Group("Music box trigger", box.Transform);
        MeadowKit.Collider(trigger, new SphereCollider { Radius = 0.45f, Center = new Vector3(0, 0.15f, 0), IsTrigger = true }, MeadowLayers.Props);
        trigger.AddComponent(new AudioSource { Clip = Sounds.MusicBoxTune(), Volume = 0.8f, Group = AudioGroup.Music });
        trigger.AddComponent(new Engine.Animation.Animator());
        trigger.AddComponent(new PlayAudioWhenTriggered { animator = trigger.GetComponent<Engine.Animation.Animator>() });
    }
}
