/*
 * Tests the table at which the hedgehog buys the next stage of a house: the price label, the offer
 * or refusal in the shared dialog, the payment, and which dialog the table may close. The house
 * has three stages, costing 100, 200 and 300 coins, and its current stage is both the number of
 * stages built and the index of the next one to pay for. A test sets the wallet, calls Built to
 * load a stage, and then walks the hedgehog to the table or away.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Environment;
using Prickle.Game.Saving;

namespace Prickle.Game.Tests.Scripts.Environment;

public sealed class HouseBuilderTableTests : EnvironmentTest
{
    private readonly Texture2D offerPicture = new("offer", 1, 1, new Color32[1]);
    private readonly Texture2D refusalPicture = new("refusal", 1, 1, new Color32[1]);
    private readonly GameObject[] parts;
    private readonly HouseStepBuild house;
    private readonly HouseBuilderTable table;

    public HouseBuilderTableTests()
    {
        parts = [Create("floor"), Create("walls"), Create("roof")];
        house = Create("house").AddComponent(new HouseStepBuild
        {
            stages = [.. parts.Select((p, i) => new HouseStage { price = (uint)(100 * (i + 1)), obj = p })],
        });
        table = Place("table", Vector3.Zero).AddComponent(new HouseBuilderTable
        {
            imageBuild = offerPicture,
            imageNotEnoughMoney = refusalPicture,
            houseStepBuild = house,
            priceText = Create("price").AddComponent(new Label()),
            descriptionText = Create("description").AddComponent(new Label { Text = "Builder" }),
        });
    }

    private string PriceLabel => table.priceText!.Text;

    private void Built(int stages)
    {
        // Runs a frame before loading, so the saved stage is put over whatever the first frame set
        // up.
        Step();
        house.OnLoadData(new SavableDataHouseStepBuild { currentStage = stages });
    }

    [Theory]
    [InlineData(false, "Строительство \n завершено")]
    [InlineData(true, "Done!")]
    public void A_completed_house_shows_every_stage_an_empty_price_and_the_completed_text_and_offers_nothing(bool hasText, string completed)
    {
        // Without this entry the table shows its own Russian text in place of the missing
        // translation.
        if (hasText) Engine.GetSystem<Localization>().Add(Localization.English, [KeyValuePair.Create(TextKeys.HouseIsCompleted, "Done!")]);
        // Plenty of coins, so the missing offer comes from the finished house and not from the
        // price.
        Wallet.coins.Count = 1000;
        Built(3);

        Assert.All(parts, p => Assert.True(p.ActiveSelf));
        Assert.Equal("", PriceLabel);
        Assert.Equal(completed, table.descriptionText!.Text);

        WalkTo(Vector3.Zero);
        Assert.False(Dialog.IsOpen);
    }

    [Fact]
    public void With_one_stage_of_three_built_the_table_asks_the_second_price_and_paying_builds_it_and_closes_the_dialog()
    {
        Wallet.coins.Count = 250;
        var walletChanges = 0;
        // Subscribed after the coins are set, so the count covers the payment: one change for 250
        // down to 50.
        Wallet.coins.OnChange += () => walletChanges++;
        Built(1);
        Assert.Equal("200$", PriceLabel);
        Assert.Equal("Builder", table.descriptionText!.Text);

        WalkTo(Vector3.Zero);
        Assert.True(Dialog.IsOpen);
        Assert.Equal("Build for 200 coins?", Dialog.textObj!.Text);
        Assert.Same(offerPicture, Dialog.image!.Sprite);

        Dialog.ClickOk();
        Assert.False(Dialog.IsOpen);
        Assert.Equal(50ul, Wallet.coins.Count);
        Assert.Equal(1, walletChanges);
        Assert.Equal([true, true, false], parts.Select(p => p.ActiveSelf));
        Assert.Equal("300$", PriceLabel);

        // standing on at the table offers nothing more; walking off and back offers the last stage
        Step(10);
        Assert.False(Dialog.IsOpen);
        // Exactly the price of the last stage, which is enough for an offer.
        Wallet.coins.Count = 300;
        WalkTo(Away);
        WalkTo(Vector3.Zero);
        Assert.Equal("Build for 300 coins?", Dialog.textObj!.Text);
    }

    /// <summary>
    /// Each case is one coin short: 99 against 100 for the first stage, 199 against 200 for the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(0ul, 99ul)]
    [InlineData(1ul, 199ul)]
    public void Too_few_coins_get_the_refusal_with_its_picture_and_no_action(ulong built, ulong coins)
    {
        Wallet.coins.Count = coins;
        Built((int)built);

        WalkTo(Vector3.Zero);
        Assert.True(Dialog.IsOpen);
        Assert.Equal("Too few coins.", Dialog.textObj!.Text);
        Assert.Same(refusalPicture, Dialog.image!.Sprite);
        Assert.Null(Dialog.OnClickOk);

        Dialog.ClickOk();
        Assert.Equal(coins, Wallet.coins.Count);
        Assert.Equal((int)built, house.savableDataHouseStepBuild.currentStage);
    }

    [Fact]
    public void Coins_spent_between_the_offer_and_the_press_leave_the_house_and_the_wallet_as_they_are()
    {
        Wallet.coins.Count = 120;
        Built(0);
        WalkTo(Vector3.Zero);
        // The offer was made at 120 coins, but the 90 left no longer cover the 100 asked, so the
        // press has to check the wallet again before paying and building.
        Wallet.coins.Pay(30);

        Dialog.ClickOk();
        Assert.Equal(90ul, Wallet.coins.Count);
        Assert.Equal(0, house.savableDataHouseStepBuild.currentStage);
        Assert.All(parts, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void Walking_away_closes_the_table_s_dialog_but_never_one_the_table_did_not_open()
    {
        Wallet.coins.Count = 500;
        Built(0);
        WalkTo(Vector3.Zero);
        WalkTo(Away);
        Assert.False(Dialog.IsOpen);

        // A dialog opened elsewhere is neither replaced on arrival nor closed on leaving.
        Dialog.Show("Your save could not be read.", null, null, null);
        WalkTo(Vector3.Zero);
        Assert.Equal("Your save could not be read.", Dialog.textObj!.Text);
        WalkTo(Away);
        Assert.True(Dialog.IsOpen);

        Dialog.Hide();
        WalkTo(Vector3.Zero);
        // Cancelling ends the table's claim on the dialog, so a message shown afterwards stays
        // open when the hedgehog leaves.
        Dialog.ClickCancel();
        Dialog.Show("Game saved.", null, null, null);
        WalkTo(Away);
        Assert.True(Dialog.IsOpen);
    }

    [Fact]
    public void Other_bodies_and_the_hedgehog_s_own_sensors_neither_get_an_offer_nor_close_one()
    {
        Wallet.coins.Count = 500;
        Built(0);
        // The sensor has the Player tag but is a trigger, while the beetle is solid but tagged
        // Enemy; a tag check or a trigger check alone would let one of them through.
        var sensor = Create("feet", Hedgehog.Transform);
        sensor.AddComponent(new SphereCollider { Radius = 0.1f, IsTrigger = true });
        sensor.Tag = "Player";
        var beetle = Create("beetle");
        beetle.Tag = "Enemy";
        beetle.Transform.Position = Vector3.Zero;
        beetle.AddComponent(new Rigidbody { IsKinematic = true });
        beetle.AddComponent(new SphereCollider { Radius = 0.2f });
        Step(3);
        Assert.False(Dialog.IsOpen);

        WalkTo(Vector3.Zero);
        // The offer belongs to the hedgehog, still at the table, so the beetle's leaving must not
        // close it.
        beetle.Transform.Position = Away * 2;
        Step(3);
        Assert.True(Dialog.IsOpen);
        Assert.Equal("Build for 100 coins?", Dialog.textObj!.Text);
    }
}
