using Prickle.Engine.Core;

namespace Prickle.Game.Player;

/// <summary>Links a hedgehog object to the run's one wallet and experience, once the common components are known.</summary>
public sealed class PlayerLinks : Behaviour, ICreated
{
    public PlayerCoins? playerCoins;
    public PlayerXP? playerXP;

    public void OnCreated()
    {
        var waiter = GetComponent<GetCommonComponents>();
        if (waiter != null)
        {
            waiter.OnLoaded += Link;
        }
        Link();
    }

    private void Link()
    {
        var common = GameState.commonComponents;
        if (common == null || common.playerData == null)
        {
            return;
        }
        playerCoins = common.playerData.playerCoins;
        playerXP = common.playerData.playerXP;
    }
}
