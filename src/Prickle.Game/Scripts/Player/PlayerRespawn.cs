using Prickle.Engine.Core;

namespace Prickle.Game.Player;

/// <summary>Puts the hedgehog back at the respawn point for a coin fine, optionally refilling health and satiety.</summary>
public sealed class PlayerRespawn : Behaviour, ICreated
{
    public PlayerHungry? playerHungry;
    public PlayerHealth? playerHealth;
    public PlayerCoins? playerCoins;
    public GameObject? respawn;
    public CharacterMovement? characterMovement;
    public GetCommonComponents? getCommonComponents;

    private const string RespawnTag = "Respawn";
    private const uint DebugFine = 100;

    public void OnCreated()
    {
        playerHungry ??= GetComponent<PlayerHungry>();
        playerHealth ??= GetComponent<PlayerHealth>();
        characterMovement ??= GetComponent<CharacterMovement>();
        getCommonComponents ??= GetComponent<GetCommonComponents>();
        if (getCommonComponents != null)
            getCommonComponents.OnLoaded += OnCommonComponentsLoaded;
        OnCommonComponentsLoaded();
        respawn = Engine.FindWithTag(RespawnTag);
    }

    public void OnCommonComponentsLoaded()
    {
        var common = GameState.commonComponents;
        if (common != null && common.playerData != null)
            playerCoins = common.playerData.playerCoins;
    }

    /// <summary>A fine larger than the wallet is not taken; the hedgehog is put back all the same.</summary>
    public void Respawn(bool needResetValues, uint fineAmount)
    {
        // A respawn point built after the hedgehog was not there to be found on its creation.
        if (respawn == null)
            respawn = Engine.FindWithTag(RespawnTag);
        if (respawn == null)
        {
            Log.Info("not found respawn");
            return;
        }
        characterMovement?.Teleport(respawn);
        playerCoins?.coins.Pay(fineAmount);
        if (!needResetValues) return;
        playerHungry?.hungry.Reset();
        playerHealth?.health.Reset();
    }

    public void RespawnDEBUG() => Respawn(true, DebugFine);
}
