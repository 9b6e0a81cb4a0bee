/*
 * Assembles the HUD's mission drawer and success panel and connects them to one MissionPanelUI.
 * Build creates that panel first, lets BuildDrawer and BuildSuccess fill its references and
 * subscribe its handlers to the buttons, and only then attaches it to the host. Both views move
 * the same way: an Animator and a MissionPanelSlide share an object, and the slide reads the open
 * parameter from that Animator and shifts the card.
 */
using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Missions;
using Prickle.Game.Player;

namespace Prickle.Content.Interface;

/// <summary>
/// The HUD's mission views: the mission panel, a drawer in the left column with the mission's
/// picture, its text and its progress ("2/5"), opened and closed by its tab or M; and the success
/// panel, which slides into the drawer's place with the rewards, a praise line and OK, and goes
/// by itself after a few seconds. Both hang under the object tagged "MissionPanelUI" that carries
/// <see cref="MissionPanelUI"/>.
/// </summary>
public static class MissionHud
{
    public static readonly Vector2 CardSize = new(300, 128);
    private static readonly Vector2 TabSize = new(40, 60);
    /// <summary>
    /// As wide as the drawer with its tab, 300 + 40 + 4 = 344. Static fields are set in the order
    /// they are written, so CardSize and TabSize must stay above this one, or it would be computed
    /// from zeros.
    /// </summary>
    private static readonly Vector2 SuccessSize = new(CardSize.X + TabSize.X + 4, CardSize.Y);
    private static readonly Vector2 RewardSize = new(114, 48);
    private static readonly Color CardFill = UiKit.Cream.WithAlpha(0.94f);

    /// <summary>
    /// Localization keys, not finished texts; Build hands them to the panel as its messages.
    /// </summary>
    public static readonly string[] Praise =
    [
        TextKeys.MissionPraise1, TextKeys.MissionPraise2, TextKeys.MissionPraise3, TextKeys.MissionPraise4, TextKeys.MissionPraise5,
    ];

    /// <summary>Builds the views on the HUD's <paramref name="root"/>, the drawer's card with its top-left corner at <paramref name="at"/>.</summary>
    /// <returns>The panel, and the group the waypoints' arrows go in.</returns>
    public static (MissionPanelUI Panel, GameObject Waypoints) Build(GameObject root, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(root);
        var host = UiKit.Element(root, "MissionPanelUI", RectLayout.Stretch());
        host.Tag = MissionComponent.MissionPanelUITag;
        // Kept off while the parts are added and switched on last, so that nothing under it is
        // active before the panel has its animators, labels and handlers.
        host.SetActive(false);
        host.AddComponent<GetCommonComponents>();
        var panel = new MissionPanelUI { messages = Praise };
        var drawer = BuildDrawer(host, at, panel);
        var waypoints = UiKit.Element(host, "Waypoints", RectLayout.Stretch());
        BuildSuccess(host, at, panel, drawer);
        host.AddComponent(panel);
        host.AddComponent(new MissionPanelKeys { Panel = panel });
        host.SetActive(true);
        return (panel, waypoints);
    }

    private static GameObject BuildDrawer(GameObject host, Vector2 at, MissionPanelUI panel)
    {
        var drawerSize = new Vector2(CardSize.X + TabSize.X + 4, CardSize.Y);
        var drawer = UiKit.Element(host, "MissionPanel", RectLayout.Anchored(Vector2.Zero, drawerSize, at));
        var card = UiKit.Element(drawer, "Card", RectLayout.Anchored(Vector2.Zero, CardSize));
        card.AddComponent(new Image { Sprite = UiKit.Panel(CardSize, 18, CardFill, UiKit.Bark, 2f), RaycastTarget = false });
        var picture = UiKit.Picture(card, "Picture", RectLayout.Anchored(Vector2.Zero, new Vector2(76, 76), new Vector2(10, 12)), null, Color.White);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        card.AddComponent(new MissionPictureView { Picture = picture });
        UiKit.LocalizedText(card, "Title", RectLayout.Anchored(Vector2.Zero, new Vector2(140, 22), new Vector2(96, 8)), TextKeys.MissionPanelTitle, 15, UiKit.Bark, TextAlignment.MiddleLeft);
        var progress = UiKit.Text(card, "Progress", RectLayout.Anchored(new Vector2(1, 0), new Vector2(70, 22), new Vector2(-12, 8)), "", 17, UiKit.Ink, TextAlignment.MiddleRight);
        var text = UiKit.Text(card, "Description", RectLayout.Anchored(Vector2.Zero, new Vector2(CardSize.X - 106, CardSize.Y - 40), new Vector2(96, 32)), "", 14, UiKit.Ink, TextAlignment.UpperLeft);

        var tab = UiKit.Element(drawer, "Toggle", RectLayout.Anchored(Vector2.Zero, TabSize, new Vector2(CardSize.X + 4, 8)));
        var face = tab.AddComponent(new Image { Sprite = UiKit.Panel(TabSize, 14, UiKit.Bark.WithAlpha(0.92f), UiKit.Cream, 2f) });
        UiKit.Picture(tab, "Icon", RectLayout.Stretch(5), MissionPictures.Star(48), Color.White).RaycastTarget = false;
        tab.AddComponent(new Button { TargetGraphic = face }).OnClick += panel.TogglePanel;

        var animator = drawer.AddComponent(new Animator());
        // The slide looks for the Animator on its own object and counts as closed without one.
        // Travel takes the card just past the left edge: with at.X at 16 it is 320, which puts the
        // closed drawer at -304, its card from -304 to -4 and its tab, 304 further right, exactly
        // at 0.
        drawer.AddComponent(new MissionPanelSlide { Drawer = drawer.GetComponent<RectTransform>(), OpenAt = at, Travel = at.X + CardSize.X + 4 });
        panel.panelAnimator = animator;
        panel.description = text;
        panel.missionProgressText = progress;
        panel.missionimageObj = picture.GameObject;
        return drawer;
    }

    // in the drawer's place, which the completion closes: the hedgehog in the middle stays in sight
    private static void BuildSuccess(GameObject host, Vector2 at, MissionPanelUI panel, GameObject drawer)
    {
        var layer = UiKit.Element(host, "SuccessPanel", RectLayout.Stretch());
        var card = UiKit.Element(layer, "Card", RectLayout.Anchored(Vector2.Zero, SuccessSize, at));
        card.AddComponent(new Image { Sprite = UiKit.Panel(SuccessSize, 20, UiKit.Cream.WithAlpha(0.97f), UiKit.Leaf, 3f) });
        UiKit.Picture(card, "Star", RectLayout.Anchored(Vector2.Zero, new Vector2(40, 40), new Vector2(12, 10)), MissionPictures.Star(96), Color.White).RaycastTarget = false;
        UiKit.LocalizedText(card, "Title", RectLayout.Anchored(Vector2.Zero, new Vector2(SuccessSize.X - 72, 26), new Vector2(60, 8)), TextKeys.MissionComplete, 20, UiKit.Leaf, TextAlignment.MiddleLeft);
        var praise = UiKit.Text(card, "Praise", RectLayout.Anchored(Vector2.Zero, new Vector2(SuccessSize.X - 72, 22), new Vector2(60, 34)), "", 15, UiKit.Ink, TextAlignment.MiddleLeft);
        // The bottom row nearly fills the card's 344: coins from 12 to 126, experience from 134 to
        // 248, the button from 254 to 334. Widening one of them means moving the others.
        var coins = Reward(card, "Coins", 12, HudPictures.Coin(64), TextKeys.MissionRewardCoins);
        var xp = Reward(card, "Experience", 12 + RewardSize.X + 8, HudPictures.Star(64), TextKeys.MissionRewardXp);
        var ok = UiKit.LocalizedButton(card, "ButtonOK", RectLayout.Anchored(Vector2.One, new Vector2(80, RewardSize.Y), new Vector2(-10, -12)), TextKeys.DialogOk, UiKit.Leaf, Color.White, 20);
        ok.OnClick += panel.OnClickOK;
        // The Animator, the slide and the timeout sit on the layer, while only the card is moved
        // and switched off; on the card they would be switched off with it.
        var animator = layer.AddComponent(new Animator());
        // There is no tab to leave showing, so the card goes wholly out: with at.X at 16 it ends
        // at -348, its right edge at -4, and HideClosed then switches it off.
        layer.AddComponent(new MissionPanelSlide { Drawer = card.GetComponent<RectTransform>(), OpenAt = at, Travel = at.X + SuccessSize.X + 4, HideClosed = true });
        layer.AddComponent(new SuccessTimeout { Panel = panel, Animator = animator, Drawer = drawer });
        panel.successAnimator = animator;
        panel.rewardCoinsText = coins;
        panel.rewardXPText = xp;
        panel.completeMessageText = praise;
    }

    // an icon, the amount beside it and what it is under the amount
    private static Label Reward(GameObject card, string name, float x, Texture2D icon, string caption)
    {
        // Hangs from the card's bottom-left corner; y grows downwards, so -12 lifts the box 12
        // above the edge, level with the OK button.
        var box = UiKit.Element(card, name, RectLayout.Anchored(new Vector2(0, 1), RewardSize, new Vector2(x, -12)));
        box.AddComponent(new Image { Sprite = UiKit.Panel(RewardSize, 12, UiKit.Key, UiKit.Bark, 2f), RaycastTarget = false });
        UiKit.Picture(box, "Icon", RectLayout.Anchored(new Vector2(0, 0.5f), new Vector2(24, 24), new Vector2(6, 0)), icon, Color.White).RaycastTarget = false;
        // The 38 is the 34 kept for the icon and a right margin of 4, which leaves the amount 76
        // of the box's 114.
        var amount = UiKit.Text(box, "Amount", RectLayout.Anchored(Vector2.Zero, new Vector2(RewardSize.X - 38, 24), new Vector2(34, 3)), "", 18, UiKit.Ink, TextAlignment.MiddleLeft);
        UiKit.LocalizedText(box, "Caption", RectLayout.Anchored(Vector2.Zero, new Vector2(RewardSize.X - 38, 16), new Vector2(34, 27)), caption, 12, UiKit.Bark, TextAlignment.MiddleLeft);
        // Only the amount goes back to the caller, for the panel to write to; the caption is set
        // by its text key.
        return amount;
    }
}
