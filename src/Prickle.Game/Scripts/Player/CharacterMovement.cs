using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;

namespace Prickle.Game.Player;

/// <summary>
/// The hedgehog's motion through its character controller: tank steering (horizontal input turns,
/// vertical input drives along the hedgehog's own forward axis), a timed jump, gravity, slope
/// following and slowing in water. The five steps of a frame run in a fixed order, each reading
/// what the earlier ones wrote; the controller moves twice, by the drive and by the ballistic
/// velocity, and the grounded flag of the second move is the one read next frame.
/// </summary>
public sealed class CharacterMovement : Behaviour, IFirstFrame, IFrameUpdate
{
    public InputManager? inputManager;
    public float moveSpeed = 5f;
    public float backwardSpeed = 0.5f;
    public float minSpeedRotateCoef = 0.3f;
    public float forwardJump = 1f;
    public float jumpHeight = 1f;
    public float delayBetweenJumps = 0.5f;
    public float rotationSpeed = 180f;
    public float deadZone = 0.1f;
    public float littleSideZone = 0.3f;
    public float littleSideZoneCoef = 0.5f;
    public int groundLayerMask;
    public float waterSpeed = 0.5f;
    public int waterLayerMask;
    public Vector3 rotation;
    public CharacterController? characterController;
    public Vector3 playerVelocity;
    public bool groundedPlayer;
    public bool isMoving;
    public bool isPaused;
    public Vector3 physVelocity;
    public Notify? OnWaterSplash;
    public Notify? OnJump;
    public float speedCoef = 1f;
    public RaycastHit groundHitInfo;
    public Quaternion groundRotation = Quaternion.Identity;
    public Vector3 previousPosition;
    public float lastTimeJump;
    public bool inWater;

    private PhysicsSystem? physics;

    public void OnFirstFrame()
    {
        characterController = GetComponent<CharacterController>();
        physics = Engine.GetSystem<PhysicsSystem>();
    }

    public void OnFrame()
    {
        if (isPaused || characterController == null || physics == null)
            return;
        var dt = Time.DeltaTime;
        UpdatePhys(dt);
        ApplySurfaceSpeed();
        ApplyMove(dt);
        ApplyJump();
        ApplyGravity(dt);
    }

    /// <summary>Puts the hedgehog at <paramref name="point"/>'s position and rotation; its velocity and timers carry on.</summary>
    public void Teleport(GameObject point)
    {
        ArgumentNullException.ThrowIfNull(point);
        // while the hedgehog climbs, its controller is off and stays off
        var paused = isPaused;
        var controllerOn = characterController?.Enabled ?? false;
        isPaused = true;
        if (characterController != null) characterController.Enabled = false;
        Transform.Position = point.Transform.Position;
        Transform.Rotation = point.Transform.Rotation;
        if (characterController != null) characterController.Enabled = controllerOn;
        isPaused = paused;
    }

    public Vector3 CalculatePhysVelocity()
    {
        var dt = Time.DeltaTime;
        var position = Transform.Position;
        // with no frame time (the game stopped) nothing moved, and a division by it would give NaN
        var velocity = dt > 0f ? (position - previousPosition) / dt : Vector3.Zero;
        previousPosition = position;
        return velocity;
    }

    private void UpdatePhys(float dt)
    {
        groundedPlayer = characterController!.IsGrounded;
        physVelocity = CalculatePhysVelocity();
        if (groundedPlayer && playerVelocity.Y < 0f)
        {
            // a steady push down keeps the controller on the ground over small bumps
            playerVelocity = new Vector3(0f, -1f, 0f);
        }
        else if (playerVelocity.X != 0f || playerVelocity.Z != 0f)
        {
            var t = MathX.Clamp01(dt);
            playerVelocity.X += (0f - playerVelocity.X) * t;
            playerVelocity.Z += (0f - playerVelocity.Z) * t;
        }
        if (physics!.Raycast(Transform.Position, Vectors.Down, out groundHitInfo, 0.5f, groundLayerMask, QueryTriggerInteraction.Ignore))
            groundRotation = Rotations.FromToRotation(Vectors.Up, groundHitInfo.Normal);
    }

    private void ApplySurfaceSpeed()
    {
        var wasInWater = inWater;
        if (physics!.CheckSphere(Transform.Position, 0.1f, waterLayerMask, QueryTriggerInteraction.Collide))
        {
            inWater = true;
            speedCoef = waterSpeed;
            if (!wasInWater) OnWaterSplash?.Invoke();
        }
        else if (inWater)
        {
            inWater = false;
            speedCoef = 1f;
        }
    }

    private void ApplyMove(float dt)
    {
        var v = inputManager?.MoveVertical ?? 0f;
        var h = inputManager?.MoveHorizontal ?? 0f;
        var drive = Math.Clamp(v + MathF.Abs(h) * v, -1f, 1f);
        var turnFactor = Math.Clamp(v, minSpeedRotateCoef, 1f);
        var absH = MathF.Abs(h);
        var sideZone = absH < deadZone ? 0f : absH < littleSideZone ? littleSideZoneCoef : 1f;
        isMoving = drive * drive >= 1e-10f;
        var turn = v > -0.1f ? h : -h;
        rotation = new Vector3(0f, sideZone * turnFactor * turn * rotationSpeed * dt, 0f);
        var direction = Transform.Forward * drive;
        if (playerVelocity.Y < 0f)
            direction = Vector3.Transform(direction, groundRotation);
        var speed = moveSpeed;
        if (v <= -0.1f) speed *= backwardSpeed;
        characterController!.Move(direction * dt * speed * speedCoef);
        Transform.Rotate(rotation);
    }

    private void ApplyJump()
    {
        // the swimmer's floor under the surface counts as ground: without this a held button
        // bounces it out of the water again and again
        if (inputManager == null || !inputManager.isJump || !groundedPlayer || inWater)
            return;
        var now = Time.GameTime;
        if (!(now > lastTimeJump + delayBetweenJumps))
            return;
        lastTimeJump = now;
        if (isMoving)
            playerVelocity = Transform.Forward * forwardJump * speedCoef;
        // -3, not the ballistic -2: the hop rises about half as high again as jumpHeight
        playerVelocity.Y += MathF.Sqrt(jumpHeight * speedCoef * -3f * physics!.Gravity.Y);
        OnJump?.Invoke();
        inputManager.JumpStarted();
    }

    private void ApplyGravity(float dt)
    {
        playerVelocity.Y += physics!.Gravity.Y * dt;
        characterController!.Move(playerVelocity * dt);
    }
}
