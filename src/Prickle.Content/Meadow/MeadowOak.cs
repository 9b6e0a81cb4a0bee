using System.Numerics;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Animation;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game.NPC;

namespace Prickle.Content.Meadow;

/// <summary>The old oak in the north-west, with a flock of sparrows hopping about its foot that fly up into it when the hedgehog comes near.</summary>
public static class MeadowOak
{
    public const string OakName = "Old oak";
    public const string SparrowName = "Sparrow";
    public const int SparrowCount = 6;

    /// <summary>A little north of the oak's place on the signpost, where no other tree crowds its crown.</summary>
    public static readonly Vector2 OakAt = new(-31f, 43f);

    /// <summary>How near the hedgehog comes before a sparrow takes off.</summary>
    public const float ShyDistance = 2.2f;

    private const float SparrowScale = 1.4f;

    public static GameObject Build(MeadowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var root = kit.Group("Old oak place");
        // the old crown gives to the wind a little less than the young trees'; the trunk and boughs stand
        var oak = kit.Stand(OakName, MeadowWind.Rooted(OakModel.Build(), OakModel.TrunkHeight, OakModel.CrownHeight + 2f, 0.8f), OakAt.X, OakAt.Y, 30f, root.Transform);
        oak.GetComponent<MeshRenderer>()!.SharedMaterial = MeadowWind.Swaying(kit.Plain);
        WinterSnowOn.Lay(kit, oak);
        MeadowKit.Collider(oak, new CapsuleCollider { Radius = OakModel.TrunkRadius, Height = OakModel.TrunkHeight + 1f, Center = new Vector3(0, (OakModel.TrunkHeight + 1f) / 2, 0) }, MeadowLayers.Default);
        Flock(kit, root);
        return root;
    }

    private static void Flock(MeadowKit kit, GameObject root)
    {
        var random = new SeededRandom(61);
        var meshes = new SparrowMeshes(SparrowModel.Body(), SparrowModel.Beak(), SparrowModel.Wing(left: true), SparrowModel.Wing(left: false), SparrowModel.Tail());
        var flaps = CreatureSounds.WingFlaps();
        for (var i = 0; i < SparrowCount; i++)
        {
            var a = i * MathF.Tau / SparrowCount + random.Range(-0.35f, 0.35f);
            var perch = random.Range(2.4f, 4f);
            var spot = OakAt + new Vector2(MathF.Sin(a), MathF.Cos(a)) * perch;
            // facing the trunk, as the flight's path is laid out
            var toTrunk = a * MathX.Rad2Deg + 180f;
            Sparrow(kit, root, meshes, flaps, CreatureSounds.Chirp((ulong)(i + 1)), spot, toTrunk, perch);
        }
    }

    private static void Sparrow(MeadowKit kit, GameObject root, SparrowMeshes meshes, AudioClip flaps, AudioClip chirp, Vector2 spot, float yaw, float perch)
    {
        var sparrow = kit.Group(SparrowName, root.Transform);
        sparrow.Transform.SetPositionAndRotation(kit.Terrain.OnGround(spot.X, spot.Y), Rotations.FromEuler(0, yaw, 0));
        MeadowKit.Collider(sparrow, new SphereCollider { Radius = ShyDistance, Center = new Vector3(0, 0.3f, 0), IsTrigger = true }, MeadowLayers.Default);
        var path = sparrow.AddComponent(new Animator { Controller = SparrowMotion.PathController() });
        path.SetFloat(SparrowMotion.PerchParameter, perch);
        sparrow.AddComponent(new AudioSource { Clip = flaps, Volume = 0.6f, SpatialBlend = 1f, MinDistance = 1.5f, MaxDistance = 25f });

        var flyer = kit.Group("Sparrow flyer", sparrow.Transform);
        // a little larger than life beside the hedgehog, so a flock reads from a few steps away
        flyer.Transform.LocalScale = new Vector3(SparrowScale);
        var look = flyer.AddComponent(new MeshRenderer { Mesh = meshes.Body, SharedMaterial = kit.Plain });
        path.Bind(SparrowMotion.Flyer, flyer.Transform);
        // out of view the flight still runs its events, but nobody needs the wings posed
        var body = flyer.AddComponent(new Animator { Controller = SparrowMotion.BodyController(), IsVisible = () => look.IsVisible });
        Part(kit, flyer, "Sparrow beak", meshes.Beak, SparrowModel.BeakJoint);
        body.Bind(SparrowMotion.WingLeft, Part(kit, flyer, "Sparrow wing", meshes.WingLeft, SparrowModel.WingJoint with { X = -SparrowModel.WingJoint.X }));
        body.Bind(SparrowMotion.WingRight, Part(kit, flyer, "Sparrow wing", meshes.WingRight, SparrowModel.WingJoint));
        body.Bind(SparrowMotion.Tail, Part(kit, flyer, "Sparrow tail", meshes.Tail, SparrowModel.TailJoint));
        flyer.AddComponent(new SparrowChirps { Source = flyer.AddComponent(new AudioSource { Clip = chirp, Volume = 0.5f, SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 22f }) });

        sparrow.AddComponent(new NpcSparrow { animatorBody = body });
    }

    private static Transform Part(MeadowKit kit, GameObject flyer, string name, Mesh mesh, Vector3 joint)
    {
        var part = kit.Group(name, flyer.Transform);
        part.Transform.LocalPosition = joint;
        part.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = kit.Plain, CastShadows = false });
        return part.Transform;
    }

    private sealed record SparrowMeshes(Mesh Body, Mesh Beak, Mesh WingLeft, Mesh WingRight, Mesh Tail);
}
