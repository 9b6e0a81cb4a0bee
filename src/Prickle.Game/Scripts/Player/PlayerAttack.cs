using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Game.Player;

/// <summary>A bite or butt straight ahead that damages the first creature in reach. There is no cool-down.</summary>
public sealed class PlayerAttack : Behaviour, ICreated
{
    public int mask = PhysicsLayers.Everything;
    public float maxDistance = 3f;
    public uint damage = 25;
    public float radiusSphereCast = 0.2f;
    public Vector3 offsetAttack = Vector3.Zero;
    public List<string> attackedTags = ["Enemy", "Wife"];
    public Notify? OnAttack;
    public NotifyGameObject? OnAttackedObject;
    public InputManager? inputManager;

    private PlayerHealth? ownHealth;

    public void OnCreated()
    {
        inputManager ??= GetComponent<CharacterMovement>()?.inputManager;
        if (inputManager != null)
            inputManager.onAttack += AttackEnemy;
    }

    public void AttackEnemy()
    {
        // a dead hedgehog lies on its back under the death offer, and while game time stands still
        // nothing in the meadow moves: neither bites, nor kills for the wave
        ownHealth ??= GetComponent<PlayerHealth>();
        if (ownHealth is { health.isDead: true } || Time.TimeScale == 0f)
            return;
        // The swing is seen and heard whether or not it lands.
        OnAttack?.Invoke();
        var origin = Transform.TransformPoint(offsetAttack);
        // a coin's or a sensor's volume is no body: the bite goes through it to what stands behind
        if (!Engine.GetSystem<PhysicsSystem>().SphereCast(origin, radiusSphereCast, Transform.Forward, out var hit, maxDistance, mask, QueryTriggerInteraction.Ignore))
            return;
        var collider = hit.Collider;
        if (collider == null) return;
        Log.Info(collider.Name);
        var target = collider.GameObject;
        if (!attackedTags.Contains(target.Tag)) return;
        var health = target.GetComponent<PlayerHealth>();
        if (health == null) return;
        OnAttackedObject?.Invoke(target);
        health.TakeDamage(damage);
    }
}
