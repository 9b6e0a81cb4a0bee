using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Models;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Navigation;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game;
using Prickle.Game.NPC;
using Prickle.Game.Player;
using Prickle.Game.Saving;

namespace Prickle.Content.Meadow;

/// <summary>
/// The girl hedgehog at her home in the flower meadow, the flowers to bring her, her child's
/// template, and the hedgehog's side of it all: the sensor that tells it she is near and the wife buttons.
/// </summary>
public static class MeadowGirl
{
    public const string Name = "Girl hedgehog";
    public const string ChildName = "Hedgehog child";

    /// <summary>Her entry in the save; it never changes, or old saves would lose her.</summary>
    public const string SaveId = "c1a7e3d2-5f84-4b9e-8d21-6e0f3a9b47c5";

    /// <summary>Her home, beside the flowers, turned toward the start so a hedgehog coming from there sees her face.</summary>
    public static readonly Vector2 Home = new(32f, -37f);

    public const float Facing = -41f;

    /// <summary>The hedgehog meets her this close, about a body length, so walking past asks nothing.</summary>
    public const float MeetRadius = 0.7f;

    /// <summary>The wife buttons show within this distance of her.</summary>
    public const float NearRadius = 3f;

    public const float ChildScale = 0.5f;

    public static NpcGirl Build(MeadowKit kit, GameObject player, LevelHud hud)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(hud);
        MeadowFlowers.Build(kit);
        var root = kit.Group("Girl's home");
        var home = kit.Terrain.OnGround(Home.X, Home.Y);
        kit.Place("Nest", GirlModel.Nest(), home, Facing, root.Transform);
        var facing = Rotations.FromEuler(0, Facing, 0);
        var spot = kit.Group("Child spot", root.Transform);
        spot.Transform.SetPositionAndRotation(kit.Terrain.OnGround(Home.X - 0.4f, Home.Y + 0.3f), facing);

        var front = Home + new Vector2(MathF.Sin(Facing * MathX.Deg2Rad), MathF.Cos(Facing * MathX.Deg2Rad)) * 0.9f;
        var girl = kit.Group(Name);
        girl.Transform.SetPositionAndRotation(kit.Terrain.OnGround(front.X, front.Y), facing);
        var (body, animator) = Creature(girl, kit.Plain, 1f);
        girl.Tag = NpcGirl.WifeTag;
        girl.AddComponent(new CapsuleCollider { Radius = HedgehogBuilder.Radius, Height = HedgehogBuilder.Height, Center = new Vector3(0, HedgehogBuilder.Height / 2, 0) });
        var sensor = kit.Group("Meeting sensor", girl.Transform);
        MeadowKit.Collider(sensor, new SphereCollider { Radius = MeetRadius, IsTrigger = true }, MeadowLayers.Player);
        girl.AddComponent(new OnTriggerAction { CompareTagNames = ["Player"] });
        girl.AddComponent(new PlayerHealth());
        HealthBarView.Attach(girl, body, 0.45f);
        var emotions = girl.AddComponent(new PlayerEmotions
        {
            particlesystemHearts = MeadowKit.Burst(girl, "Hearts", Effects.Hearts(), 0.4f),
            particlesystemAngry = MeadowKit.Burst(girl, "Angry", Effects.Angry(), 0.4f),
        });
        girl.AddComponent(new NpcAnimation { animator = animator, playerEmotions = emotions });
        girl.AddComponent<PlayerHealthAnim>();
        var child = ChildTemplate(kit.Plain);
        var npc = girl.AddComponent(new NpcGirl { imageMarried = WifePictures.Heart(256), placeForChild = spot, childTemplate = child, playerEmotions = emotions });
        girl.AddComponent(new SaveSystemComponent { m_ID = SaveId });

        WireHedgehog(kit, player, hud);
        return npc;
    }

    /// <summary>The child: a small one of the two, following whoever its follow is started on.</summary>
    public static ObjectTemplate ChildTemplate(Material material) => new(ChildName, child =>
    {
        var (_, animator) = Creature(child, material, ChildScale);
        child.AddComponent(new NpcAnimation { animator = animator });
    });

    private static void WireHedgehog(MeadowKit kit, GameObject player, LevelHud hud)
    {
        var sensor = kit.Group("Wife sensor");
        sensor.Transform.Position = player.Transform.Position;
        MeadowKit.Collider(sensor, new SphereCollider { Radius = NearRadius, IsTrigger = true }, MeadowLayers.Player);
        sensor.AddComponent(new StayWith { Target = player.Transform });
        var relay = sensor.AddComponent(new OnTriggerAction { CompareTagNames = [NpcGirl.WifeTag] });
        player.AddComponent(new PlayerWifeController { wifeControls = hud.WifeControls, onTriggerAction = relay });
        var input = player.GetComponent<InputManager>();
        if (input != null) input.wifeButtonController = hud.WifeButtons;
    }

    /// <summary>Her look, walk and agent at <paramref name="scale"/>: 1 for her, less for the child.</summary>
    private static (Renderer Body, Animator Animator) Creature(GameObject owner, Material material, float scale)
    {
        owner.Layer = MeadowLayers.Props;
        var built = HedgehogBuilder.BuildModel(owner.Transform, material, GirlModel.Body(), GirlModel.Leg());
        built.Root.Transform.LocalScale = new Vector3(scale);
        var look = built.Body.GetComponent<MeshRenderer>()!;
        var animator = HedgehogAnimation.Attach(owner, built);
        // nobody sees a pose out of view
        animator.IsVisible = () => look.IsVisible;
        // a little quicker than the hedgehog's run, so she keeps up with it
        owner.AddComponent(new NavMeshAgent { Speed = 5.5f, AngularSpeed = 540f, Acceleration = 25f, Radius = 0.15f * scale });
        owner.AddComponent<NpcFollow>();
        return (look, animator);
    }
}
