/*
 * Checks that a coin counter shows the wallet and rings on its changes, whether it is created
 * before or after the common components are published. A Step publishes them and lets the waiter
 * refresh the counter, so the place of the first Step relative to Counters decides which case a
 * test covers.
 */
namespace Prickle.Game.Tests.Scripts.UI;

public sealed class CoinsRendererTests : CounterFixture
{
    [Fact]
    public void A_counter_made_before_the_common_components_shows_the_scene_text_then_follows_the_wallet_once_they_publish()
    {
        var (coins, _) = Counters();
        Assert.Equal("-", coins.coinsText!.Text);

        Step();

        Assert.Same(Wallet, coins.playerCoins);
        Assert.Equal("100", coins.coinsText.Text);
        Wallet.coins.Add(1250);
        Assert.Equal("1350", coins.coinsText.Text);
    }

    [Fact]
    public void A_counter_made_after_the_publication_is_refreshed_twice_but_follows_the_wallet_once()
    {
        Step();
        // Counted before the counter exists, so other listeners of the wallet drop out of the
        // comparison.
        var before = Handlers(Wallet.coins.OnChange);

        var (coins, _) = Counters();
        Step();

        // the direct refresh and the waiter's both ran; the render and the cash sound are attached once each
        Assert.Equal(before + 2, Handlers(Wallet.coins.OnChange));
        Assert.Equal("100", coins.coinsText!.Text);
    }

    [Fact]
    public void Each_change_rings_the_cash_sound_on_the_second_effects_player_unless_it_is_switched_off()
    {
        Step();
        var (loud, _) = Counters();
        Step();

        Wallet.coins.Pay(30);
        Assert.Equal(("70", true), (loud.coinsText!.Text, Effects.IsPlaying));
        Assert.Same(Cash, Effects.Clip);

        // The first ring has to end here, or IsPlaying would stay true and hide that the second
        // change is silent.
        Effects.Stop();
        loud.playCashSound = false;
        Wallet.coins.Count = ulong.MaxValue;
        Assert.Equal(("18446744073709551615", false), (loud.coinsText.Text, Effects.IsPlaying));
    }

    [Fact]
    public void A_destroyed_counter_lets_go_of_the_wallet()
    {
        Step();
        var before = Handlers(Wallet.coins.OnChange);
        var (coins, _) = Counters();
        Step();

        Engine.Destroy(coins.GameObject);
        Step();

        Assert.Equal(before, Handlers(Wallet.coins.OnChange));
    }
}
