/*
 * Checks that reaching the grave or the rock top unlocks the matching achievement, and that the
 * leaderboard opens from the level badge. Places are found by the names of their trigger objects,
 * the hedgehog is teleported in or beside them, and the result is read from the engine's local
 * game profile. The leaderboard test then drives the menu by a button click and the cancel key.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Physics;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.Player;

namespace Prickle.Content.Tests.Meadow;

public sealed class MeadowAchievementsTests : MeadowTest
{
    private LocalGameProfile Profile => Engine.GetSystem<LocalGameProfile>();

    [Theory]
    [InlineData(MeadowAchievements.GraveTriggerName, GPGSIds.achievement_you_found_the_grave)]
    [InlineData(MeadowAchievements.RockTopTriggerName, GPGSIds.achievement_rock_climber)]
    public void Arriving_at_the_place_unlocks_its_achievement(string trigger, string achievement)
    {
        var place = Find(trigger);
        var size = place.GetComponent<BoxCollider>()!.Size;
        // Puts the hedgehog 0.05 above the trigger's floor; for a box 2 high that is 0.95 below
        // its centre.
        Teleport(place.Transform.Position - new Vector3(0, size.Y / 2 - 0.05f, 0));
        StepSeconds(0.2);
        // The whole list is compared, so a second achievement unlocked by the same visit also
        // fails.
        Assert.Equal([achievement], Profile.Unlocked);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_rock_top_is_out_of_reach_from_the_ground_beside_the_rock_and_the_grave_stands_where_the_map_says()
    {
        var top = Find(MeadowAchievements.RockTopTriggerName).GetComponent<BoxCollider>()!;
        var rock = top.Transform.Position;
        var grave = Find(MeadowAchievements.GraveName).Transform.Position;
        // the trigger is half the rock wide, and the rock's collider is 0.6 of that round: dropped just past it
        Teleport(rock + new Vector3(top.Size.X * 0.6f + 0.5f, 0.5f, 0));
        // A second gives the hedgehog time to drop to the ground before its height is compared.
        StepSeconds(1);
        Assert.Empty(Profile.Unlocked);
        Assert.True(rock.Y - top.Size.Y / 2 > Player.Transform.Position.Y + 0.3f);
        // GraveAt is a point on the map, so its Y is the world's Z.
        Assert.Equal(MeadowAchievements.GraveAt, new Vector2(grave.X, grave.Z));
    }

    [Fact]
    public void The_level_badge_opens_the_leaderboard_over_the_menu_and_escape_closes_it_there()
    {
        Find("LeaderboardButton").GetComponent<Button>()!.Click();
        Step();
        var menu = Engine.FindWithTag(GameMenu.GameMenuTag)!.GetComponent<GameMenu>()!;
        var panel = menu.startMenu!.Transform.Find("LeaderboardPanel")!.GameObject;
        Assert.Equal(MenuScreen.main, menu.menuScreen);
        Assert.True(panel.ActiveInHierarchy);

        Script.Press(InputNames.Bound.Cancel);
        Step();
        Script.Release(InputNames.Bound.Cancel);
        Step();
        Assert.False(panel.ActiveSelf);
        // Cancel may take away only the panel; the menu has to remain on its main screen.
        Assert.Equal(MenuScreen.main, menu.menuScreen);
    }
}
