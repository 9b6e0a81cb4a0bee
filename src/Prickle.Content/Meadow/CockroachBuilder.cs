using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Models;
using Prickle.Engine.Animation;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Navigation;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game;
using Prickle.Game.NPC;
using Prickle.Game.Player;
using Prickle.Game.Tools;

namespace Prickle.Content.Meadow;

/// <summary>
/// The cockroach of the meadow as a template, so each one made has its own health: its look and
/// moves, its agent and body, the sensor that notices the hedgehog, and its behaviour.
/// </summary>
public static class CockroachBuilder
{
    public const string Name = "Cockroach";

    /// <summary>The hedgehog's bite takes 25: three bites kill.</summary>
    public const int MaxHealth = 60;

    /// <summary>It notices the hedgehog this far away: farther than the hedgehog's bite reaches, so nothing bites it unnoticed.</summary>
    public const float SenseRadius = 3.5f;

    /// <summary>The model's size over the one it is made at: half the hedgehog's length.</summary>
    public const float ModelScale = 1.45f;

    public static ObjectTemplate Template(Material material, ObjectTemplate coin)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(coin);
        var meshes = new Meshes();
        var hiss = CockroachSounds.Hiss();
        var death = CockroachSounds.DeathSqueak();
        return new ObjectTemplate(Name, roach => Build(roach, material, meshes, coin, hiss, death));
    }

    private static void Build(GameObject roach, Material material, Meshes meshes, ObjectTemplate coin, AudioClip hiss, AudioClip death)
    {
        roach.Tag = "Enemy";
        roach.Layer = MeadowLayers.Props;
        var (body, animator) = Model(roach, material, meshes);

        roach.AddComponent(new NavMeshAgent { Speed = 1.2f, AngularSpeed = 240f, Acceleration = 10f, Radius = 0.15f });
        roach.AddComponent(new CapsuleCollider { Radius = 0.1f, Height = 0.2f, Center = new Vector3(0, 0.08f, 0) });
        // the sensor lies on the player's layer, which the hedgehog's bite and the camera pass through
        var sensor = new GameObject("Sensor", roach.Transform) { Layer = MeadowLayers.Player };
        sensor.AddComponent(new SphereCollider { Radius = SenseRadius, IsTrigger = true });
        roach.AddComponent(new OnTriggerAction { CompareTagNames = ["Player"] });
        roach.AddComponent(new PlayerHealth { health = new Health(MaxHealth, MaxHealth) });
        HealthBarView.Attach(roach, body, 0.3f);
        var emotions = roach.AddComponent(new PlayerEmotions
        {
            particlesystemHearts = MeadowKit.Burst(roach, "Hearts", Effects.Hearts(), 0.15f),
            // the chase calls for anger on every step: a trickle of sparks, not a fountain
            particlesystemAngry = MeadowKit.Burst(roach, "Angry", Small(Effects.Angry()), 0.15f),
        });
        roach.AddComponent(new OptimizeChecks { distanceCheck = 15f });
        roach.AddComponent(new NpcAnimation { animator = animator, playerEmotions = emotions });
        roach.AddComponent(new AnotherCockroachNavigation
        {
            Coin = coin,
            offsetCoinCreate = new Vector3(0, 0.3f, 0),
            botRenderer = body,
            animator = animator,
            playerEmotions = emotions,
            maxRangeWander = 5f,
            minIdleTimeSec = 0.5f,
            maxIdleTimeSec = 3f,
        });
        // heard from where it is: a hiss behind the hedgehog comes from behind, one across the meadow not at all
        var source = roach.AddComponent(new AudioSource { Volume = 0.7f, SpatialBlend = 1f, MinDistance = 1f, MaxDistance = 18f });
        roach.AddComponent(new CockroachVoice { Source = source, Hiss = hiss, Death = death });
        roach.AddComponent<BiteReport>();
    }

    /// <summary>The parts under a tilting root, bound to the animator by the names the moves use.</summary>
    private static (Renderer Body, Animator Animator) Model(GameObject roach, Material material, Meshes meshes)
    {
        // a meadow's beetle grown to half the hedgehog's length, so the camera behind the hedgehog sees the foe in front of it
        var model = new GameObject("Cockroach model", roach.Transform);
        model.Transform.LocalScale = new Vector3(ModelScale);
        var body = Part("Shell", model.Transform, new Vector3(0, CockroachModel.BodyHeight, 0), meshes.Body, material);
        var head = Part("Head", body.Transform, CockroachModel.Neck, meshes.Head, material);
        var animator = roach.AddComponent(new Animator { Controller = CockroachMoves.Controller() });
        animator.Bind(CockroachMoves.Body, body.Transform);
        animator.Bind(CockroachMoves.Head, head.Transform);
        for (var i = 0; i < CockroachMoves.Legs.Length; i++)
        {
            var left = i < 3;
            var hip = CockroachModel.Hips[i % 3];
            var at = left ? hip : hip with { X = -hip.X };
            var leg = Part("Cockroach leg", body.Transform, at, left ? meshes.LegsLeft[i % 3] : meshes.LegsRight[i % 3], material);
            animator.Bind(CockroachMoves.Legs[i], leg.Transform);
        }
        var antennaBase = CockroachModel.AntennaBase;
        var antennaLeft = Part("Antenna", head.Transform, antennaBase, meshes.AntennaLeft, material);
        var antennaRight = Part("Antenna", head.Transform, antennaBase with { X = -antennaBase.X }, meshes.AntennaRight, material);
        animator.Bind(CockroachMoves.AntennaLeft, antennaLeft.Transform);
        animator.Bind(CockroachMoves.AntennaRight, antennaRight.Transform);
        var bodyRenderer = body.GetComponent<Renderer>()!;
        animator.IsVisible = () => bodyRenderer.IsVisible;
        model.AddComponent(new RotateToGround { bodyRenderer = bodyRenderer, groundMask = MeadowLayers.GroundMask });
        return (bodyRenderer, animator);
    }

    private static GameObject Part(string name, Transform parent, Vector3 at, Mesh mesh, Material material)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        part.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material, CastShadows = true });
        return part;
    }

    private static ParticleBurst Small(ParticleBurst burst)
    {
        burst.Count = 1;
        burst.StartSize *= 0.6f;
        return burst;
    }

    /// <summary>Made once for every cockroach of the template.</summary>
    private sealed class Meshes
    {
        public Mesh Body { get; } = CockroachModel.Body();

        public Mesh Head { get; } = CockroachModel.Head();

        public Mesh[] LegsLeft { get; } = [CockroachModel.Leg(true, 0), CockroachModel.Leg(true, 1), CockroachModel.Leg(true, 2)];

        public Mesh[] LegsRight { get; } = [CockroachModel.Leg(false, 0), CockroachModel.Leg(false, 1), CockroachModel.Leg(false, 2)];

        public Mesh AntennaLeft { get; } = CockroachModel.Antenna(true);

        public Mesh AntennaRight { get; } = CockroachModel.Antenna(false);
    }
}
