using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Game.Settings;

namespace Prickle.Game.Player;

/// <summary>
/// Puts the hedgehog on one of its two movers, as the settings' climbing option says: the walk of
/// <see cref="CharacterMovement"/> on its character controller, or the surface walk of
/// <see cref="PlayerMovement"/> on a rigid body this component adds and takes away. The hedgehog
/// keeps its place, heading and everything it carries; while it climbs, the walk's readings that
/// the animation, the sounds and hunger follow are fed from the surface walk, and its jumps are
/// told as the walk's.
/// </summary>
public sealed class MoverSwitch : Behaviour, ICreated, IFirstFrame, IPhysicsStep, IDestroyed
{
    private const float BodyMass = 1f;

    // without it the speed gathered falling onto one face carries the body off the next one it turns onto
    private const float BodyDrag = 4f;

    public CharacterMovement? characterMovement;
    public CharacterController? characterController;
    public PlayerMovement? playerMovement;

    /// <summary>The surface walk's box, switched on only while the hedgehog climbs.</summary>
    public BoxCollider? boxCollider;

    private GameSettings? settings;
    private Rigidbody? body;

    // The walking speed before any skin quickened it: a quicker walk climbs quicker too.
    private float walkSpeed;

    public bool Climbing { get; private set; }

    public void OnCreated()
    {
        characterMovement ??= GetComponent<CharacterMovement>();
        characterController ??= GetComponent<CharacterController>();
        playerMovement ??= GetComponent<PlayerMovement>();
        boxCollider ??= GetComponent<BoxCollider>();
        walkSpeed = characterMovement?.moveSpeed ?? 0f;
        if (playerMovement != null)
        {
            playerMovement.Enabled = false;
            playerMovement.OnJump += Jumped;
        }
        if (boxCollider != null) boxCollider.Enabled = false;
        settings = Engine.FindSystem<GameSettings>();
        if (settings != null) settings.Changed += Follow;
    }

    public void OnFirstFrame() => Follow();

    public void OnDestroyed()
    {
        if (settings != null) settings.Changed -= Follow;
    }

    /// <summary>Moves the hedgehog onto the surface walk or back onto the walk; asking for the mover it is on does nothing.</summary>
    public void Set(bool climbing)
    {
        if (climbing == Climbing || characterMovement == null || playerMovement == null)
            return;
        Climbing = climbing;
        if (climbing) StartClimbing();
        else StopClimbing();
    }

    public void OnPhysicsStep()
    {
        if (!Climbing || characterMovement == null || playerMovement == null)
            return;
        var m = playerMovement;
        characterMovement.isMoving = MathF.Abs(m.direction.Z) > 0.001f;
        characterMovement.groundedPlayer = m.isGrounded;
        characterMovement.physVelocity = m.velocity;
        var rise = m.isGrounded || body == null ? 0f : Vector3.Dot(body.Velocity, m.myNormal);
        characterMovement.playerVelocity = new Vector3(0f, rise, 0f);
        m.speedCoef = characterMovement.speedCoef * (walkSpeed > 0f ? characterMovement.moveSpeed / walkSpeed : 1f);
    }

    private void Follow()
    {
        if (settings != null) Set(settings.Data.climbing);
    }

    private void StartClimbing()
    {
        characterMovement!.Enabled = false;
        if (characterController != null) characterController.Enabled = false;
        body = GameObject.AddComponent(new Rigidbody { Mass = BodyMass, Drag = BodyDrag, UseGravity = false, FreezeRotation = true });
        if (boxCollider != null) boxCollider.Enabled = true;
        playerMovement!.rb = body;
        playerMovement.Enabled = true;
    }

    private void StopClimbing()
    {
        playerMovement!.Enabled = false;
        if (boxCollider != null) boxCollider.Enabled = false;
        // the box's middle stays where it was, so an upright capsule there is clear of what it clung to
        var middle = (boxCollider?.Center.Y ?? 0f) * Transform.LocalScale.Y;
        var heading = Vectors.ProjectOnPlane(Transform.Forward, Vectors.Up);
        if (heading.LengthSquared() < 1e-6f)
            heading = Vectors.ProjectOnPlane(-Transform.Up, Vectors.Up);
        var rotation = heading.LengthSquared() < 1e-6f ? Quaternion.Identity : Rotations.LookRotation(Vector3.Normalize(heading), Vectors.Up);
        Transform.SetPositionAndRotation(Transform.Position + Transform.Up * middle - Vectors.Up * middle, rotation);
        if (body != null) Engine.Destroy(body);
        body = null;
        playerMovement.rb = null;
        var walk = characterMovement!;
        walk.playerVelocity = Vector3.Zero;
        walk.previousPosition = Transform.Position;
        if (characterController != null) characterController.Enabled = true;
        walk.Enabled = true;
    }

    private void Jumped()
    {
        characterMovement?.OnJump?.Invoke();
        characterMovement?.inputManager?.JumpStarted();
    }
}
