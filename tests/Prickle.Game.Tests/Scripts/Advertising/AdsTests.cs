/*
 * Plays through the offers to watch an advertisement, one after the hedgehog dies and one from the
 * restore button, with the game's parts wired together and the advertising scripted. The
 * constructor builds the wallet, the dialog, the ads manager, the player and the offer, then sets
 * known values to compare against. A test opens an offer, answers the dialog, and ends each
 * running show with Advertising.Finish. The outcome is read from health, satiety, coins, position
 * and the time scale, which is 0 from the opening of the dialog until the matter is settled.
 */
using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Advertising;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Game.Tests.Scripts.Advertising;

public class AdsTests : AdsManagerTest
{
    private static readonly Vector3 Start = new(2, 0, -3);
    /// <summary>
    /// Well away from the respawn point, so the position alone tells a hedgehog restored where it
    /// lay from one that respawned.
    /// </summary>
    private static readonly Vector3 FarAway = new(40, 0, 40);
    private readonly PlayerCoins wallet;
    private readonly PlayerHealth health;
    private readonly PlayerHungry hunger;
    private readonly ModalWindow dialog;
    private readonly Ads offer;

    /// <summary>
    /// The order matters: the dialog has to exist before the offer takes it, and the player is
    /// announced only once its components are in place and a frame has run.
    /// </summary>
    public AdsTests()
    {
        wallet = Create<PlayerCoins>("player data");
        var data = wallet.GameObject.AddComponent(new PlayerData { playerCoins = wallet });
        wallet.GameObject.AddComponent(new CommonComponents { playerData = data });
        var point = Create("respawn point");
        point.Tag = "Respawn";
        point.Transform.Position = Start;

        dialog = BuildDialog();
        StartManager();

        var player = Create("hedgehog");
        player.Tag = "Player";
        player.AddComponent(new InputManager());
        player.AddComponent(new CharacterMovement());
        player.AddComponent(new GetCommonComponents());
        health = player.AddComponent(new PlayerHealth());
        hunger = player.AddComponent(new PlayerHungry());
        player.AddComponent(new PlayerRespawn());
        offer = Create<Ads>("ads", a => a.modalWindow = dialog);
        Step();
        // The test raises the load event itself, handing the player to whatever has subscribed by
        // now.
        GameState.OnPlayerLoaded?.Invoke(player);
        // Set last, so that neither the frame nor the load event can change what the tests start
        // from. Satiety starts below 100 to make a refill visible, and 250 coins are more than the
        // fine.
        player.Transform.Position = FarAway;
        hunger.hungry.Value = 30;
        wallet.coins.Count = 250;
    }

    /// <summary>
    /// Health sits on the player's object, so its transform is the player's.
    /// </summary>
    private Vector3 Position => health.Transform.Position;

    /// <summary>
    /// A dialog with only the parts the tests look at: the text, the default view that asks about
    /// restoring and the view for the death offer. Which of the two views is active tells which
    /// question is being asked.
    /// </summary>
    private ModalWindow BuildDialog()
    {
        var root = Create("modal");
        root.AddComponent(new Canvas { SortingOrder = 10 });
        root.AddComponent(new Animator());
        var window = root.AddComponent(new ModalWindow
        {
            textObj = Create("text", root.Transform).AddComponent(new Label()),
            DefaultView = Create("default", root.Transform),
            AdsView = Create("ads view", root.Transform),
        });
        return window;
    }

    /// <summary>
    /// Kills the hedgehog and checks that the death offer is open with time stopped, so a test that
    /// goes on from here fails at this point if the offer never came.
    /// </summary>
    private void Die()
    {
        health.Kill();
        Assert.True(offer.IsHedgehogDead);
        Assert.True(dialog.IsOpen);
        Assert.True(dialog.AdsView!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// A complete or clicked show is enough by itself. A skipped one leads to a second show, whose
    /// answer decides; only skipping both counts as giving up.
    /// </summary>
    [Theory]
    [InlineData(new[] { ScriptedShow.Complete }, true)]
    [InlineData(new[] { ScriptedShow.Click }, true)]
    [InlineData(new[] { ScriptedShow.Skip, ScriptedShow.Complete }, true)]
    [InlineData(new[] { ScriptedShow.Skip, ScriptedShow.Skip }, false)]
    public void Watching_on_the_death_offer_restores_the_hedgehog_where_it_lies_and_skipping_both_gives_up(ScriptedShow[] answers, bool restored)
    {
        Die();
        offer.ChooseWatchAd();
        Assert.False(dialog.IsOpen);
        foreach (var answer in answers)
        {
            // the advertisement runs with the game's time stopped
            Assert.Equal(0f, Time.TimeScale);
            Advertising.Finish(answer);
        }

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(offer.IsHedgehogDead);
        Assert.Equal(100, health.health.Value);
        // Health and satiety are full either way, so position and coins tell the outcomes apart:
        // restored keeps the place and all 250 coins, giving up returns to the start and costs
        // 100.
        Assert.Equal(restored ? FarAway : Start, Position);
        Assert.Equal(100, hunger.hungry.Value);
        Assert.Equal(restored ? 250ul : 150ul, wallet.coins.Count);
        Assert.False(offer.IsWatching);
        // both placements are loaded afresh for the next offer
        Assert.Equal("load " + Interstitial, Advertising.Calls[^1]);
    }

    /// <summary>
    /// The fine is 100 or nothing: 250 becomes 150, while 60 is left whole instead of being
    /// emptied. The count is unsigned, so taking 100 from 60 would wrap round to a huge number.
    /// </summary>
    [Theory]
    [InlineData(250ul, 150ul)]
    [InlineData(60ul, 60ul)]
    public void Giving_up_respawns_with_the_fine_the_wallet_can_pay_and_full_health(ulong coins, ulong left)
    {
        wallet.coins.Count = coins;
        Die();

        offer.ChooseDie();

        Assert.Equal(Start, Position);
        Assert.Equal(left, wallet.coins.Count);
        Assert.Equal(100, health.health.Value);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void Escape_on_the_death_offer_answers_it_as_giving_up()
    {
        Die();

        // Goes through the dialog's own cancel, which must end as ChooseDie does: respawned,
        // healed and with time running.
        dialog.ClickCancel();

        Assert.Equal(Start, Position);
        Assert.Equal(100, health.health.Value);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_show_that_throws_on_the_death_offer_gives_up_and_lets_time_run_again()
    {
        Die();
        // Arranged before the choice, because the show then fails inside ChooseWatchAd and no
        // Finish follows. Without an answer from the show the game could stay frozen, so the
        // failure itself has to settle the offer.
        Advertising.AnswerNextShow(ScriptedShow.Throw);

        offer.ChooseWatchAd();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(Start, Position);
        Assert.Equal(100, health.health.Value);
    }

    [Fact]
    public void The_restore_button_asks_first_and_watching_fills_health_and_satiety()
    {
        health.health.Value = 40;
        // The tap on the on-screen button is only seen in the next frame, hence the step.
        Script.Tap(InputNames.OnScreen.Restore);
        Step();

        Assert.True(dialog.DefaultView!.ActiveSelf);
        Assert.Equal(TextKeys.WantRestoreHp, dialog.textObj!.Text);
        Assert.Equal(0f, Time.TimeScale);

        dialog.ClickOk();
        // Saying yes closes the question but must not start time again: it stays stopped until the
        // show has ended.
        Assert.Equal(0f, Time.TimeScale);
        Advertising.Finish(ScriptedShow.Complete);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(100, health.health.Value);
        Assert.Equal(100, hunger.hungry.Value);
        Assert.Equal(FarAway, Position);
    }

    [Fact]
    public void Declining_or_skipping_the_restore_changes_nothing_but_lets_time_run_again()
    {
        health.health.Value = 40;
        offer.ShowModalWhenWantRestore();
        dialog.ClickCancel();
        Assert.Equal(1f, Time.TimeScale);

        // Asking again after a refusal shows that the first answer left the offer usable. This
        // time both shows are skipped, and health stays at 40 and satiety at 30.
        offer.ShowModalWhenWantRestore();
        dialog.ClickOk();
        Advertising.Finish(ScriptedShow.Skip);
        Advertising.Finish(ScriptedShow.Skip);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(40, health.health.Value);
        Assert.Equal(30, hunger.hungry.Value);
        Assert.Equal(FarAway, Position);
    }

    [Fact]
    public void The_restore_button_waits_while_the_hedgehog_is_dead_or_an_advertisement_runs()
    {
        Die();
        // Asking to restore while the death offer is open must not swap its view for the default
        // one.
        offer.ShowModalWhenWantRestore();
        Assert.True(dialog.AdsView!.ActiveSelf);
        Assert.False(dialog.DefaultView!.ActiveSelf);

        offer.ChooseWatchAd();
        // With the dialog closed and a show running, the request must not open it again over the
        // advertisement.
        offer.ShowModalWhenWantRestore();
        Assert.False(dialog.IsOpen);
        Assert.True(offer.IsWatching);
    }
}
