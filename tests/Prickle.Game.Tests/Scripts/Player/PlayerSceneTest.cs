/*
 * Builds the scene that movement tests share and gives them ways to drive and measure it. The
 * constructor lays out the ground, the joystick and the hedgehog, then runs one frame; the body of
 * a derived constructor starts only after that. A test sets its input first, for instance with
 * Deflect, and then calls Measure, which steps the frames itself and returns averages.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.UI;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

/// <summary>
/// A tiny meadow: flat ground, the on-screen joystick, and a hedgehog with its controller,
/// movement and input hub. The joystick is deflected directly; the keys through the script.
/// </summary>
public abstract class PlayerSceneTest : GameSceneTest
{
    public const int GroundLayer = 8;
    public const int WaterLayer = 4;
    public const int PlayerLayer = 9;
    /// <summary>
    /// Middle of the joystick's rectangle: its offset (100, 400) plus half its size of 200 gives
    /// (200, 500), and that half is the radius. Screen y grows downward here, so Deflect(0, 1)
    /// presses at (200, 400).
    /// </summary>
    private static readonly Vector2 StickCentre = new(200, 500);
    private const float StickRadius = 100f;

    protected PlayerSceneTest()
    {
        var ground = Create("ground");
        ground.Layer = GroundLayer;
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent(new BoxCollider { Size = new Vector3(200, 1, 200) });

        var canvas = Create<Canvas>("hud");
        var stickObject = Create("joystick", canvas.Transform);
        stickObject.Tag = "joystick";
        stickObject.AddComponent(new RectTransform { Layout = RectLayout.Anchored(Vector2.Zero, new Vector2(200, 200), new Vector2(100, 400)) });
        Stick = stickObject.AddComponent(new Joystick());

        Player = Create("hedgehog");
        Player.Tag = "Player";
        Player.Layer = PlayerLayer;
        // A centre at half the height puts the bottom of the collider at the object's origin,
        // which is level with the top of the ground at y = 0.
        Controller = Player.AddComponent(new CharacterController { Radius = 0.2f, Height = 0.5f, Center = new Vector3(0, 0.25f, 0) });
        Hub = Player.AddComponent(new InputManager());
        Movement = Player.AddComponent(new CharacterMovement
        {
            inputManager = Hub,
            groundLayerMask = PhysicsLayers.Mask(GroundLayer),
            waterLayerMask = PhysicsLayers.Mask(WaterLayer),
        });
        Step();
    }

    protected GameObject Player { get; }

    protected CharacterController Controller { get; }

    protected InputManager Hub { get; }

    protected CharacterMovement Movement { get; }

    protected Joystick Stick { get; }

    protected float Yaw => Player.Transform.EulerAngles.Y;

    /// <summary>Deflects the on-screen stick as a finger would (up is positive).</summary>
    protected void Deflect(float horizontal, float vertical) =>
        Stick.OnPointerDown(new PointerEvent(StickCentre + new Vector2(horizontal, -vertical) * StickRadius, 0));

    protected void ReleaseStick() => Stick.OnPointerUp(new PointerEvent(StickCentre, 0));

    /// <summary>A pond: a trigger volume on the water layer.</summary>
    protected GameObject Water(Vector3 centre, Vector3 size)
    {
        var water = Create("water");
        water.Layer = WaterLayer;
        water.Transform.Position = centre;
        water.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        return water;
    }

    /// <summary>Forward speed along the hedgehog's heading (negative backward) and turn rate, averaged over the frames.</summary>
    protected (float Speed, float TurnRate) Measure(int frames)
    {
        float along = 0, turned = 0;
        for (var i = 0; i < frames; i++)
        {
            // Position, heading and yaw are read before the step, so each frame's movement is
            // judged by the heading it began with.
            var position = Player.Transform.Position;
            var forward = Player.Transform.Forward;
            var yaw = Yaw;
            Step();
            var moved = Player.Transform.Position - position;
            along += Vector3.Dot(new Vector3(moved.X, 0, moved.Z), forward);
            // Adding up the signed difference of each frame keeps turns past a full circle right:
            // from 359 to 1 adds 2, not -358.
            turned += Angles.DeltaAngle(yaw, Yaw);
        }
        // The frame count must be above 0, since 0 would divide zero by zero and return NaN for
        // both rates.
        var seconds = (float)(frames * FrameTime);
        return (along / seconds, turned / seconds);
    }
}
