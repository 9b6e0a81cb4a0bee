using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Game;

/// <summary>
/// An out-of-bounds volume: the player is put back at the respawn point, anything else is dropped
/// back into the world from a fixed height above where it left.
/// </summary>
public sealed class RestirctedArea : Behaviour, ITriggerEnter
{
    public GameObject? respawnPoint;
    public float heightRespawnForObjects = 10f;

    private const string PlayerTag = "Player";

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
        var position = body.Transform.Position;
        position.Y = heightRespawnForObjects;
        body.Transform.Position = position;
    }
}
