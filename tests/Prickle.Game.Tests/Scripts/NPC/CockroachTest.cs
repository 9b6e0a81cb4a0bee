/*
 * Sets up the scene that the cockroach tests share: a baked floor with a separate island, a
 * hedgehog tagged Player, and helpers for placing and stepping. The constructor bakes the
 * navigation mesh before anything is created, so agents find ground as soon as they are added.
 * Derived classes call Cockroach to get a creature, PlaceHedgehog to move the target, and
 * PhysicsStep to let time pass.
 */
using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Navigation;
using Prickle.Engine.Rendering;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.NPC;

/// <summary>A flat 60 × 60 floor with a small island no path reaches, a hedgehog, and cockroaches made on it.</summary>
public abstract class CockroachTest : GameSceneTest
{
    /// <summary>
    /// The centre of the second quad. The floor ends at x = 30 and the island starts at x = 48, so
    /// 18 units without mesh part them.
    /// </summary>
    protected static readonly Vector3 Island = new(50, 0, 0);

    protected static readonly Mesh Body = new("body",
        [new(-0.2f, -0.2f, -0.2f), new(0.2f, 0.2f, 0.2f), new(0.2f, -0.2f, 0.2f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [default, default, default], [default, default, default], [0, 1, 2]);

    protected CockroachTest()
    {
        Engine.GetSystem<NavigationSystem>().Bake(
            [NavMeshSource.Quad(-30, -30, 30, 30, 0), NavMeshSource.Quad(48, -2, 52, 2, 0)],
            new NavMeshBuildSettings());
        Hedgehog = Create("hedgehog");
        Hedgehog.Tag = "Player";
        Hedgehog.Transform.Position = new Vector3(0, 0, 25);
        HedgehogHealth = Hedgehog.AddComponent(new PlayerHealth());
    }

    protected GameObject Hedgehog { get; }

    protected PlayerHealth HedgehogHealth { get; }

    /// <summary>A cockroach facing +z with everything its behaviour reads; <paramref name="setup"/> sets its fields before it is created.</summary>
    protected AnotherCockroachNavigation Cockroach(Vector3 at, Action<AnotherCockroachNavigation>? setup = null)
    {
        var obj = Create("cockroach");
        // Inactive until the end, so the navigation joins an object that already carries its
        // agent, health, trigger relay, renderer and animator, with its own fields and those from
        // setup filled in.
        obj.SetActive(false);
        obj.Tag = "Enemy";
        obj.Transform.Position = at;
        obj.AddComponent(new NavMeshAgent { Speed = 1.5f, AngularSpeed = 120f });
        obj.AddComponent(new PlayerHealth { health = new Health(20, 20) });
        obj.AddComponent(new OnTriggerAction { CompareTagNames = ["Player"] });
        var renderer = obj.AddComponent(new MeshRenderer { Mesh = Body, SharedMaterial = new Material("shell") });
        var animator = obj.AddComponent(new Animator());
        var navigation = new AnotherCockroachNavigation { animator = animator, botRenderer = renderer };
        setup?.Invoke(navigation);
        obj.AddComponent(navigation);
        obj.SetActive(true);
        return navigation;
    }

    protected void PlaceHedgehog(Vector3 at, float yaw = 0f) =>
        Hedgehog.Transform.SetPositionAndRotation(at, Rotations.FromEuler(0, yaw, 0));

    /// <summary>One frame holding exactly one physics step.</summary>
    protected void PhysicsStep(int count = 1)
    {
        // A frame as long as the fixed step, so count is both the number of frames and of physics
        // steps.
        for (var i = 0; i < count; i++) Engine.Tick(Time.FixedDeltaTime);
    }

    /// <summary>A coin template that counts what it was paid.</summary>
    protected static ObjectTemplate CoinTemplate() => new("Coin", coin => coin.AddComponent(new CoinObject()));
}
