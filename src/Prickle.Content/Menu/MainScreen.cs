using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.Player;

namespace Prickle.Content.Menu;

/// <summary>
/// The main screen: the title card at the top left with the buttons under it (Play, Skins, Daily
/// reward, Settings, Achievements, Leaderboard, Links, Quit, in that order, Play first for the
/// focus), the coins and experience at the top right, a hint that the hedgehog can be spun, and
/// the panels over it: the game services' achievements and leaderboard screens (Achievements and
/// Leaderboard ask the services for them, as the level's badge does) and Links.
/// </summary>
public static class MainScreen
{
    private const float Left = 40f;
    private const float Gap = 8f;

    public static GameObject Build(GameObject root, GameMenu menu)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(menu);
        var screen = MenuLook.Screen(root, "StartMenu", MenuLook.MainOrder);

        // the panels first, so the buttons that open them can be given their Open
        var achievements = AchievementsPanel.Build(screen);
        var leaderboard = LeaderboardPanel.Build(screen);
        screen.AddComponent(new ServiceScreens { menu = menu, achievements = achievements, leaderboard = leaderboard });
        var links = LinksPanel.Build(screen);

        var top = 196f;
        Column(screen, "ButtonPlay", ref top, 62f, TextKeys.MenuPlay, UiKit.Leaf, Color.White, menu.OnClickPlay, 32f);
        Column(screen, "ButtonSkins", ref top, MenuLook.ButtonSize.Y, TextKeys.MenuSkins, UiKit.Key, UiKit.Ink, menu.OnClickSkinPutton);
        Column(screen, "ButtonDailyReward", ref top, MenuLook.ButtonSize.Y, TextKeys.MenuDailyReward, UiKit.Key, UiKit.Ink, menu.OnClickDailyStreakButton);
        Column(screen, "ButtonSettings", ref top, MenuLook.ButtonSize.Y, TextKeys.MenuSettings, UiKit.Key, UiKit.Ink, menu.OnClickSettingsPutton);
        achievements.Opener = Column(screen, "ButtonAchievements", ref top, MenuLook.ButtonSize.Y, TextKeys.MenuAchievements, UiKit.Key, UiKit.Ink, () => GooglePlayServices.Try(services => services.ShowAchievementsUI()));
        leaderboard.Opener = Column(screen, "ButtonLeaderboard", ref top, MenuLook.ButtonSize.Y, TextKeys.MenuLeaderboard, UiKit.Key, UiKit.Ink, () => GooglePlayServices.Try(services => services.ShowLeaderboardUI()));
        links.Opener = Column(screen, "ButtonLinks", ref top, MenuLook.ButtonSize.Y, TextKeys.MenuLinks, UiKit.Key, UiKit.Ink, links.Open);
        Column(screen, "ButtonQuit", ref top, MenuLook.ButtonSize.Y, TextKeys.MenuQuit, UiKit.Berry, Color.White, root.Engine.RequestQuit);
        // the column is full: the journal opens from under the counters
        var journal = JournalPanel.Build(screen, menu);
        journal.Opener = MenuLook.Button(screen, "ButtonJournal", RectLayout.Anchored(new Vector2(1, 0), new Vector2(220, MenuLook.ButtonSize.Y), new Vector2(-28, 104)), TextKeys.JournalButton, UiKit.Key, UiKit.Ink, journal.Open);

        TitleCard(screen);
        CounterPanel.Build(screen, RectLayout.Anchored(new Vector2(1, 0), new Vector2(380, 64), new Vector2(-28, 28)));
        SpinHint(screen);
        return screen;
    }

    private static Button Column(GameObject screen, string name, ref float top, float height, string key, Color face, Color caption, Action action, float fontSize = 26f)
    {
        var layout = RectLayout.Anchored(Vector2.Zero, new Vector2(MenuLook.ButtonSize.X, height), new Vector2(Left, top));
        top += height + Gap;
        return MenuLook.Button(screen, name, layout, key, face, caption, action, fontSize);
    }

    private static void TitleCard(GameObject screen)
    {
        var size = new Vector2(420, 150);
        var card = UiKit.Picture(screen, "Title", RectLayout.Anchored(Vector2.Zero, size, new Vector2(Left - 20, 26)), UiKit.Panel(size, 40, UiKit.Cream.WithAlpha(0.95f), UiKit.Bark, 5f), Color.White).GameObject;
        // a soft drop shadow under the name makes it read as carved, not printed
        UiKit.LocalizedText(card, "NameShadow", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(400, 96), new Vector2(3, 13)), TextKeys.MenuTitle, 86, MenuLook.TitleShadow.WithAlpha(0.55f));
        UiKit.LocalizedText(card, "Name", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(400, 96), new Vector2(0, 10)), TextKeys.MenuTitle, 86, MenuLook.Title);
        UiKit.Picture(card, "Rule", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(300, 4), new Vector2(0, 104)), null, UiKit.Leaf);
        UiKit.LocalizedText(card, "Subtitle", RectLayout.Anchored(new Vector2(0.5f, 1f), new Vector2(400, 36), new Vector2(0, -8)), TextKeys.MenuSubtitle, 24, UiKit.Bark);
    }

    private static void SpinHint(GameObject screen)
    {
        var size = new Vector2(440, 44);
        var pill = UiKit.Picture(screen, "SpinHint", RectLayout.Anchored(Vector2.One, size, new Vector2(-28, -24)), UiKit.Panel(size, 44, Color.FromHex("#2b1d12").WithAlpha(0.5f), Color.Clear, 0f), Color.White);
        pill.RaycastTarget = false;
        UiKit.LocalizedText(pill.GameObject, "Text", RectLayout.Stretch(), TextKeys.MenuSpinHint, 22, UiKit.Cream);
    }
}
