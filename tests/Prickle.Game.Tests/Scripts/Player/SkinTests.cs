/*
 * Checks the Skin model alone, without a scene: which ids are owned, which one is looked at and
 * which one is applied. Looking at an id is free, but applying it needs ownership.
 */
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public sealed class SkinTests
{
    [Fact]
    public void A_new_model_owns_id_0_and_its_starting_id_looks_at_and_applies_it()
    {
        // Id 0 is owned from the start and the starting id 4 joins it, hence the count of 2.
        var skin = new Skin(4);

        Assert.Equal((4u, 4u, 2u), (skin.currentSkinId, skin.skinApplied, skin.countSkinOwned));
        Assert.True(skin.isOwned(0) && skin.isOwned(4) && skin.currentSkinIsUsedNow);
        Assert.False(skin.isOwned(5));
    }

    [Fact]
    public void The_owned_table_holds_twenty_ids_and_refuses_the_twenty_first_silently()
    {
        var skin = new Skin(0);
        var changes = 0;
        skin.OnChange += () => changes++;
        // Id 0 already takes one of the twenty places, so 19 more fill the table, each raising one
        // change.
        for (var id = 1u; id <= 19; id++) skin.Own(id);
        Assert.Equal((20u, 19), (skin.countSkinOwned, changes));

        skin.Own(20);
        // Id 20 finds no room and id 3 is owned already; neither alters the count or raises a
        // change.
        skin.Own(3);

        Assert.Equal((20u, 19), (skin.countSkinOwned, changes));
        Assert.False(skin.isOwned(20));
    }

    [Fact]
    public void Only_an_owned_skin_is_applied_and_going_back_shows_the_applied_one()
    {
        var skin = new Skin(0) { currentSkinId = 6 };
        skin.ApplyCurrentSkin();
        Assert.Equal((0u, false, false), (skin.skinApplied, skin.currentSkinIsOwned, skin.currentSkinIsUsedNow));

        skin.OwnCurrentSkin();
        skin.ApplyCurrentSkin();
        Assert.Equal((6u, true), (skin.skinApplied, skin.currentSkinIsUsedNow));

        skin.currentSkinId = 2;
        // Despite its name, the call copies the applied id into the current one: the current goes
        // from 2 back to 6.
        skin.SetAppliedSkinToCurrent();
        Assert.Equal(6u, skin.currentSkinId);
    }
}
