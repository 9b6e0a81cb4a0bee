using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;

namespace Prickle.Game.Player;

/// <summary>
/// Digs: after a short delay a dirt mound appears on the ground under the hedgehog's snout. The
/// cool-down runs from the end of a dig, so digs start at least delay + intervalBetween apart.
/// </summary>
public sealed class PlayerDirty : Behaviour, ICreated, IDisabled
{
    public ObjectTemplate? dirtObject;
    public InputManager? inputManager;
    public int mask = PhysicsLayers.Everything;
    public Vector3 offset = Vector3.Zero;
    public float distance = 0.1f;
    public float delay = 0.7f;
    public float intervalBetween = 5f;
    public Notify? OnSuccessDirty;
    public Notify? OnBeginDirty;
    public float lastTimeDirty = -999f;
    public bool locked;

    private const float MoundLift = 0.03f;

    public void OnCreated()
    {
        inputManager ??= GetComponent<CharacterMovement>()?.inputManager;
        if (inputManager != null)
            inputManager.onDirty += OnDirty;
    }

    // Deactivating the hedgehog stops a dig in progress for good; it must not stay locked.
    public void OnDisabled()
    {
        if (!GameObject.ActiveInHierarchy)
            locked = false;
    }

    private void OnDirty() => StartTask(Dig());

    private IEnumerator<Wait> Dig()
    {
        if (Time.GameTime <= lastTimeDirty + intervalBetween || locked) yield break;
        locked = true;
        OnBeginDirty?.Invoke();
        yield return Wait.Seconds(delay);
        lastTimeDirty = Time.GameTime;
        var origin = Transform.TransformPoint(offset);
        var up = Transform.Up;
        if (Engine.GetSystem<PhysicsSystem>().Raycast(origin, -up, out var hit, distance, mask, QueryTriggerInteraction.Ignore))
        {
            if (dirtObject != null)
                Engine.Instantiate(dirtObject, hit.Point + up * MoundLift, Rotations.FromToRotation(Vector3.UnitY, hit.Normal));
            OnSuccessDirty?.Invoke();
        }
        locked = false;
    }
}
