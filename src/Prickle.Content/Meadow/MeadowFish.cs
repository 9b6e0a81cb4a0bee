using System.Numerics;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game.NPC;
using Prickle.Game.Tools;

namespace Prickle.Content.Meadow;

/// <summary>Fish in the pond, orange and silver, swimming under the floor the hedgehog swims on.</summary>
public static class MeadowFish
{
    public const string FishName = "Fish";
    public const int Count = 5;
    private const float Scale = 1.8f;

    /// <summary>How deep they cruise: below the swim floor, above the bowl's deepest part.</summary>
    public const float SwimDepth = 0.95f;

    /// <summary>Above this a fish heads down again: it keeps under the swim floor and out of the hedgehog's way.</summary>
    public static float MaxHeight => MeadowTerrain.WaterLevel - 0.75f;

    public static GameObject Build(MeadowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var root = kit.Group("Pond fish");
        var random = new SeededRandom(83);
        var looks = new[] { FishModel.Orange, FishModel.Silver };
        for (var i = 0; i < Count; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            var r = random.Range(1.5f, MeadowTerrain.PondRadius * 0.55f);
            var at = new Vector3(MeadowTerrain.PondCentre.X + MathF.Cos(a) * r, MeadowTerrain.WaterLevel - SwimDepth, MeadowTerrain.PondCentre.Y + MathF.Sin(a) * r);
            One(kit, root, looks[i % looks.Length], at, random.Range(0f, 360f));
        }
        return root;
    }

    private static void One(MeadowKit kit, GameObject root, Color scales, Vector3 at, float yaw)
    {
        var fish = kit.Group(FishName, root.Transform);
        fish.Transform.SetPositionAndRotation(at, Rotations.FromEuler(0, yaw, 0));
        // big enough to be seen through the water from the bank
        fish.Transform.LocalScale = new Vector3(Scale);
        var body = fish.AddComponent(new MeshRenderer { Mesh = FishModel.Body(scales), SharedMaterial = kit.Plain, CastShadows = false });
        fish.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        // reaching up past the swim floor, so a hedgehog swimming over it scares it
        MeadowKit.Collider(fish, new SphereCollider { Radius = 1.4f / Scale, IsTrigger = true }, MeadowLayers.Default);
        var animator = fish.AddComponent(new Animator { Controller = FishMotion.Controller(), IsVisible = () => body.IsVisible });
        var tail = kit.Group("Fish tail", fish.Transform);
        tail.Transform.LocalPosition = FishModel.TailJoint;
        tail.AddComponent(new MeshRenderer { Mesh = FishModel.Tail(scales), SharedMaterial = kit.Plain, CastShadows = false });
        animator.Bind(FishMotion.Tail, tail.Transform);
        fish.AddComponent(new OptimizeChecks { bodyRenderer = body, distanceCheck = 14f });
        fish.AddComponent(new Fish
        {
            animator = animator,
            maxHeightWater = MaxHeight,
            // the bowl and the jetty's posts stop a fish; the swim floor over it does not
            layerMask = PhysicsLayers.Mask(MeadowLayers.Ground, MeadowLayers.Default),
        });
    }
}
