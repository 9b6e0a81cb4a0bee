using System.Globalization;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game.Audio;
using Prickle.Game.Player;

namespace Prickle.Game.UI;

/// <summary>
/// The coin counter: follows the run's wallet from the moment the common components are known and,
/// when <see cref="playCashSound"/> is set, plays the cash sound on every change.
/// </summary>
public sealed class CoinsRenderer : Behaviour, ICreated, IDestroyed
{
    public Label? coinsText;
    public AudioClip? cashAudio;
    public bool playCashSound;
    public PlayerCoins? playerCoins;
    public PlayOneShotEfx? playOneShotEfx;

    // The wallet model the routines are attached to: the refresh may run twice, the routines must not.
    private Coins? followed;

    public void OnCreated()
    {
        playOneShotEfx = GetComponent<PlayOneShotEfx>();
        var waiter = GetComponent<GetCommonComponents>();
        if (waiter != null) waiter.OnLoaded += Refresh;
        Refresh();
    }

    public void OnDestroyed() => Follow(null);

    private void Refresh()
    {
        var wallet = GameState.commonComponents?.playerData?.playerCoins;
        if (wallet == null) return;
        playerCoins = wallet;
        Follow(wallet.coins);
        Render();
    }

    private void Follow(Coins? coins)
    {
        if (ReferenceEquals(coins, followed)) return;
        if (followed is not null)
        {
            followed.OnChange -= Render;
            followed.OnChange -= CashSound;
        }
        followed = coins;
        if (coins is not null)
        {
            coins.OnChange += Render;
            coins.OnChange += CashSound;
        }
    }

    private void Render()
    {
        if (coinsText != null && playerCoins != null) coinsText.Text = playerCoins.coins.Count.ToString(CultureInfo.InvariantCulture);
    }

    private void CashSound()
    {
        if (!playCashSound || playOneShotEfx == null) return;
        playOneShotEfx.PlayOneShot(cashAudio);
        Engine.FindSystem<CaptionQueue>()?.Post(TextKeys.CaptionCoins);
    }
}
