/*
 * Checks that coins, experience and passing days turn into skins, daily rewards and a gift, by
 * clicking through the loaded menu scene and then playing. The MenuTest constructor loads that
 * scene before the display hedgehog is looked up here, and the tests then set up player data, the
 * clock or the gift flag. Results are read back from the coin count, the labels on active objects
 * and the body textures of the two hedgehogs. The expected coin totals include the 100 coins a
 * player starts with.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Content.Tests.Menu;

/// <summary>The skin shop and the daily reward through the real menu and meadow, clicked as a player clicks them.</summary>
public sealed class EconomyScreensTests : MenuTest
{
    private PlayerData Data => GameState.commonComponents!.playerData!;

    private ulong Coins => Data.playerCoins!.coins.Count;

    // the display hedgehog sleeps with the menu while the meadow shows
    private SkinChanger Changer { get; }

    /// <summary>
    /// Runs after the base constructor, so the menu scene and its tagged hedgehog already exist.
    /// The component is kept because tests still read its skins after Play has hidden the menu.
    /// </summary>
    public EconomyScreensTests() => Changer = Engine.FindWithTag("MenuPlayer")!.GetComponent<SkinChanger>()!;

    [Fact]
    public void A_skin_bought_in_the_shop_is_worn_in_the_meadow_where_the_fast_one_walks_a_quarter_faster_and_the_menu_s_choice_follows_on_every_return()
    {
        // The balance becomes 1100, so the 800 left after buying means this skin costs 300.
        // Experience is added as well because a skin can also demand a level.
        Data.playerCoins!.coins.Add(1000);
        Data.playerXP!.xp.Add(250);
        Click(Button("ButtonSkins"));
        Click(Button("ButtonNext"));
        Click(Button("ButtonNext"));
        Assert.Equal("3/6", Label("Counter"));
        var lightning = Changer.skins[2];
        // Compared by reference, and before anything is bought: paging alone already dresses the
        // display hedgehog.
        Assert.Same(lightning.texture, BodyTexture(Changer.GameObject));

        Click(Button("ButtonBuy"));
        Assert.Equal(800UL, Coins);
        Assert.Equal(2, Changer.selectedSkinId);
        Assert.StartsWith("✔", Label("Standing"));

        Click(Button("ButtonBack"));
        Play();
        var player = Engine.FindWithTag("Player")!;
        Assert.Same(lightning.texture, BodyTexture(player));
        // The bought skin gives 5 × 1.25 = 6.25; the 0.3 tolerance is there because the speed is
        // measured from movement and not read from a field.
        Assert.Equal(6.25f, WalkingSpeed(player), 0.3f);

        // back in the menu the classic skin, owned from the start, is put on again
        Menu.menuScreen = MenuScreen.main;
        // The screen was set directly, without a click, so a frame must pass before Button can
        // find the shop's button among the active objects.
        Step();
        Click(Button("ButtonSkins"));
        Click(Button("ButtonPrevious"));
        Click(Button("ButtonPrevious"));
        Click(Button("ButtonApply"));
        Assert.Equal(0, Changer.selectedSkinId);
        Click(Button("ButtonBack"));
        Play();
        Assert.Same(Changer.skins[0].texture, BodyTexture(player));
        Assert.Equal(5f, player.GetComponent<CharacterMovement>()!.moveSpeed);
        // The two hedgehogs must not share a material, or dressing one would also change the
        // other.
        Assert.NotSame(BodyMaterial(player), BodyMaterial(Changer.GameObject));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Back")]
    public void Leaving_the_shop_on_a_skin_not_owned_puts_the_worn_one_back_and_the_shop_opens_on_it_again(string how)
    {
        var worn = BodyTexture(Changer.GameObject);
        Click(Button("ButtonSkins"));
        Click(Button("ButtonNext"));
        Assert.NotSame(worn, BodyTexture(Changer.GameObject));

        if (how == "Escape") Cancel();
        else Click(Button("ButtonBack"));
        Assert.Equal(MenuScreen.main, Menu.menuScreen);
        Assert.Same(worn, BodyTexture(Changer.GameObject));

        Click(Button("ButtonSkins"));
        Assert.Equal("1/6", Label("Counter"));
        // The previewed skin and the chosen one are separate ids; leaving without buying must
        // bring them together again.
        Assert.Equal(Changer.selectedSkinId, Changer.currentSkinId);
    }

    [Fact]
    public void A_skin_the_level_does_not_allow_yet_says_which_level_it_needs_and_cannot_be_bought()
    {
        // With 1100 coins and no added experience, the level is what stands in the way of the
        // purchase.
        Data.playerCoins!.coins.Add(1000);
        Click(Button("ButtonSkins"));
        Click(Button("ButtonNext"));

        Assert.False(Button("ButtonBuy").Interactable);
        Assert.Equal("Reach level 2 to buy it", Label("Standing"));
        Click(Button("ButtonBuy"));
        Assert.Equal(1100UL, Coins);
        Assert.False(Changer.skins[1].isOwn);
    }

    [Fact]
    public void The_daily_reward_pays_once_a_day_marks_the_strip_and_counts_down_until_the_next()
    {
        Click(Button("ButtonDailyReward"));
        var collect = Button("ButtonCollect");
        Assert.Equal("Collect 100$", CollectCaption());

        Click(collect);
        // One second after collecting, 24 hours less one second remain, hence 23:59:59 in the
        // caption.
        Clock.Advance(TimeSpan.FromSeconds(1));
        Step();
        Assert.Equal(200UL, Coins);
        Assert.False(collect.Interactable);
        Assert.Contains("23:59:59", CollectCaption());
        Assert.True(Tile(0).Find("Tick")!.GameObject.ActiveSelf);
        Assert.True(Tile(1).Find("Today")!.GameObject.ActiveSelf);
        Assert.False(Tile(1).Find("Tick")!.GameObject.ActiveSelf);
        Assert.Equal(Prickle.Content.Menu.DailyStreakScreen.Collected, Tile(0).GetComponent<Image>()!.Color);
        Assert.Equal(Prickle.Content.Menu.DailyStreakScreen.Today, Tile(1).GetComponent<Image>()!.Color);

        Click(collect);
        Assert.Equal(200UL, Coins);

        // Now a day and one second have passed since the first reward, so the second day's 150 is
        // due: 200 + 150 = 350.
        Clock.Advance(TimeSpan.FromDays(1));
        Step();
        Assert.True(collect.Interactable);
        Assert.Equal("Collect 150$", CollectCaption());
        Click(collect);
        Assert.Equal(350UL, Coins);
        Assert.True(Tile(1).Find("Tick")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_gift_that_arrived_before_play_is_offered_once_and_pays_a_thousand_coins()
    {
        GameState.needGetGift = true;
        Play();
        var dialog = Engine.FindFirst<ModalWindow>()!;
        Until(() => dialog.IsOpen, 3, "the gift dialog");
        Assert.Equal(Engine.GetSystem<Prickle.Engine.Platform.Localization>().Get(TextKeys.GetGift1k), dialog.textObj!.Text);

        dialog.ClickOk();
        Step();
        Assert.Equal(1100UL, Coins);
        Assert.False(GameState.needGetGift);

        Menu.menuScreen = MenuScreen.main;
        Step();
        Play();
        StepSeconds(1);
        Assert.False(dialog.IsOpen);
        Assert.Equal(1100UL, Coins);
    }

    private static Texture2D? BodyTexture(GameObject hedgehog) => BodyMaterial(hedgehog).MainTexture;

    private static Material BodyMaterial(GameObject hedgehog) => hedgehog.Transform.Find("Model/Body")!.GetComponent<MeshRenderer>()!.Material!;

    private float WalkingSpeed(GameObject player)
    {
        // Walks forward for a quarter of a second first, so that getting up to speed is left out
        // of the measurement. Height is ignored: 3.125 units over the ground in half a second give
        // 6.25.
        Script.SetAxis(InputNames.Axes.Vertical, 1f);
        StepSeconds(0.25);
        var start = player.Transform.Position;
        StepSeconds(0.5);
        Script.SetAxis(InputNames.Axes.Vertical, 0f);
        var end = player.Transform.Position;
        return Vector2.Distance(new Vector2(start.X, start.Z), new Vector2(end.X, end.Z)) / 0.5f;
    }

    private string Label(string name)
    {
        // Single throws when no active label, or more than one, has the name, so a hidden or
        // ambiguous label fails the test.
        var all = new List<GameObject>();
        Engine.ForEachActiveObject(all);
        return all.Single(o => o.Name == name && o.GetComponent<Label>() is not null).GetComponent<Label>()!.Text;
    }

    private string CollectCaption() => Button("ButtonCollect").GetComponentInChildren<Label>()!.Text;

    /// <summary>
    /// Takes an index from zero while the objects count from one: index 0 is "Day 1".
    /// </summary>
    private Transform Tile(int index) => Menu.dailyStreakScreen!.Transform.Find("Card/Days/Day " + (index + 1))!;
}
