using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Game.Audio;

namespace Prickle.Game.Player;

/// <summary>
/// A coin: the hedgehog touching it gets <see cref="count"/> coins in its wallet, hears the coin
/// sound when there is an audio manager, and the coin is gone. Which bodies may collect it is the
/// tag list of the trigger relay beside it.
/// </summary>
public sealed class CoinObject : Behaviour, ICreated
{
    public uint count = 50;
    public AudioClip? audioClipEat;
    public AudioManager? audioManager;

    private bool collected;

    public void OnCreated()
    {
        var relay = GetComponent<OnTriggerAction>();
        if (relay != null) relay.OnEnterWithParams += OnEatCoin;
    }

    public void OnEatCoin(GameObject player)
    {
        // two bodies touching in the same step would otherwise both be paid before the coin is gone
        if (collected) return;
        collected = true;
        if (audioManager == null) audioManager = Engine.FindWithTag("AudioManager")?.GetComponent<AudioManager>();
        if (audioManager != null) audioManager.PlaySecondEfx(audioClipEat);
        var wallet = player.GetComponent<PlayerLinks>()?.playerCoins;
        if (wallet != null) wallet.coins.Add(count);
        Engine.Destroy(GameObject);
    }
}
