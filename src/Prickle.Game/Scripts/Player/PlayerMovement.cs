using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;

namespace Prickle.Game.Player;

/// <summary>
/// The hedgehog's second way of moving, on a rigid body: it walks on floors, walls and ceilings by
/// following the surface normal under it, with its own gravity along its own down direction. It
/// climbs onto a wall it walks into, catches a surface above or behind it after falling for half a
/// second, and jumps off its surface or onto a wall straight ahead.
/// </summary>
public sealed class PlayerMovement : Behaviour, ICreated, IFirstFrame, IEnabled, IDisabled, IPhysicsStep
{
    private const float GravityCutOffSpeed = 8f;
    private const float ObstacleRadius = 0.15f;
    private const float ObstacleRise = 0.2f;
    private const float CatchRadius = 0.1f;
    private const float SecondProbeTilt = 75f;
    private const float SecondProbeLength = 0.5f;
    private const float FirstProbeLength = 1f;
    private const float JumpLock = 0.3f;
    private const float CatchPause = 1f;
    private const float CatchClockLimit = 5f;

    /// <summary>A turn by more than this between two steps was made by someone else: a teleport.</summary>
    private const float PlacedTurn = 1f;

    public float moveSpeed = 6f;
    public float turnSpeed = 150f;
    public float turnSpeedAccelerationCoef = 0.5f;
    public float lerpSpeedSurf = 20f;
    public float _lerpSpeedSurf = 20f;
    public float lerpSpeedRotateToGround = 10f;
    public float lerpMove = 10f;
    public float _lerpMove = 10f;
    public float gravity = 10f;
    public bool isGrounded;
    public float deltaGround = 0.2f;
    public float jumpHeight = 5f;
    public float rangeFlip = 0.3f;
    public float jumpToWallSpeed = 5f;
    public float autoJumpToWallAngleMin = 40f;
    public float autoJumpToWallAngleMax = 135f;
    public float jumpRange = 1f;
    public float distanceCatch = 0.3f;
    public Vector3 surfaceNormal;
    public Vector3 myNormal;
    public float distGround;
    public float distanceToForwardEdge;
    public bool jumpingToWall;
    public bool notGroundedLongTime;
    public float timeNotGrounded;
    public float timeAfterCatch;
    public float timeNotGroundedMax = 0.5f;
    public Transform? myTransform;
    public GameObject? rayToGroundPosition;
    public BoxCollider? boxCollider;
    public Rigidbody? rb;
    public int layerToStop;
    public int layerIgnoreCatch;
    public Vector3 hitPosition;
    public Vector3 velocity;
    public Vector3 prevVelocity;
    public Vector3 currentCheckFlipVector;
    public float moveAcceleration = 1f;
    public Vector3 direction;
    public InputManager? playerController;
    public Notify? OnJump;
    public float lockJumpTime;

    /// <summary>Scales the drive, as hunger and water scale the walk: the switch between the movers keeps it in step.</summary>
    public float speedCoef = 1f;

    private PhysicsSystem? physics;
    private TimedTask? wallJump;
    private Quaternion leftRotation;
    private bool lookedUp;

    public bool IsMove => MathF.Abs(direction.X) > 0.001f || MathF.Abs(direction.Z) > 0.001f;

    public void OnCreated()
    {
        rb ??= GetComponent<Rigidbody>();
        playerController ??= GetComponent<InputManager>();
        physics = Engine.GetSystem<PhysicsSystem>();
    }

    public void OnFirstFrame()
    {
        myTransform = Transform;
        if (rb != null) rb.FreezeRotation = true;
        boxCollider ??= GetComponent<BoxCollider>();
        if (boxCollider != null)
        {
            var scale = Transform.LocalScale;
            distGround = (boxCollider.Size.Y * 0.5f - boxCollider.Center.Y) * scale.Y;
            distanceToForwardEdge = (boxCollider.Size.Z * 0.5f + boxCollider.Center.Z) * scale.Z;
        }
        Settle();
    }

    // Switched on again at run time, it starts from the pose it is given rather than the one it left.
    public void OnEnabled()
    {
        if (myTransform != null) Settle();
    }

    public void OnDisabled()
    {
        StopTask(wallJump);
        wallJump = null;
        if (jumpingToWall && rb != null) rb.IsKinematic = false;
        jumpingToWall = false;
    }

    public void OnPhysicsStep()
    {
        if (myTransform == null || rb == null || physics == null)
            return;
        var dt = Time.DeltaTime;
        var g = notGroundedLongTime ? Vectors.Up : myNormal;
        if (rb.Velocity.Length() < GravityCutOffSpeed)
            rb.AddForce(-gravity * g, ForceMode.Force);
        if (jumpingToWall)
            return;
        if (Rotations.Angle(leftRotation, myTransform.Rotation) > PlacedTurn)
            Settle();
        Step(dt);
        leftRotation = myTransform.Rotation;
    }

    private void Step(float dt)
    {
        if (lockJumpTime > 0f) lockJumpTime -= dt;
        if (playerController != null && playerController.isJump && lockJumpTime <= 0f)
        {
            lockJumpTime = JumpLock;
            Jump();
            if (jumpingToWall) return;
        }
        Turn(dt);
        ProbeGround();
        CheckGroundedLongTime(dt);
        if (jumpingToWall) return;
        SurfOnGround();
        Move();
        if (timeAfterCatch < CatchClockLimit) timeAfterCatch += dt;
    }

    public void Jump()
    {
        var forward = myTransform!.Forward;
        if (physics!.Raycast(myTransform.Position, forward, out var hit, jumpRange, layerToStop, QueryTriggerInteraction.Ignore))
        {
            JumpToWall(hit.Point, hit.Normal);
        }
        else
        {
            if (!isGrounded) return;
            rb!.Velocity += myNormal * MathF.Sqrt(jumpHeight + 2f * gravity);
        }
        OnJump?.Invoke();
    }

    public void JumpToWall(Vector3 point, Vector3 normal)
    {
        var body = myTransform!;
        body.Position += body.Up * 0.1f;
        jumpingToWall = true;
        rb!.Velocity = Vector3.Zero;
        rb.IsKinematic = true;
        var startPosition = body.Position;
        var startRotation = body.Rotation;
        var targetRotation = Facing(body.Right, body.Forward, normal);
        var targetPosition = point + normal * (distGround + 0.3f) + body.Up * 0.3f;
        StopTask(wallJump);
        wallJump = StartTask(WallJump(startPosition, startRotation, targetPosition, targetRotation, normal));
    }

    /// <summary>Each physics step while off the ground for long: a short look up, then behind, for something to catch.</summary>
    public void CheckFlipToFloor()
    {
        var body = myTransform!;
        // alternated by a flag: the body still turning toward world up would never equal the last probe's up exactly
        lookedUp = !lookedUp;
        currentCheckFlipVector = lookedUp ? body.Up : -body.Forward;
        if (physics!.SphereCast(body.Position, CatchRadius, currentCheckFlipVector, out var hit, rangeFlip, layerToStop, QueryTriggerInteraction.Ignore))
            JumpToWall(hit.Point, hit.Normal);
    }

    public void SurfOnGround()
    {
        var f = MathX.Clamp01(_lerpSpeedSurf * Time.DeltaTime);
        myNormal += (surfaceNormal - myNormal) * f;
        // halfway through a half turn the eased normal passes near zero: keep the pose until it points somewhere
        if (myNormal.LengthSquared() < 1e-6f)
            return;
        var body = myTransform!;
        var wanted = Facing(body.Right, body.Forward, myNormal);
        body.Rotation = Rotations.Nlerp(body.Rotation, wanted, f);
    }

    public void Move()
    {
        var dt = Time.DeltaTime;
        var v = playerController?.MoveVertical ?? 0f;
        if (isGrounded)
        {
            _lerpMove = MathF.Abs(v) > 0.01f ? moveAcceleration : lerpMove;
            direction.Z += (v - direction.Z) * MathX.Clamp01(_lerpMove * dt);
        }
        var body = myTransform!;
        var position = body.Position;
        velocity = (position - prevVelocity) / dt;
        prevVelocity = position;
        if (velocity != Vector3.Zero && Blocked(v))
            return;
        body.Position += body.Forward * (direction.Z * moveSpeed * speedCoef * dt);
    }

    public void CheckGroundedLongTime(float dt)
    {
        timeNotGrounded = isGrounded ? 0f : timeNotGrounded + dt;
        notGroundedLongTime = timeNotGrounded > timeNotGroundedMax;
        if (notGroundedLongTime) CheckFlipToFloor();
    }

    // Taken on its first frame, on being switched on and after being put somewhere: the pose it stands in is its own.
    private void Settle()
    {
        leftRotation = Transform.Rotation;
        myNormal = Transform.Up;
        surfaceNormal = Vector3.Zero;
        prevVelocity = Transform.Position;
        direction = Vector3.Zero;
        timeNotGrounded = 0f;
        notGroundedLongTime = false;
    }

    private void Turn(float dt)
    {
        var h = playerController?.MoveHorizontal ?? 0f;
        direction.X = h;
        myTransform!.Rotate(Vector3.UnitY, dt * (MathF.Abs(h) + turnSpeedAccelerationCoef) * h * turnSpeed);
    }

    private void ProbeGround()
    {
        var body = myTransform!;
        var start = (rayToGroundPosition?.Transform ?? body).Position;
        var down = -myNormal.NormalizedOrZero();
        if (!physics!.Raycast(start, down, out var hit, FirstProbeLength, layerToStop, QueryTriggerInteraction.Ignore))
        {
            // turned so that the forward axis would point down: the ray looks down and back under the edge just crossed
            var behind = Vector3.Transform(down, Quaternion.CreateFromAxisAngle(body.Right, SecondProbeTilt * MathF.PI / 180f));
            if (!physics.Raycast(start, behind, out hit, SecondProbeLength, layerToStop, QueryTriggerInteraction.Ignore))
            {
                isGrounded = false;
                _lerpSpeedSurf = lerpSpeedRotateToGround;
                surfaceNormal = Vectors.Up;
                return;
            }
            direction.Z = 0f;
        }
        isGrounded = hit.Distance <= distGround + deltaGround;
        surfaceNormal = hit.Normal;
        _lerpSpeedSurf = lerpSpeedSurf;
    }

    // True when an obstacle in front holds the body where it is this step.
    private bool Blocked(float v)
    {
        var body = myTransform!;
        var drive = MathF.Abs(v) > 0.001f ? v : Vector3.Dot(velocity, body.Forward);
        var s = drive >= 0f ? 1f : -1f;
        hitPosition = body.Position + body.Forward * (s * distanceToForwardEdge) + body.Up * ObstacleRise;
        if (!physics!.CheckSphere(hitPosition, ObstacleRadius, layerToStop, QueryTriggerInteraction.Ignore))
            return false;
        var remembered = direction.Z;
        direction.Z = 0f;
        if (!physics.Raycast(hitPosition, body.Forward * s, out var hit, distanceCatch, layerToStop, QueryTriggerInteraction.Ignore))
            return true;
        if (hit.Collider != null && PhysicsLayers.Contains(layerIgnoreCatch, hit.Collider.GameObject.Layer))
            return true;
        var a = Vectors.Angle(surfaceNormal, hit.Normal);
        if (a > autoJumpToWallAngleMin && a < autoJumpToWallAngleMax)
        {
            if (timeAfterCatch > CatchPause)
            {
                Log.Info($"jump to wall at {a:0} degrees");
                JumpToWall(hit.Point, hit.Normal);
            }
            return true;
        }
        direction.Z = remembered;
        return false;
    }

    // The heading kept and tilted onto a surface: up along its normal, forward across the body's right axis.
    private static Quaternion Facing(Vector3 right, Vector3 forward, Vector3 normal)
    {
        var up = Vector3.Normalize(normal);
        var ahead = Vector3.Cross(right, up);
        if (ahead.LengthSquared() < 1e-6f)
            ahead = Vectors.ProjectOnPlane(forward, up);
        return Rotations.LookRotation(Vector3.Normalize(ahead), up);
    }

    private IEnumerator<Wait> WallJump(Vector3 start, Quaternion startRotation, Vector3 target, Quaternion targetRotation, Vector3 normal)
    {
        var duration = 1f / jumpToWallSpeed;
        var t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            var f = MathX.Clamp01(t * jumpToWallSpeed);
            myTransform!.SetPositionAndRotation(start + (target - start) * f, Rotations.Slerp(startRotation, targetRotation, f));
            yield return Wait.NextFrame;
        }
        myNormal = normal;
        rb!.IsKinematic = false;
        jumpingToWall = false;
        timeAfterCatch = 0f;
        prevVelocity = myTransform!.Position;
        leftRotation = myTransform.Rotation;
        wallJump = null;
    }
}
