using Prickle.Engine.Core;
using Prickle.Game.Player;

namespace Prickle.Game.NPC;

/// <summary>Passes a creature's hits on to listeners the scene binds, such as a flash or a sound.</summary>
public sealed class NpcEvents : Behaviour, IFirstFrame
{
    public Notify? OnTakeDamage;
    public PlayerHealth? playerHealth;

    public void OnFirstFrame()
    {
        playerHealth ??= GetComponent<PlayerHealth>();
        if (playerHealth != null) playerHealth.OnTakeDamage += TakeDamage;
    }

    private void TakeDamage() => OnTakeDamage?.Invoke();
}
