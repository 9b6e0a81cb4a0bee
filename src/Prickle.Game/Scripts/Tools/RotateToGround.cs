using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;

namespace Prickle.Game.Tools;

/// <summary>
/// Tilts its object smoothly so that its up axis follows the ground under it, keeping its
/// heading. The ground is probed only every <see cref="checkEveryFrames"/>-th frame, and nothing
/// is done while the body is not seen.
/// </summary>
public sealed class RotateToGround : Behaviour, ICreated, IFrameUpdate
{
    public Renderer? bodyRenderer;
    public int checkEveryFrames = 4;
    public float rotationSpeed = 8f;
    public int groundMask = PhysicsLayers.Everything;
    public float probeHeight = 0.3f;
    public float probeLength = 1f;
    public Vector3 groundNormal = Vector3.UnitY;

    private int frameSlot;

    public void OnCreated()
    {
        bodyRenderer ??= GetComponentInChildren<Renderer>();
        // spread the probes of many creatures over the frames, by identity rather than by a random draw,
        // so that adding a tilting creature changes no other creature's luck
        frameSlot = (int)((uint)GameObject.InstanceId % (uint)Math.Max(1, checkEveryFrames));
    }

    public void OnFrame()
    {
        if (bodyRenderer == null || !bodyRenderer.IsVisible) return;
        if (Time.FrameCount % Math.Max(1, checkEveryFrames) == frameSlot) Probe();
        var wanted = Rotations.FromToRotation(Transform.Up, groundNormal) * Transform.Rotation;
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, wanted, rotationSpeed * Time.DeltaTime);
    }

    private void Probe()
    {
        var origin = Transform.Position + Vector3.UnitY * probeHeight;
        var physics = Engine.GetSystem<PhysicsSystem>();
        groundNormal = physics.Raycast(origin, -Vector3.UnitY, out var hit, probeLength + probeHeight, groundMask, QueryTriggerInteraction.Ignore)
            ? hit.Normal
            : Vector3.UnitY;
    }
}
