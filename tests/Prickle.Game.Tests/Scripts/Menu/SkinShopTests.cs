/*
 * Drives the skin shop through its public methods and the changer's currentSkinId, then reads back
 * the labels, the button states, the wallet and the worn skin. The constructor wires a wallet, an
 * experience counter, a preview figure with eight skins and the shop's own objects, then steps
 * once so that each test begins with an opened shop. The changer is shared state: currentSkinId is
 * the skin being looked at and selectedSkinId the one worn. Tests set coins, experience and
 * ownership before choosing a skin, so that the shop judges the final amounts.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Menu;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Menu;

public sealed class SkinShopTests : GameSceneTest
{
    private readonly PlayerCoins _wallet;
    private readonly PlayerXP _experience;
    private readonly SkinChanger _changer;
    private readonly SkinShop _shop;
    private readonly GameObject _actions;
    private readonly GameObject _buy;
    private readonly GameObject _apply;

    public SkinShopTests()
    {
        var common = Create("common");
        _wallet = common.AddComponent(new PlayerCoins { coins = new Coins(0) });
        _experience = common.AddComponent<PlayerXP>();
        common.AddComponent(new CommonComponents { playerData = common.AddComponent(new PlayerData { playerCoins = _wallet, playerXP = _experience }) });
        Engine.GetSystem<Localization>().Add(Localization.English,
            [KeyValuePair.Create(TextKeys.SkinSnow, "Snow"), KeyValuePair.Create(TextKeys.SkinSnowDescription, "White as winter")]);

        var preview = Create("MenuPlayer");
        preview.AddComponent<GetCommonComponents>();
        preview.AddComponent<PlayerLinks>();
        // Each skin's level equals its index and each costs 100, so a test picks its level
        // requirement by picking an index: skin 3 needs level 3.
        _changer = preview.AddComponent(new SkinChanger
        {
            skins = [.. Enumerable.Range(0, 8).Select(i => new SkinData { title = TextKeys.SkinSnow, description = TextKeys.SkinSnowDescription, price = 100, level = i })],
        });
        // Skin 0 is the one worn at the start, so it has to be owned; the shop then opens on it
        // with nothing to buy or apply.
        _changer.skins[0].isOwn = true;

        var screen = Create("skin shop");
        _actions = Create("actions", screen.Transform);
        _buy = Create("buy", _actions.Transform);
        // The shop is given only the object and has to get buyButton from it, so the Button
        // component must be there before the shop is added.
        _buy.AddComponent<Button>();
        _apply = Create("apply", _actions.Transform);
        _shop = screen.AddComponent(new SkinShop
        {
            menuPlayer = preview,
            counterText = Label(screen, "counter"),
            costText = Label(screen, "cost"),
            levelText = Label(screen, "level"),
            title = Label(screen, "title"),
            description = Label(screen, "description"),
            buyButtonObj = _buy,
            applyContainer = _actions,
            applyButtonObject = _apply,
        });
        Step();
    }

    private Label Label(GameObject parent, string name) => Create(name, parent.Transform).AddComponent(new Label());

    /// <summary>
    /// ActiveSelf reads an object's own switch and not its parent's. Buy and apply are children of
    /// the actions object, so a false here means the shop switched that very button off.
    /// </summary>
    private (SkinShopApplyButtonStatus, bool Actions, bool Buy, bool Apply, bool BuyInteractable) ActionArea =>
        (_shop.applyButtonStatus, _actions.ActiveSelf, _buy.ActiveSelf, _apply.ActiveSelf, _shop.buyButton!.Interactable);

    [Fact]
    public void The_shop_opens_on_the_worn_skin_and_pages_round_both_ends_with_its_counter()
    {
        Assert.Equal(("1/8", "100", "", "Snow", "White as winter"), (_shop.counterText!.Text, _shop.costText!.Text, _shop.levelText!.Text, _shop.title!.Text, _shop.description!.Text));

        // Going back from index 0 wraps to index 7, shown as 8/8. The three steps forward then go
        // 7 to 0, 1 and 2, which gives 3/8. Level 0 is shown as an empty text, the others as a
        // number with lvl.
        _shop.Previous();
        Assert.Equal(("8/8", "7 lvl"), (_shop.counterText.Text, _shop.levelText.Text));

        _shop.Next();
        _shop.Next();
        _shop.Next();
        Assert.Equal(("3/8", "2 lvl", 2), (_shop.counterText.Text, _shop.levelText.Text, _changer.currentSkinId));
    }

    /// <summary>
    /// Skin 0 is worn and skin 1 owned but not worn. Skin 3 is neither: 150 coins cover its price
    /// of 100 and 250 experience reaches level 3, while 199 experience or 99 coins alone is enough
    /// to lock the buy button. A locked skin still shows the button, only not interactable.
    /// </summary>
    [Theory]
    [InlineData(0, 0ul, 0ul, SkinShopApplyButtonStatus.hide, false, false, false)]
    [InlineData(1, 0ul, 0ul, SkinShopApplyButtonStatus.apply, true, false, true)]
    [InlineData(3, 150ul, 250ul, SkinShopApplyButtonStatus.buy, true, true, false)]
    [InlineData(3, 150ul, 199ul, SkinShopApplyButtonStatus.nonInteractable, true, true, false)]
    [InlineData(3, 99ul, 250ul, SkinShopApplyButtonStatus.nonInteractable, true, true, false)]
    public void The_action_area_offers_hide_apply_buy_or_a_locked_buy_in_that_order(int skin, ulong coins, ulong experience, SkinShopApplyButtonStatus status, bool actions, bool buy, bool apply)
    {
        _changer.skins[1].isOwn = true;
        _wallet.coins.Count = coins;
        _experience.xp.Value = experience;

        _changer.currentSkinId = skin;

        Assert.Equal((status, actions, buy, apply, status == SkinShopApplyButtonStatus.buy), ActionArea);
    }

    [Fact]
    public void A_negative_level_is_never_reached()
    {
        // Coins and experience are far above any need here, so only the level can lock the skin. A
        // plain check for at least this level would let -1 through.
        _changer.skins[4].level = -1;
        _wallet.coins.Count = 1_000_000;
        _experience.xp.Value = 1_000_000;

        _changer.currentSkinId = 4;

        Assert.Equal(SkinShopApplyButtonStatus.nonInteractable, _shop.applyButtonStatus);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_nothing_owns_and_wears_the_skin_and_hides_the_actions()
    {
        // The price is met exactly, 100 - 100 = 0, so the comparison must include equality. The
        // untouched experience already satisfies level 1, which leaves coins as the only
        // condition.
        _wallet.coins.Count = 100;
        _changer.currentSkinId = 1;

        _shop.Buy();

        Assert.Equal((0ul, true, 1), (_wallet.coins.Count, _changer.skins[1].isOwn, _changer.selectedSkinId));
        Assert.Equal((SkinShopApplyButtonStatus.hide, false), (_shop.applyButtonStatus, _actions.ActiveSelf));
    }

    /// <summary>
    /// Each row fails one condition only: 99 coins miss the price by one, and 199 experience is
    /// short of level 3 despite plenty of coins.
    /// </summary>
    [Theory]
    [InlineData(99ul, 900ul)]
    [InlineData(5000ul, 199ul)]
    public void Buying_what_the_shop_does_not_offer_takes_nothing(ulong coins, ulong experience)
    {
        _wallet.coins.Count = coins;
        _experience.xp.Value = experience;
        _changer.currentSkinId = 3;

        // Buy is called directly, past the locked button, so the refusal has to come from the shop
        // itself.
        _shop.Buy();

        Assert.Equal((coins, false, 0), (_wallet.coins.Count, _changer.skins[3].isOwn, _changer.selectedSkinId));
    }

    [Fact]
    public void Applying_puts_on_an_owned_skin_only_and_leaving_puts_the_worn_one_back_on_the_preview()
    {
        _changer.skins[2].isOwn = true;
        _changer.currentSkinId = 3;
        // Skin 3 is not owned, so applying it must leave skin 0 worn.
        _shop.Apply();
        Assert.Equal(0, _changer.selectedSkinId);

        _changer.currentSkinId = 2;
        _shop.Apply();
        Assert.Equal((2, SkinShopApplyButtonStatus.hide), (_changer.selectedSkinId, _shop.applyButtonStatus));

        // Looking on to skin 3 moves only currentSkinId. SetAppliedSkinToCurrent copies the worn
        // index 2 back, and the counter follows to 3/8.
        _shop.Next();
        _shop.SetAppliedSkinToCurrent();
        Assert.Equal(("3/8", 2), (_shop.counterText!.Text, _changer.currentSkinId));
    }

    [Fact]
    public void Coins_earned_while_the_shop_was_hidden_offer_the_skin_when_it_shows_again()
    {
        _changer.currentSkinId = 1;
        Assert.Equal(SkinShopApplyButtonStatus.nonInteractable, _shop.applyButtonStatus);
        // The coins arrive while the shop is inactive, so the new status after showing it again
        // proves that it is worked out on activation and not kept from before.
        _shop.GameObject.SetActive(false);

        _wallet.coins.Add(100);
        _shop.GameObject.SetActive(true);

        Assert.Equal(SkinShopApplyButtonStatus.buy, _shop.applyButtonStatus);
    }
}
