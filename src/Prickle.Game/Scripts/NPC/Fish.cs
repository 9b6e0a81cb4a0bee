using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Game.Tools;

namespace Prickle.Game.NPC;

/// <summary>
/// A fish that swims to random points ahead of it under water and darts away from the hedgehog
/// while it is inside the fish's trigger volume. It sleeps unless its <see cref="OptimizeChecks"/>
/// finds the camera close.
/// </summary>
public sealed class Fish : Behaviour, ICreated, IFirstFrame, IPhysicsStep, ITriggerEnter, ITriggerExit
{
    public const string SpeedParameter = "speed";
    private const float NoTargetSquared = 9.99999944e-11f;

    public Animator? animator;
    public float reachPointThreshold = 0.5f;
    public float maxDistance = 5f;
    public float maxHeightWater = 5f;
    public float normalSpeed = 0.2f;
    public float scarySpeed = 0.5f;
    public float speed = 1f;
    public float rotationSpeed = 10f;
    public int layerMask;
    public OptimizeChecks? optimizeChecks;
    public Vector3 target;

    public void OnCreated() => optimizeChecks = GetComponent<OptimizeChecks>();

    public void OnFirstFrame() => speed = normalSpeed;

    public void OnPhysicsStep()
    {
        if (optimizeChecks == null || !optimizeChecks.playerCameraIsClose) return;
        var position = Transform.Position;
        if (target.LengthSquared() >= NoTargetSquared && Vector3.Distance(position, target) >= reachPointThreshold)
            SwimTowardTarget(position);
        else
            ChooseTarget(position);
    }

    private void SwimTowardTarget(Vector3 position)
    {
        var next = SlerpFromOrigin(position, target, speed * Time.DeltaTime);
        var m = 100f * Vector3.Distance(position, next);
        if (animator != null) animator.SetFloat(SpeedParameter, m);
        Transform.Position = next;
        Helpers.RotateWithSpeed(Transform, target, m * rotationSpeed);
    }

    private void ChooseTarget(Vector3 position)
    {
        var random = Engine.Random;
        var forward = Transform.Forward;
        forward.Y = 0f;
        var yaw = Rotations.AngleAxis(random.Range(-90, 90), Transform.Up);
        // above the line it heads 15° down, so it never leaves the water
        var pitch = Rotations.AngleAxis(position.Y < maxHeightWater ? random.Range(-10, 10) : 15f, Transform.Right);
        // pitched before it is turned: turned first, the pitch about the fish's own right axis
        // would shrink with the turn, and a point off to the side would head down hardly at all
        var direction = Vector3.Transform(forward, yaw * pitch);
        target = PointInDirection(position, direction, maxDistance);
        // a rising leg that starts just under the line would end above it, a fish leaping out of a
        // shallow pond: the point is kept at the line at most
        if (target.Y > maxHeightWater && position.Y < maxHeightWater) target.Y = maxHeightWater;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var away = Transform.Position - other.GameObject.Transform.Position;
        away.Y = 0f;
        var direction = Vector3.Transform(away, Rotations.AngleAxis(Engine.Random.Range(-45, 45), Vector3.UnitY));
        speed = scarySpeed;
        target = PointInDirection(Transform.Position, direction, 2f * maxDistance);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) speed = normalSpeed;
    }

    /// <summary>How far short of what stops its way a fish's point lies: about its own length.</summary>
    public const float ClearOfWay = 0.3f;

    /// <summary>The point <paramref name="distance"/> along the direction, or where something on <see cref="layerMask"/> stops the way there.</summary>
    private Vector3 PointInDirection(Vector3 from, Vector3 direction, float distance)
    {
        // the ray and the point past it measure the same distance only along a unit direction
        var unit = direction.NormalizedOrZero();
        if (unit == Vector3.Zero) unit = Vectors.Forward;
        var physics = Engine.GetSystem<PhysicsSystem>();
        // stopped short of what is in the way (halfway, when that is nearer), so the fish's body never swims into the bank
        return physics.Raycast(from, unit, out var hit, distance, layerMask, QueryTriggerInteraction.Ignore)
            ? from + unit * (hit.Distance - MathF.Min(ClearOfWay, hit.Distance / 2f))
            : from + unit * distance;
    }

    /// <summary>
    /// Spherical interpolation of two points taken as vectors from the world origin: the direction
    /// turns along the great arc while the length changes linearly.
    /// </summary>
    private static Vector3 SlerpFromOrigin(Vector3 from, Vector3 to, float t)
    {
        t = MathX.Clamp01(t);
        var fromLength = from.Length();
        var toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f) return Vector3.Lerp(from, to, t);
        var a = from / fromLength;
        var b = to / toLength;
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var length = fromLength + (toLength - fromLength) * t;
        if (dot > 0.9999995f) return Vector3.Normalize(Vector3.Lerp(a, b, t)) * length;
        var theta = MathF.Acos(dot) * t;
        var across = b - a * dot;
        if (across.LengthSquared() < 1e-12f)
        {
            // opposite directions: any axis across them serves
            across = Vector3.Cross(a, MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        }
        across = Vector3.Normalize(across);
        return (a * MathF.Cos(theta) + across * MathF.Sin(theta)) * length;
    }
}
