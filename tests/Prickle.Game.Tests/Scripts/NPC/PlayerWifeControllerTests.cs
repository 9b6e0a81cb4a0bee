/*
 * Checks the player's side of the marriage: the follow and cure buttons, and when their panel is
 * visible. Meet and Marry from WifeTest tell the controller which wife is near, and Tap then
 * presses an on-screen button and runs a frame so that the effect can be read. The panel needs
 * both conditions, a wife nearby and a marriage.
 */
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.NPC;

public sealed class PlayerWifeControllerTests : WifeTest
{
    [Fact]
    public void The_follow_button_makes_her_stay_with_the_cross_shown_and_follow_again()
    {
        Marry();

        Tap(InputNames.OnScreen.WifeFollow);
        Assert.False(Record.isFollowPlayer || Girl.npcFollow!.isFollow);
        Assert.True(Cross.ActiveSelf);

        Tap(InputNames.OnScreen.WifeFollow);
        Assert.True(Record.isFollowPlayer && Girl.npcFollow!.isFollow);
        Assert.False(Cross.ActiveSelf);
    }

    [Fact]
    public void The_buttons_show_only_near_a_living_wife()
    {
        Assert.False(Controls.ActiveSelf);
        // She is near but not married yet, so the panel must stay hidden.
        Controller.OnEnterWife(Girl.GameObject);
        Assert.False(Controls.ActiveSelf);

        Marry();
        Assert.True(Controls.ActiveSelf);

        // Leaving some other object must not count as leaving the wife.
        Controller.OnExitWife(Hedgehog);
        Assert.True(Controls.ActiveSelf);
        Controller.OnExitWife(Girl.GameObject);
        Assert.False(Controls.ActiveSelf);
        // Checking again must not bring the panel back while she is away.
        Controller.CheckAndShowControlls();
        Assert.False(Controls.ActiveSelf);

        // away from her, her staying no longer moves the panel's cross
        Girl.StopFollowPlayer();
        Assert.False(Cross.ActiveSelf);
    }

    /// <summary>
    /// At 95 the cure stops at 100 but still costs the full ten coins. Full health, nine coins or a
    /// dead wife must change neither number.
    /// </summary>
    [Theory]
    [InlineData(50, 100ul, 60, 90ul)]
    [InlineData(95, 100ul, 100, 90ul)]
    [InlineData(100, 100ul, 100, 100ul)]
    [InlineData(50, 9ul, 50, 9ul)]
    [InlineData(0, 100ul, 0, 100ul)]
    public void The_cure_button_heals_ten_for_ten_coins_while_she_lives_and_is_hurt(int health, ulong coins, int healthAfter, ulong coinsAfter)
    {
        Marry();
        GirlHealth.health.Value = health;
        Wallet.coins.Count = coins;

        Tap(InputNames.OnScreen.WifeCure);

        Assert.Equal(healthAfter, GirlHealth.health.Value);
        Assert.Equal(coinsAfter, Wallet.coins.Count);
        Assert.False(Dialog.IsOpen);
    }

    [Fact]
    public void Without_a_wife_met_the_buttons_do_nothing_and_a_destroyed_controller_stops_listening()
    {
        Tap(InputNames.OnScreen.WifeFollow);
        Tap(InputNames.OnScreen.WifeCure);
        Assert.False(Record.isFollowPlayer);

        Marry();
        Engine.Destroy(Controller);
        Step();
        // She is following at this point, so a controller that still listened would switch the
        // flag to false.
        Tap(InputNames.OnScreen.WifeFollow);
        Assert.True(Record.isFollowPlayer);
    }
}
