using Prickle.Engine.Core;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.Content.Meadow;

/// <summary>
/// Tells the bitten hedgehog's hit animation who bit it, just before the bite lands, so it flinches
/// away from this cockroach rather than from whatever its own relay saw last.
/// </summary>
public sealed class BiteReport : Behaviour, ICreated
{
    private AnotherCockroachNavigation? _navigation;

    public void OnCreated()
    {
        _navigation = GetComponent<AnotherCockroachNavigation>();
        if (_navigation != null) _navigation.OnAttack += Report;
    }

    private void Report()
    {
        if (_navigation?.player is { } target && target.GetComponent<PlayerHealthAnim>() is { } hit) hit.OnEnter(GameObject);
    }
}
