using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Game.Player;

/// <summary>
/// An out-of-bounds volume: the player is put back at the respawn point, anything else is dropped
/// back into the world from a fixed height above where it left. An object that falls back into the
/// volume soon after such a drop left the world where that drop cannot help (past a fence, say): it
/// is set down by the respawn point instead, rather than dropped into the volume again for good.
/// </summary>
public sealed class RestirctedArea : Behaviour, ITriggerEnter
{
    public GameObject? respawnPoint;
    public float heightRespawnForObjects = 10f;

    private const string PlayerTag = "Player";

    // a fall from the drop height back into the volume takes far less than this
    private const float FallBackWindow = 5f;

    private const float HeightAboveRespawn = 1f;

    private readonly Dictionary<GameObject, float> droppedAt = [];
    private readonly List<GameObject> expired = [];

    public void OnTriggerEnter(Collider other)
    {
        // Trigger volumes are no bodies: the hedgehog's own sensors would otherwise be torn off it.
        if (other.IsTrigger) return;
        var body = other.AttachedRigidbody != null ? other.AttachedRigidbody.GameObject : other.GameObject;
        Log.Info(body.Name);
        if (body.CompareTag(PlayerTag))
        {
            var movement = body.GetComponent<CharacterMovement>();
            if (movement != null && respawnPoint != null)
                movement.Teleport(respawnPoint);
            return;
        }
        var now = Time.GameTime;
        ForgetOldDrops(now);
        if (droppedAt.Remove(body) && respawnPoint != null)
        {
            Drop(body, respawnPoint.Transform.Position + new Vector3(0, HeightAboveRespawn, 0));
            return;
        }
        var position = body.Transform.Position;
        position.Y = heightRespawnForObjects;
        Drop(body, position);
        droppedAt[body] = now;
    }

    // A thrown object would otherwise keep the speed that carried it out and leave again.
    private static void Drop(GameObject body, Vector3 at)
    {
        body.Transform.Position = at;
        if (body.GetComponent<Rigidbody>() is { } rigidbody)
        {
            rigidbody.Velocity = Vector3.Zero;
            rigidbody.AngularVelocity = Vector3.Zero;
        }
    }

    private void ForgetOldDrops(float now)
    {
        foreach (var (body, at) in droppedAt)
        {
            if (body == null || now - at > FallBackWindow)
                expired.Add(body!);
        }
        foreach (var body in expired)
            droppedAt.Remove(body);
        expired.Clear();
    }
}
