/*
 * Checks how the girl hedgehog answers the player: asking for a gift, marrying, following, dying,
 * coming back for coins and having a child. The scene comes from WifeTest, whose Carry fills the
 * bag and whose Meet and Marry bring her into the wanted state. The tests then read her Record,
 * the shared dialog, the wallet and the wife buttons. Marry has to come before Kill in the death
 * tests, because they need a wife who is already following.
 */
using System.Numerics;
using Prickle.Game.NPC;

namespace Prickle.Game.Tests.Scripts.NPC;

public sealed class NpcGirlTests : WifeTest
{
    [Fact]
    public void A_hedgehog_without_a_flower_is_asked_for_a_gift_and_nothing_else_happens()
    {
        // Carrying something is not enough: a stick is no flower, so it has to stay in the bag.
        var stick = Carry("stick");
        Meet();

        Assert.True(Dialog.IsOpen);
        Assert.Equal(Text(TextKeys.INeedGift), Dialog.textObj!.Text);
        Assert.Null(Dialog.OnClickOk);
        Assert.False(Record.isMarried);
        Assert.Equal([stick], Bag.units);
        Assert.False(Controls.ActiveSelf);
    }

    [Fact]
    public void The_first_flower_of_two_marries_her_once_and_she_follows_at_half_a_unit()
    {
        var stick = Carry("stick");
        var first = Carry(NpcGirl.FlowerTag);
        var second = Carry(NpcGirl.FlowerTag);
        var weddings = 0;
        Girl.OnMarried += () => weddings++;

        Meet();
        // The second flower is still in the bag on this visit, so a missing check for being
        // married would raise weddings to 2 and use that flower up.
        Girl.OnEnterPlayer(Hedgehog);

        Assert.Equal(1, weddings);
        Assert.Equal([stick, second], Bag.units);
        Assert.DoesNotContain(first, Bag.units);
        Assert.False(Dialog.IsOpen);
        Assert.True(Record.isMarried && Record.isFollowPlayer && Girl.npcFollow!.isFollow);
        Assert.True(Controls.ActiveSelf);
        Assert.False(Cross.ActiveSelf);
        // No frame has run since the meeting, so only her target can be checked here: a point half
        // a unit short of the hedgehog.
        Assert.Equal(0.5f, Vector3.Distance(GirlAgent.Destination, Hedgehog.Transform.Position), 3);

        Until(() => Vector3.Distance(Girl.Transform.Position, Hedgehog.Transform.Position) < 0.6f, 5, "she reaches the hedgehog");
        // Sixty more steps show that she settles at that distance instead of pressing on into the
        // hedgehog.
        Step(60);
        Assert.InRange(Vector3.Distance(Girl.Transform.Position, Hedgehog.Transform.Position), 0.4f, 0.6f);
    }

    [Fact]
    public void Dying_stops_her_following_and_hides_the_wife_buttons()
    {
        Marry();

        GirlHealth.Kill();

        Assert.True(Record.isDead);
        Assert.False(Record.isFollowPlayer || Girl.npcFollow!.isFollow);
        Assert.False(Controls.ActiveSelf);
        Assert.True(Cross.ActiveSelf);
        Girl.StartFollowPlayer();
        Assert.False(Record.isFollowPlayer);
    }

    /// <summary>
    /// 300 is the exact price and 299 is one coin short; 1000 must leave 700, which shows that the
    /// price is taken and not the whole wallet.
    /// </summary>
    [Theory]
    [InlineData(300ul, true)]
    [InlineData(1000ul, true)]
    [InlineData(299ul, false)]
    public void A_dead_wife_offers_to_come_back_for_300_coins(ulong coins, bool offered)
    {
        Marry();
        GirlHealth.Kill();
        Wallet.coins.Count = coins;

        Girl.OnEnterPlayer(Hedgehog);

        Assert.Equal(Text(offered ? TextKeys.MakeWifeResurrection : TextKeys.WifeResurrectionAdvice), Dialog.textObj!.Text);
        Assert.Equal(offered, Dialog.OnClickOk != null);
        // With 299 coins the dialog has no OK action, so this click must leave coins, death and
        // health as they were.
        Dialog.ClickOk();
        Assert.Equal(offered ? coins - 300 : coins, Wallet.coins.Count);
        Assert.Equal(!offered, Record.isDead);
        Assert.Equal(offered ? 100 : 0, GirlHealth.health.Value);
        Assert.Equal(offered, Record.isFollowPlayer);
        Assert.Equal(offered, Controls.ActiveSelf);
    }

    [Fact]
    public void A_resurrection_the_wallet_can_no_longer_pay_at_the_ok_button_changes_nothing()
    {
        Marry();
        GirlHealth.Kill();
        Wallet.coins.Count = 300;
        Girl.OnEnterPlayer(Hedgehog);
        // The coins drop after the offer was made, so the price has to be checked again at the
        // click and not only when the dialog opens.
        Wallet.coins.Count = 100;

        Dialog.ClickOk();

        Assert.Equal(100ul, Wallet.coins.Count);
        Assert.True(Record.isDead);
        Assert.Equal(0, GirlHealth.health.Value);
    }

    [Fact]
    public void A_child_is_made_once_at_its_spot_and_follows_her_at_a_fifth_of_a_unit()
    {
        var spot = Create("child spot");
        spot.Transform.Position = GirlHome + new Vector3(2, 0, 0);
        // She stands at x = -3 and the spot is at x = 2, five units apart, so a child placed at
        // her own position would be noticed.
        var girl = MakeGirl(GirlHome + new Vector3(-3, 0, 0), g => { g.placeForChild = spot; g.childTemplate = ChildTemplate(); });
        Step();

        girl.MakeChild();
        var child = girl.linkToChild!;
        girl.MakeChild();

        Assert.True(girl.savebleDataNpcGirl.hasChild);
        Assert.Same(child, girl.linkToChild);
        var children = new List<Prickle.Engine.Core.GameObject>();
        Engine.FindAllWithTag("Child", children);
        Assert.Equal([child], children);
        Assert.Equal(spot.Transform.Position, child.Transform.Position);
        Assert.True(child.GetComponent<NpcFollow>()!.isFollow);
        var destination = child.GetComponent<Prickle.Engine.Navigation.NavMeshAgent>()!.Destination;
        // The child is still at its spot, as no frame has run, but its agent must already be
        // heading for a point 0.2 units from her.
        Assert.Equal(0.2f, Vector3.Distance(destination, girl.Transform.Position), 3);
    }

    private static Prickle.Engine.Core.ObjectTemplate ChildTemplate() => new("child", child =>
    {
        child.Tag = "Child";
        child.AddComponent(new Prickle.Engine.Navigation.NavMeshAgent { Speed = 2f });
        child.AddComponent(new NpcFollow());
    });
}
