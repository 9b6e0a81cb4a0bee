using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

/// <summary>
/// Flat ground and a hedgehog with its input hub and movement. The hedgehog has no character
/// controller unless a test adds one, so it stays exactly where a test puts it; its action buttons
/// are pressed through the scripted input, as the on-screen buttons press them.
/// </summary>
public abstract class HedgehogTest : GameSceneTest
{
    public const int GroundLayer = 8;
    public const int WaterLayer = 4;
    public const int PlayerLayer = 9;

    protected HedgehogTest()
    {
        Ground = Create("ground");
        Ground.Layer = GroundLayer;
        Ground.Transform.Position = new Vector3(0, -0.5f, 0);
        Ground.AddComponent(new BoxCollider { Size = new Vector3(200, 1, 200) });

        Player = Create("hedgehog");
        Player.Tag = "Player";
        Player.Layer = PlayerLayer;
        Hub = Player.AddComponent(new InputManager());
        Movement = Player.AddComponent(new CharacterMovement
        {
            inputManager = Hub,
            groundLayerMask = PhysicsLayers.Mask(GroundLayer),
            waterLayerMask = PhysicsLayers.Mask(WaterLayer),
        });
    }

    protected GameObject Ground { get; }

    protected GameObject Player { get; }

    protected InputManager Hub { get; }

    protected CharacterMovement Movement { get; }

    /// <summary>Everything but the hedgehog itself, for the casts that start at its body.</summary>
    protected static int AllButPlayer => ~PhysicsLayers.Mask(PlayerLayer);

    /// <summary>Presses and releases an on-screen button within one frame.</summary>
    protected void Tap(string button)
    {
        Script.Tap(button);
        Step();
    }

    /// <summary>Runs frames until the given number of physics steps has passed (at most one a frame at 60 frames a second).</summary>
    protected void PhysicsSteps(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            var before = Time.FixedTime;
            Until(() => Time.FixedTime > before, 1, "a physics step");
        }
    }

    protected GameObject Box(string name, Vector3 at, float size = 0.2f, bool trigger = false, string tag = GameObject.Untagged)
    {
        var box = Create(name);
        box.Tag = tag;
        box.Transform.Position = at;
        box.AddComponent(new BoxCollider { Size = new Vector3(size), IsTrigger = trigger });
        return box;
    }
}
