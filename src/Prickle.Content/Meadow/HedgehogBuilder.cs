using System.Numerics;
using Prickle.Content.Models;
using Prickle.Engine.Animation;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game;
using Prickle.Game.Effects;
using Prickle.Game.Player;

namespace Prickle.Content.Meadow;

/// <summary>The hedgehog's model, the player's hedgehog with every component it plays with, and the camera rig that follows it.</summary>
public static class HedgehogBuilder
{
    public const float Radius = 0.14f;
    public const float Height = 0.3f;
    public const float SurfaceWalkLength = 0.4f;
    public const float ProbeRise = 0.05f;

    public static GameObject BuildPlayer(MeadowKit kit, LevelHud hud, ObjectTemplate dirtMound, Vector3 at)
    {
        var player = kit.Group("Player");
        player.Tag = "Player";
        player.Layer = MeadowLayers.Player;
        player.Transform.Position = at;

        var model = BuildModel(player.Transform, kit.Plain);
        // the one animator of the player: whatever writes its parameters finds it here
        HedgehogAnimation.Attach(player, model);

        player.AddComponent(new CharacterController
        {
            Radius = Radius,
            Height = Height,
            Center = new Vector3(0, Height / 2, 0),
            StepOffset = 0.12f,
            SlopeLimit = 50f,
            CollisionMask = ~PhysicsLayers.Mask(MeadowLayers.Water, MeadowLayers.Player, MeadowLayers.Props),
        });
        var input = player.AddComponent(new InputManager());
        var movement = player.AddComponent(new CharacterMovement
        {
            inputManager = input,
            groundLayerMask = MeadowLayers.GroundMask,
            waterLayerMask = MeadowLayers.WaterMask,
        });
        BuildSurfaceWalk(kit, player);

        var feet = kit.Group("Ground trigger", player.Transform);
        feet.Layer = MeadowLayers.Player;
        feet.AddComponent(new SphereCollider { Radius = 0.08f, Center = new Vector3(0, 0.02f, 0), IsTrigger = true });
        feet.AddComponent(new GroundTrigger());

        var health = player.AddComponent(new PlayerHealth { showFlashScreen = true, healthSlider = hud.Health, damageImage = hud.DamageFlash, flashColour = LevelHud.FlashColour });
        var emotions = player.AddComponent(new PlayerEmotions
        {
            particlesystemHearts = MeadowKit.Burst(player, "Hearts", Effects.Hearts(), 0.4f),
            particlesystemAngry = MeadowKit.Burst(player, "Angry", Effects.Angry(), 0.4f),
            particlesystemWaterSplash = MeadowKit.Burst(player, "Splash", Effects.WaterSplash(), 0.1f),
        });
        var eating = player.AddComponent(new OnTriggerAction());
        eating.CompareTagNames.Add("Mushroom");

        // the carried things ride side by side on the back, resting on it among the spines, turned
        // along the body so a stick lies from head to tail instead of across
        var bag = kit.Group("Bag", player.Transform);
        bag.Transform.LocalPosition = new Vector3(0, MeadowModels.HedgehogMiddle + MeadowModels.HedgehogBackRise + 0.06f, -0.04f);
        bag.Transform.LocalRotation = Rotations.FromEuler(0, 90f, 0);
        foreach (var side in new[] { -0.07f, 0.07f })
            kit.Group("Slot", bag.Transform).Transform.LocalPosition = new Vector3(0, 0, side);
        // the meadow's sticks and apples weigh 0.2 and 0.15: this lands them two to five units ahead
        player.AddComponent(new PlayerBag { bag = bag, throwForce = 0.7f, takableMask = PhysicsLayers.Mask(MeadowLayers.Props), offsetTakableSphere = new Vector3(0, 0.1f, 0.25f) });
        player.AddComponent<CarriedSize>();
        // the bite sweeps over the ground, which never stops it
        player.AddComponent(new PlayerAttack { mask = ~PhysicsLayers.Mask(MeadowLayers.Player, MeadowLayers.Water, MeadowLayers.Ground, MeadowLayers.Dirt, MeadowLayers.SwimFloor), offsetAttack = new Vector3(0, 0.2f, 0) });
        player.AddComponent(new PlayerDirty { dirtObject = dirtMound, mask = MeadowLayers.DirtMask, offset = new Vector3(0, 0.05f, 0.3f), distance = 0.3f });
        player.AddComponent(new PlayerHungry
        {
            HungrySlider = hud.Satiety,
            sliderFill = hud.SatietyFill,
            sliderExhaustedFill = LevelHud.SatietyExhaustedColour,
            playerHealth = health,
            characterMovement = movement,
            onTriggerAction = eating,
        });
        player.AddComponent<PlayerLinks>();
        // the level's entry dresses it in the skin chosen on the menu's hedgehog
        player.AddComponent(new SkinSetter { skinnedMeshRenderer = model.BodyRenderer, characterMovement = movement });
        player.AddComponent<GetCommonComponents>();
        player.AddComponent<PlayerRespawn>();
        player.AddComponent<PlayerInit>();
        // last, so each finds every component it listens to
        player.AddComponent(new PlayerAnimation { animator = player.GetComponent<Animator>() ?? player.AddComponent(new Animator()), playerEmotions = emotions });
        // its relay reports what it eats; a cockroach's bite names the biter just before it lands
        player.AddComponent<PlayerHealthAnim>();
        player.AddComponent(new PlayerEfxController
        {
            audioClipMove = HedgehogSounds.Steps(),
            audioClipJump = Sounds.Jump(),
            audioClipAttack = HedgehogSounds.Bite(),
            audioClipEat = HedgehogSounds.Eat(),
            audioClipDirty = HedgehogSounds.Dig(),
            audioClipWaterSplash = Sounds.Splash(),
            audioClipTakeDamage = HedgehogSounds.Hurt(),
            audioClipTake = HedgehogSounds.Take(),
            audioClipThrow = HedgehogSounds.Throw(),
            audioClipTurn = HedgehogSounds.Turn(),
        });

        return player;
    }

    /// <summary>
    /// The hedgehog's second mover, switched on by the climbing option: a box as long as the body
    /// with its feet at the origin, as the capsule's are, and the ground probes from just over its
    /// feet, whence the second probe reaches below an edge just walked over.
    /// </summary>
    private static void BuildSurfaceWalk(MeadowKit kit, GameObject player)
    {
        // both off until the hedgehog climbs: the switch turns them on
        var box = player.AddComponent(new BoxCollider { Size = new Vector3(2 * Radius, Height, SurfaceWalkLength), Center = new Vector3(0, Height / 2, 0), Enabled = false });
        var probe = kit.Group("Ground probe", player.Transform);
        probe.Transform.LocalPosition = new Vector3(0, ProbeRise, 0);
        player.AddComponent(new PlayerMovement
        {
            rayToGroundPosition = probe,
            boxCollider = box,
            layerToStop = MeadowLayers.ClimbMask,
            layerIgnoreCatch = MeadowLayers.NoClimbMask,
            Enabled = false,
        });
        player.AddComponent<MoverSwitch>();
    }

    /// <summary>
    /// The hedgehog's look alone, body and legs as parts that a walk or a pose can move, under
    /// <paramref name="parent"/>. Its body wears the classic skin on a material of its own, which a
    /// skin setter repaints.
    /// </summary>
    public static HedgehogModel BuildModel(Transform parent, Material material) =>
        BuildModel(parent, material, MeadowModels.Hedgehog(1, withLegs: false, skinned: true), MeadowModels.HedgehogLeg(),
            new Material("hedgehog skin") { MainTexture = HedgehogSkins.Classic() });

    /// <summary>A hedgehog of the same build with a body and legs of its own colours (the girl, her child).</summary>
    public static HedgehogModel BuildModel(Transform parent, Material material, Mesh bodyMesh, Mesh legMesh, Material? bodyMaterial = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var model = new GameObject("Model", parent);
        var body = new GameObject("Body", model.Transform);
        body.AddComponent(new MeshRenderer { Mesh = bodyMesh, SharedMaterial = bodyMaterial ?? material, CastShadows = true });
        var legs = new List<Transform>();
        foreach (var (x, z) in new[] { (-0.08f, 0.1f), (0.08f, 0.1f), (-0.08f, -0.1f), (0.08f, -0.1f) })
        {
            var leg = new GameObject("Leg", model.Transform);
            leg.Transform.LocalPosition = new Vector3(x, MeadowModels.HedgehogHip, z);
            leg.AddComponent(new MeshRenderer { Mesh = legMesh, SharedMaterial = material, CastShadows = true });
            legs.Add(leg.Transform);
        }
        return new HedgehogModel(model, body.Transform, [.. legs]);
    }

    public static Camera BuildCamera(MeadowKit kit, GameObject player, LevelHud hud)
    {
        var pivot = kit.Group("Camera pivot");
        pivot.Transform.SetPositionAndRotation(player.Transform.Position, player.Transform.Rotation);
        // the camera looks for scenery between it and the hedgehog's middle: from the feet, the
        // ground it stands on would pull the view in at every step
        var target = kit.Group("Camera target", player.Transform);
        target.Transform.LocalPosition = new Vector3(0, Height / 2, 0);
        var cameraObject = kit.Group("Main Camera", pivot.Transform);
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalRotation = Rotations.FromEuler(14f, 0, 0);
        var camera = cameraObject.AddComponent(new Camera { FieldOfView = 55f, NearClip = 0.03f, FarClip = 220f, ClearColor = Color.FromHex("#a9cbe8") });
        var control = cameraObject.AddComponent(new CameraControll
        {
            target = target,
            cameraPivot = pivot,
            distance = 1.8f,
            // nearer, a pulled-in camera would hang over the hedgehog's back looking down at its spines
            backRoom = 1.25f,
            pivotOffset = new Vector3(0, 0.5f - Height / 2, 0),
            inputManager = player.GetComponent<InputManager>(),
            RayFromCameraMask = ~PhysicsLayers.Mask(MeadowLayers.Player, MeadowLayers.Props, MeadowLayers.Water, MeadowLayers.SwimFloor, MeadowLayers.Dirt),
        });
        cameraObject.AddComponent(new FightFraming { cameraControll = control, player = player });
        cameraObject.AddComponent(new Water { layerMask = MeadowLayers.WaterMask, uiVeil = hud.Veil });
        cameraObject.AddComponent<AudioListener>();
        cameraObject.AddComponent(new SeeThroughCompanions { Target = target.Transform });
        return camera;
    }
}
