using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Game.Settings;

namespace Prickle.Game.Player;

/// <summary>
/// The third-person view. The pivot follows the target and turns toward its heading; this camera,
/// a child of the pivot, sits on the pivot's back axis, pulled in (and tilted down) when scenery
/// blocks the line from the target. Swipes orbit the view while the stick is idle; the stick
/// snaps it back behind the hedgehog. With the control mode <see cref="TypeOfContoll.CameraRotatePlayer"/>
/// the same swipes (or mouse, or right stick) turn the hedgehog instead, walking or not, and the
/// view stays behind it. A fight is framed and scenery at the hedgehog's back is stepped round
/// (<c>CameraControll.Framing.cs</c>).
/// </summary>
public sealed partial class CameraControll : Behaviour, ICreated, IFirstFrame, IFrameUpdate
{
    private const float CastRadius = 0.1f;
    private const float MinDistance = 0.1f;

    public Vector3 pivotOffset;
    public bool lockXAxis;
    public bool lockYAxis;
    public float distance = 1f;
    public GameObject? target;
    public GameObject? cameraPivot;
    public float smoothCollisionDistance = 20f;
    public float smoothRotationCollision = 5f;
    public float rotationByCollision = 60f;
    public float smoothFollow = 200f;
    public Vector3 smoothRotation = new(10f, 10f, 10f);
    public float smoothRotationCommon = 8f;
    public float sensivityVertical = 200f;
    public float sensivityHorizontal = 200f;
    public float minVerticalAngle = 5f;
    public float maxVerticalAngle = 90f;
    public float rotationY;
    public float rotationX;
    public bool cameraCollide;
    public bool cameraCollideOld;
    public InputManager? inputManager;
    public Quaternion startRotationCamera = Quaternion.Identity;
    public Vector3 cameraPositionOld;
    public int RayFromCameraMask = PhysicsLayers.Everything;

    /// <summary>
    /// Scenery nearer than this behind the pivot would pull the camera in over the target's back:
    /// the camera steps round it instead, along it or over it. 0 (the default) never steps round.
    /// </summary>
    public float backRoom;

    private PhysicsSystem? physics;
    private GameSettings? settings;
    private float behind;
    private Quaternion tiltRotation = Quaternion.Identity;

    private bool TurnsTarget => settings?.Data.currentTypeOfControll == TypeOfContoll.CameraRotatePlayer;

    public void OnCreated()
    {
        if (target == null)
            target = Engine.FindWithTag("Player");
        behind = distance;
        Transform.LocalPosition = new Vector3(0f, 0f, -distance);
    }

    public void OnFirstFrame()
    {
        // a scene that creates the player after its camera has no target at the camera's creation
        if (target == null)
            target = Engine.FindWithTag("Player");
        startRotationCamera = Transform.LocalRotation;
        tiltRotation = startRotationCamera;
        physics = Engine.GetSystem<PhysicsSystem>();
        settings = Engine.FindSystem<GameSettings>();
        SettlePivot();
    }

    public void OnFrame()
    {
        if (target == null || cameraPivot == null)
            return;
        var dt = Time.DeltaTime;
        lockYAxis = true;
        OrbitByStick();
        NoteLook();
        var wanted = WantedDistance();
        FollowDistance(wanted, dt);
        Orbit(dt);
        FollowFight(dt);
        TurnPivot(dt);
        MovePivot(dt);
        StepRound(dt);
        Transform.LocalPosition = new Vector3(0f, 0f, -behind);
        Transform.LocalRotation = tiltRotation;
        KeepClear();
    }

    /// <summary>Centres the view behind the hedgehog.</summary>
    public void CenteredCamera()
    {
        rotationY = 0f;
        rotationX = 0f;
    }

    /// <summary>Whether a sphere swept from the target toward <paramref name="cameraPosition"/>, <see cref="distance"/> long, meets scenery.</summary>
    public bool CheckHit(Vector3 cameraPosition, out RaycastHit hit)
    {
        hit = default;
        if (target == null || physics == null)
            return false;
        var origin = target.Transform.Position;
        return physics.SphereCast(origin, CastRadius, cameraPosition - origin, out hit, distance, RayFromCameraMask, QueryTriggerInteraction.Ignore);
    }

    /// <summary>How far behind the pivot the camera may sit with scenery at <paramref name="hit"/>.</summary>
    public float GetCameraDistanceByHit(RaycastHit hit)
    {
        var pivot = cameraPivot == null ? Vector3.Zero : cameraPivot.Transform.Position;
        return Math.Clamp(Vector3.Distance(pivot, hit.Point) - CastRadius, MinDistance, MathF.Max(MinDistance, distance));
    }

    private void OrbitByStick()
    {
        if (TurnsTarget)
        {
            lockXAxis = false;
            rotationX = 0f;
            return;
        }
        var h = inputManager?.MoveHorizontal ?? 0f;
        var v = inputManager?.MoveVertical ?? 0f;
        lockXAxis = h != 0f || v != 0f;
        if (lockXAxis)
        {
            rotationY = 0f;
            rotationX = 0f;
        }
    }

    // The camera stays pulled in while the line to where the collision began is blocked, even
    // when its own pulled-in position is clear, so it does not pump in and out at a wall's edge.
    private float WantedDistance()
    {
        var cameraPosition = Transform.Position;
        cameraCollide = CheckHit(cameraPosition, out var hit);
        // swinging round scenery, the camera's line moves on its own: a remembered collision would
        // hold it pulled in on a line that is clear
        if (Stepping)
        {
            cameraPositionOld = Vector3.Zero;
            cameraCollideOld = false;
        }
        if (cameraCollide && cameraPositionOld == Vector3.Zero)
            cameraPositionOld = cameraPosition;
        var oldHit = default(RaycastHit);
        if (cameraPositionOld != Vector3.Zero)
            cameraCollideOld = CheckHit(cameraPositionOld, out oldHit);
        if (cameraCollide)
            return GetCameraDistanceByHit(hit);
        if (cameraCollideOld)
            return GetCameraDistanceByHit(oldHit);
        cameraPositionOld = Vector3.Zero;
        return distance;
    }

    private void FollowDistance(float wanted, float dt)
    {
        behind += (wanted - behind) * MathX.Clamp01(smoothCollisionDistance * dt);
        var start = Rotations.ToEuler(startRotationCamera);
        var tilt = Rotations.FromEuler(start.X + rotationByCollision * (1f - wanted / distance), start.Y, start.Z);
        tiltRotation = Rotations.Nlerp(tiltRotation, tilt, smoothRotationCollision * dt);
    }

    private void Orbit(float dt)
    {
        var a = lockYAxis ? 0f : inputManager?.DeltaRotateY ?? 0f;
        rotationY = Math.Clamp(rotationY - a * sensivityVertical * dt, minVerticalAngle, maxVerticalAngle);
        var b = lockXAxis ? 0f : inputManager?.DeltaRotateX ?? 0f;
        if (TurnsTarget)
            target!.Transform.Rotate(Vector3.UnitY, b * sensivityHorizontal * dt, Space.World);
        else
            rotationX += b * sensivityHorizontal * dt;
    }

    private void TurnPivot(float dt)
    {
        var pivot = cameraPivot!.Transform;
        var targetRotation = Followed(target!.Transform.Rotation);
        var (extraPitch, extraYaw) = Offsets();
        if (rotationX != 0f || rotationY != 0f || extraPitch != 0f || extraYaw != 0f)
        {
            var goal = targetRotation * Rotations.FromEuler(rotationY + extraPitch, rotationX + extraYaw, 0f);
            pivot.Rotation = Rotations.Slerp(pivot.Rotation, goal, smoothRotationCommon * 10f * dt);
            return;
        }
        var t = Rotations.ToEuler(targetRotation);
        var p = Rotations.ToEuler(pivot.Rotation);
        var follow = new Vector3(
            Angles.LerpAngle(p.X, t.X, smoothRotation.X * dt),
            Angles.LerpAngle(p.Y, t.Y, smoothRotation.Y * dt),
            Angles.LerpAngle(p.Z, t.Z, smoothRotation.Z * dt));
        pivot.Rotation = Rotations.Slerp(pivot.Rotation, Rotations.FromEuler(follow), smoothRotationCommon);
    }

    // The first collision probe looks along the line to the camera before the pivot has moved. From
    // a pivot still where the scene put it (at the feet, say) that line can run along the ground, and
    // the collision memory would then hold the camera pulled in; so the view starts where it settles.
    private void SettlePivot()
    {
        if (target == null || cameraPivot == null)
            return;
        var t = target.Transform;
        var pitch = Math.Clamp(rotationY, minVerticalAngle, maxVerticalAngle);
        cameraPivot.Transform.SetPositionAndRotation(
            t.Position + Vector3.Transform(pivotOffset, t.Rotation),
            Followed(t.Rotation) * Rotations.FromEuler(pitch, rotationX, 0f));
    }

    /// <summary>
    /// The target's heading with the world's up: a hedgehog clinging to a wall or hanging under a
    /// branch is followed from behind and away from what it clings to, and the screen never turns
    /// over. The heading is its forward axis laid flat, plus its down axis laid flat, which on a wall
    /// points into the wall; on level ground it is the target's own rotation.
    /// </summary>
    private static Quaternion Followed(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        if (up.Y > 0.9999f)
            return rotation;
        var heading = Vectors.ProjectOnPlane(forward, Vectors.Up) - Vectors.ProjectOnPlane(up, Vectors.Up);
        return heading.LengthSquared() < 1e-6f ? rotation : Rotations.LookRotation(Vector3.Normalize(heading), Vectors.Up);
    }

    // The probes above sweep from the target (the hedgehog's middle), while the camera sits on the
    // pivot's back axis, which starts higher: a jetty deck overhead or a rock's shoulder can lie
    // across the camera's own line and not the probes'. Easing in through such scenery would show
    // its inside for a few frames, so the camera is put in front of it at once.
    private void KeepClear()
    {
        var pivot = cameraPivot!.Transform;
        var along = Transform.LocalPosition.Length();
        if (physics == null || along <= MinDistance)
            return;
        if (physics.SphereCast(pivot.Position, CastRadius, -pivot.Forward, out var hit, along, RayFromCameraMask, QueryTriggerInteraction.Ignore))
            Transform.LocalPosition = new Vector3(0f, 0f, -MathF.Max(MinDistance, hit.Distance));
    }

    private void MovePivot(float dt)
    {
        var pivot = cameraPivot!.Transform;
        var goal = target!.Transform.Position + Vector3.Transform(pivotOffset, target.Transform.Rotation) + FightShift();
        pivot.Position += (goal - pivot.Position) * MathX.Clamp01(smoothFollow * dt);
    }
}
