using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;

namespace Prickle.Game.Player;

/// <summary>
/// Picks up small objects in front of the hedgehog, carries them on the bag's slots (its children,
/// in order) and throws them forward and up.
/// </summary>
public sealed class PlayerBag : Behaviour, ICreated, IFrameUpdate, IDisabled
{
    public GameObject? bag;
    public float throwForce = 5f;
    public List<GameObject> units = [];
    public uint maxUnitsCount = 2;
    public int takableMask = PhysicsLayers.Everything;
    public float maxTakeDistance = 1f;
    public float takableSphereRadius = 0.5f;
    public Vector3 offsetTakableSphere = Vector3.Zero;

    /// <summary>Raised when an object goes into the bag.</summary>
    public Notify? OnTake;

    /// <summary>Raised when an object leaves the bag, thrown.</summary>
    public Notify? OnThrow;

    private const float LandingDelay = 0.1f;
    private const float MinBoxSize = 0.01f;

    private InputManager? inputManager;
    private readonly List<GameObject> inFlight = [];
    private readonly List<Collider> colliders = [];
    private readonly Collider?[] overlaps = new Collider?[8];

    public void OnCreated()
    {
        inputManager = GetComponent<CharacterMovement>()?.inputManager;
        if (inputManager != null)
        {
            inputManager.onBagTake += OnBagTake;
            inputManager.onBagThrow += ThrowLastObject;
        }
        maxUnitsCount = bag != null ? (uint)bag.Transform.ChildCount : 0;
    }

    public bool IsBagFull() => units.Count == maxUnitsCount;

    public bool IsBagEmpty() => units.Count == 0;

    public void TakeObject(GameObject obj, bool withReplace)
    {
        if (IsBagFull())
        {
            if (!withReplace) return;
            ThrowObjectByIndex(0);
        }
        // A bag without slots stays full even after the replacement.
        if (units.Count >= maxUnitsCount) return;
        SetCollidersEnabled(obj, false);
        units.Add(obj);
        OnTake?.Invoke();
    }

    public void ThrowLastObject()
    {
        if (units.Count > 0)
            ThrowObjectByIndex(units.Count - 1);
    }

    public void ThrowObjectByIndex(int index)
    {
        if (index < 0 || index >= units.Count) return;
        var obj = units[index];
        // An object destroyed while carried is not thrown, but it must not keep its slot for good.
        units.RemoveAt(index);
        if (obj == null) return;
        StartTask(Throw(obj));
        OnThrow?.Invoke();
    }

    public void OnFrame()
    {
        if (bag == null) return;
        var slots = bag.Transform;
        for (var i = 0; i < units.Count && i < slots.ChildCount; i++)
        {
            if (units[i] == null) continue;
            var slot = slots.GetChild(i);
            units[i].Transform.SetPositionAndRotation(slot.Position, slot.Rotation);
        }
    }

    // Deactivating the hedgehog stops the throw tasks for good: objects still in the air land at once
    // instead of staying without their collision shapes.
    public void OnDisabled()
    {
        if (GameObject.ActiveInHierarchy) return;
        foreach (var obj in inFlight)
            Land(obj);
        inFlight.Clear();
    }

    private void OnBagTake()
    {
        var physics = Engine.GetSystem<PhysicsSystem>();
        var origin = Transform.TransformPoint(offsetTakableSphere);
        if (physics.SphereCast(origin, takableSphereRadius, Transform.Forward, out var hit, maxTakeDistance, takableMask) && hit.Collider is { } ahead)
        {
            Log.Info(ahead.Name);
            if (ahead.GetComponent<TakableObject>() != null)
            {
                TakeObject(ahead.GameObject, true);
                return;
            }
        }
        // A sweep that starts inside a shape passes it by: what the hedgehog stands on or right
        // beside is only found by an overlap.
        if (NearestTakableOverlap(physics, origin) is { } beside)
        {
            Log.Info(beside.Name);
            TakeObject(beside.GameObject, true);
        }
    }

    private Collider? NearestTakableOverlap(PhysicsSystem physics, Vector3 origin)
    {
        var count = physics.OverlapSphere(origin, takableSphereRadius, overlaps, takableMask);
        Collider? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var candidate = overlaps[i];
            overlaps[i] = null;
            if (candidate == null || candidate.GetComponent<TakableObject>() == null || units.Contains(candidate.GameObject))
                continue;
            var d = Vector3.DistanceSquared(origin, candidate.Transform.Position);
            if (d < best)
            {
                best = d;
                nearest = candidate;
            }
        }
        return nearest;
    }

    private IEnumerator<Wait> Throw(GameObject obj)
    {
        var body = obj.GetComponent<Rigidbody>() ?? obj.AddComponent<Rigidbody>();
        // Switching to kinematic and back drops whatever velocity the body gathered while carried.
        body.IsKinematic = true;
        body.IsKinematic = false;
        body.AddForce(throwForce * (Transform.Forward + Transform.Up), ForceMode.Impulse);
        inFlight.Add(obj);
        yield return Wait.Seconds(LandingDelay);
        inFlight.Remove(obj);
        Land(obj);
    }

    private void Land(GameObject obj)
    {
        if (obj == null) return;
        SetCollidersEnabled(obj, true);
        if (!colliders.Exists(static c => !c.IsTrigger))
            obj.AddComponent(FittedBox(obj));
    }

    // A box of the object's looks, not a unit cube that would hold a small mushroom up in the air.
    private static BoxCollider FittedBox(GameObject obj)
    {
        var box = new BoxCollider();
        var renderer = obj.GetComponentInChildren<MeshRenderer>(true);
        if (renderer?.Mesh is { } mesh)
        {
            var bounds = mesh.Bounds.Transformed(renderer.Transform.LocalToWorldMatrix * obj.Transform.WorldToLocalMatrix);
            box.Center = bounds.Center;
            box.Size = Vector3.Max(bounds.Extents * 2f, new Vector3(MinBoxSize));
        }
        return box;
    }

    private void SetCollidersEnabled(GameObject obj, bool enabled)
    {
        obj.GetComponentsInChildren(colliders, true);
        foreach (var collider in colliders)
            collider.Enabled = enabled;
    }
}
