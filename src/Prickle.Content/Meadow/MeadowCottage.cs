using System.Numerics;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Navigation;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game;
using Prickle.Game.NPC;
using Prickle.Game.Tools;

namespace Prickle.Content.Meadow;

/// <summary>
/// The man's home in the north: the cottage behind the garden beds, its door facing south
/// toward them and the start, cabbages beside the beds, and the man strolling about his door.
/// </summary>
public static class MeadowCottage
{
    public const string ManName = "Man";
    public const string WaypointName = "Man waypoint";

    /// <summary>The cottage's middle: north of the beds, clear of the trees about it.</summary>
    public static readonly Vector2 CottageAt = new(1.5f, 50f);

    /// <summary>Where the man starts and strolls about: on the path before his door.</summary>
    public static readonly Vector2 ManHome = new(1.5f, 47.2f);

    /// <summary>He keeps to his garden and the grass about it.</summary>
    public const float WanderRange = 9f;

    public static GameObject Build(MeadowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var root = kit.Group("Cottage");
        var house = kit.Stand("Cottage house", CottageModel.Build(), CottageAt.X, CottageAt.Y, 180f, root.Transform);
        MeadowKit.Collider(house, new BoxCollider { Size = new Vector3(CottageModel.Width, CottageModel.WallHeight + CottageModel.RoofRise, CottageModel.Depth), Center = new Vector3(0, (CottageModel.WallHeight + CottageModel.RoofRise) / 2, 0) }, MeadowLayers.Default);
        WinterSnowOn.Lay(kit, house);
        Cabbages(kit, root);
        BuildMan(kit, root);
        return root;
    }

    private static void Cabbages(MeadowKit kit, GameObject root)
    {
        var random = new SeededRandom(45);
        var meshes = new[] { CottageModel.Cabbage(1), CottageModel.Cabbage(2), CottageModel.Cabbage(3) };
        // two rows along the beds' east side, where the digging leaves them be
        for (var i = 0; i < 10; i++)
        {
            var x = 5.3f + (i % 2) * 0.6f + random.Range(-0.08f, 0.08f);
            var z = 41.2f + (i / 2) * 0.85f + random.Range(-0.08f, 0.08f);
            var cabbage = kit.Stand("Cabbage", meshes[i % 3], x, z, random.Range(0f, 360f), root.Transform, shadows: false);
            cabbage.Transform.LocalScale = new Vector3(random.Range(0.85f, 1.15f));
        }
    }

    private static void BuildMan(MeadowKit kit, GameObject root)
    {
        var man = kit.Group(ManName, root.Transform);
        man.Transform.SetPositionAndRotation(kit.Terrain.OnGround(ManHome.X, ManHome.Y), Rotations.FromEuler(0, 180f, 0));
        // solid where he stands, and a wider trigger for the hedgehog reaching him
        MeadowKit.Collider(man, new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) }, MeadowLayers.Default);
        man.AddComponent(new CapsuleCollider { Radius = 1.2f, Height = 2.4f, Center = new Vector3(0, 1.2f, 0), IsTrigger = true });
        man.AddComponent(new OnTriggerAction { CompareTagNames = ["Player"] });
        man.AddComponent(new NavMeshAgent { Speed = 1.1f, Acceleration = 4f, AngularSpeed = 240f, Radius = 0.35f, StoppingDistance = 0.2f });
        var animator = man.AddComponent(new Animator { Controller = ManMotion.Controller() });

        // the parts hang under one model root, which follows the slope of the ground he stands on
        var model = kit.Group("Man model", man.Transform);
        var body = kit.Group("Man body", model.Transform);
        var bodyRenderer = body.AddComponent(new MeshRenderer { Mesh = ManModel.Body(), SharedMaterial = kit.Plain });
        animator.IsVisible = () => bodyRenderer.IsVisible;
        animator.Bind(ManMotion.Body, body.Transform);
        var leg = ManModel.Leg();
        foreach (var (part, side) in new[] { (ManMotion.LegLeft, -1f), (ManMotion.LegRight, 1f) })
        {
            var limb = kit.Group("Man leg", model.Transform);
            limb.Transform.LocalPosition = new Vector3(side * ManModel.HipWidth, ManModel.HipHeight, 0);
            limb.AddComponent(new MeshRenderer { Mesh = leg, SharedMaterial = kit.Plain });
            animator.Bind(part, limb.Transform);
        }
        var arm = ManModel.Arm();
        foreach (var (part, side) in new[] { (ManMotion.ArmLeft, -1f), (ManMotion.ArmRight, 1f) })
        {
            var limb = kit.Group("Man arm", body.Transform);
            limb.Transform.LocalPosition = new Vector3(side * ManModel.ShoulderWidth, ManModel.ShoulderHeight, 0);
            limb.AddComponent(new MeshRenderer { Mesh = arm, SharedMaterial = kit.Plain });
            animator.Bind(part, limb.Transform);
        }

        // hidden until a mission asks for him
        var waypoint = kit.Group(WaypointName, man.Transform);
        waypoint.Transform.LocalPosition = new Vector3(0, 2.3f, 0);
        waypoint.AddComponent(new MeshRenderer { Mesh = ManModel.Waypoint(), SharedMaterial = kit.Plain, CastShadows = false });
        waypoint.AddComponent(new Spin());
        waypoint.SetActive(false);

        man.AddComponent(new NpcMan { waypoint = waypoint, botRenderer = bodyRenderer, maxRangeWander = WanderRange });
        model.AddComponent(new RotateToGround { bodyRenderer = bodyRenderer, groundMask = MeadowLayers.GroundMask });
        man.AddComponent(new NpcAnimation { animator = animator });
    }
}
