using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

/// <summary>
/// Flat ground and a hedgehog walking on surfaces: a rigid box with its feet at its origin and the
/// meadow's drag, standing at the origin facing +z. Walls and slabs are added by each test.
/// </summary>
public abstract class SurfaceWalkTest : GameSceneTest
{
    public const int GroundLayer = 8;
    public const int PlayerLayer = 9;
    public const int StopOnlyLayer = 12;
    public static readonly Vector3 BodySize = new(0.28f, 0.3f, 0.4f);

    // the probes start just over the feet: from there the second one reaches below an edge just crossed
    public const float ProbeRise = 0.05f;

    protected SurfaceWalkTest()
    {
        Slab("ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));

        Player = Create("hedgehog");
        Player.Layer = PlayerLayer;
        Body = Player.AddComponent(new Rigidbody { Mass = 1f, Drag = 4f, UseGravity = false });
        Player.AddComponent(new BoxCollider { Size = BodySize, Center = new Vector3(0, BodySize.Y / 2, 0) });
        var probe = Create("ground probe", Player.Transform);
        probe.Transform.LocalPosition = new Vector3(0, ProbeRise, 0);
        Hub = Player.AddComponent(new InputManager());
        Movement = Player.AddComponent(new PlayerMovement
        {
            rayToGroundPosition = probe,
            layerToStop = PhysicsLayers.Mask(GroundLayer, StopOnlyLayer),
            layerIgnoreCatch = PhysicsLayers.Mask(StopOnlyLayer),
        });
    }

    protected GameObject Player { get; }

    protected Rigidbody Body { get; }

    protected InputManager Hub { get; }

    protected PlayerMovement Movement { get; }

    protected GameObject Slab(string name, Vector3 at, Vector3 size, Quaternion? rotation = null, int layer = GroundLayer)
    {
        var slab = Create(name);
        slab.Layer = layer;
        slab.Transform.SetPositionAndRotation(at, rotation ?? Quaternion.Identity);
        slab.AddComponent(new BoxCollider { Size = size });
        return slab;
    }

    /// <summary>A big block whose face, through <paramref name="point"/>, has the given normal.</summary>
    protected GameObject Face(Vector3 point, Vector3 normal, int layer = GroundLayer)
    {
        const float size = 40f;
        normal = Vector3.Normalize(normal);
        return Slab("face", point - normal * (size / 2), new Vector3(size), Rotations.FromToRotation(-Vector3.UnitZ, normal), layer);
    }

    /// <summary>Steps for the given seconds and tells whether a wall jump began in them.</summary>
    protected bool ClimbsWithin(double seconds)
    {
        var climbed = false;
        for (var frame = 0; frame < seconds / FrameTime; frame++)
        {
            Step();
            climbed |= Movement.jumpingToWall;
        }
        return climbed;
    }

    protected static Vector3 FaceNormal(float degreesFromFloor)
    {
        var a = degreesFromFloor * MathX.Deg2Rad;
        return new Vector3(0, MathF.Cos(a), -MathF.Sin(a));
    }
}
