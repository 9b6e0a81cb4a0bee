/*
 * Builds the mission drawer and the success panel in code and wires both to one MissionPanelUI.
 * Build creates that component first, without attaching it, so BuildDrawer and BuildSuccess can
 * put their animators, labels and button handlers on it. It is attached to the host once those
 * fields are filled, and only then is the host switched on. The host's children are made in the
 * order drawer, waypoints, success panel, which sets what lies over what. Reward is the helper for
 * the two boxes on the success card.
 */
using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Interface;

/// <summary>
/// The HUD's mission views: the mission panel, a drawer in the left column with the mission's
/// picture, its text and its progress ("2/5"), opened and closed by its tab or M; and the success
/// panel in the middle of the screen with the rewards, a praise line and OK. Both hang under the
/// object tagged "MissionPanelUI" that carries <see cref="MissionPanelUI"/>.
/// </summary>
public static class MissionHud
{
    public static readonly Vector2 CardSize = new(300, 128);
    private static readonly Vector2 TabSize = new(40, 60);
    private static readonly Vector2 SuccessSize = new(460, 320);
    private static readonly Color CardFill = UiKit.Cream.WithAlpha(0.94f);

    /// <summary>
    /// These are text keys, not finished sentences; Build hands them to the panel as its messages.
    /// </summary>
    public static readonly string[] Praise =
    [
        TextKeys.MissionPraise1, TextKeys.MissionPraise2, TextKeys.MissionPraise3, TextKeys.MissionPraise4, TextKeys.MissionPraise5,
    ];

    /// <summary>Builds the views on the HUD's <paramref name="root"/>, the drawer's card with its top-left corner at <paramref name="at"/>.</summary>
    /// <returns>The panel, and the group the waypoints' arrows go in: over the drawer, which an arrow held at the left edge would hide in, and under the success panel.</returns>
    public static (MissionPanelUI Panel, GameObject Waypoints) Build(GameObject root, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(root);
        var host = UiKit.Element(root, "MissionPanelUI", RectLayout.Stretch());
        host.Tag = MissionComponent.MissionPanelUITag;
        // The host stays off while it is put together, so nothing under it is active with half of
        // its references missing. The SetActive(true) at the end belongs to this line.
        host.SetActive(false);
        host.AddComponent<GetCommonComponents>();
        // Only created here: the builders below need the instance to fill its fields and to hook
        // its methods to the buttons.
        var panel = new MissionPanelUI { messages = Praise };
        BuildDrawer(host, at, panel);
        // Has to stay between the two builder calls, since its place among the children puts the
        // arrows over the drawer and under the success panel.
        var waypoints = UiKit.Element(host, "Waypoints", RectLayout.Stretch());
        BuildSuccess(host, panel);
        host.AddComponent(panel);
        host.AddComponent(new MissionPanelKeys { Panel = panel });
        host.SetActive(true);
        return (panel, waypoints);
    }

    private static void BuildDrawer(GameObject host, Vector2 at, MissionPanelUI panel)
    {
        // The drawer spans the card, a gap of 4 and the tab: 300 + 4 + 40 = 344 wide, and as high
        // as the card.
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
        // Starts right of the picture, which ends at 86, and below the title row, which ends at
        // 30. The subtractions leave a margin of 10 on the right and 8 at the bottom: 96 + 194 =
        // 290 of 300, and 32 + 88 = 120 of 128.
        var text = UiKit.Text(card, "Description", RectLayout.Anchored(Vector2.Zero, new Vector2(CardSize.X - 106, CardSize.Y - 40), new Vector2(96, 32)), "", 15, UiKit.Ink, TextAlignment.UpperLeft);

        // The tab sits beside the card and not on it, so that it can stay in reach when the card
        // is off the screen.
        var tab = UiKit.Element(drawer, "Toggle", RectLayout.Anchored(Vector2.Zero, TabSize, new Vector2(CardSize.X + 4, 8)));
        var face = tab.AddComponent(new Image { Sprite = UiKit.Panel(TabSize, 14, UiKit.Bark.WithAlpha(0.92f), UiKit.Cream, 2f) });
        // The icon covers the tab's face, so it is kept out of raycasts and the press reaches the
        // button's own graphic.
        UiKit.Picture(tab, "Icon", RectLayout.Stretch(5), MissionPictures.Star(48), Color.White).RaycastTarget = false;
        tab.AddComponent(new Button { TargetGraphic = face }).OnClick += panel.TogglePanel;

        var animator = drawer.AddComponent(new Animator());
        // Travel is the distance from the root's left edge to the tab. With at.X = 20 it is 324:
        // moved left by that much, the tab starts at 0 and the card ends at -4, just out of view.
        drawer.AddComponent(new MissionPanelSlide { Drawer = drawer.GetComponent<RectTransform>(), OpenAt = at, Travel = at.X + CardSize.X + 4 });
        // The panel reaches the drawer only through these references. For the picture it gets the
        // game object, not the Image.
        panel.panelAnimator = animator;
        panel.description = text;
        panel.missionProgressText = progress;
        panel.missionimageObj = picture.GameObject;
    }

    private static void BuildSuccess(GameObject host, MissionPanelUI panel)
    {
        var layer = UiKit.Element(host, "SuccessPanel", RectLayout.Stretch());
        var card = UiKit.Element(layer, "Card", RectLayout.Anchored(new Vector2(0.5f, 0.5f), SuccessSize));
        card.AddComponent(new Image { Sprite = UiKit.Panel(SuccessSize, 30, UiKit.Cream.WithAlpha(0.97f), UiKit.Leaf, 4f) });
        // The star is raised 30 over the card's top edge and ends at 42, just above the title at
        // 46.
        UiKit.Picture(card, "Star", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(72, 72), new Vector2(0, -30)), MissionPictures.Star(96), Color.White).RaycastTarget = false;
        UiKit.LocalizedText(card, "Title", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(SuccessSize.X - 40, 40), new Vector2(0, 46)), TextKeys.MissionComplete, 30, UiKit.Leaf);
        var praise = UiKit.Text(card, "Praise", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(SuccessSize.X - 40, 30), new Vector2(0, 90)), "", 20, UiKit.Ink);
        // The two boxes are 170 wide with centres 100 to either side of the middle, which leaves
        // 30 between them and 45 to each edge of the card.
        var coins = Reward(card, "Coins", -100, HudPictures.Coin(64), TextKeys.MissionRewardCoins);
        var xp = Reward(card, "Experience", 100, HudPictures.Star(64), TextKeys.MissionRewardXp);
        var ok = UiKit.LocalizedButton(card, "ButtonOK", RectLayout.Anchored(new Vector2(0.5f, 1f), new Vector2(180, 54), new Vector2(0, -22)), TextKeys.DialogOk, UiKit.Leaf, Color.White, 26);
        ok.OnClick += panel.OnClickOK;
        var animator = layer.AddComponent(new Animator());
        // The animation sits on the full-screen layer beside the animator, but the part it is
        // given to move is the card.
        layer.AddComponent(new PopupAnimation { Panel = card.GetComponent<RectTransform>(), Travel = 560f });
        panel.successAnimator = animator;
        panel.rewardCoinsText = coins;
        panel.rewardXPText = xp;
        panel.completeMessageText = praise;
    }

    // an icon, the amount beside it and what it is under both
    private static Label Reward(GameObject card, string name, float x, Texture2D icon, string caption)
    {
        // Both callers' spacing counts on this width. The amount starts empty and its label is
        // returned, so that the panel can write the number later.
        var size = new Vector2(170, 80);
        var box = UiKit.Element(card, name, RectLayout.Anchored(new Vector2(0.5f, 0f), size, new Vector2(x, 132)));
        box.AddComponent(new Image { Sprite = UiKit.Panel(size, 18, UiKit.Key, UiKit.Bark, 2f), RaycastTarget = false });
        // Icon and amount are lifted by 10 from the middle to clear the caption: the icon ends at
        // 52 of the box's 80, and the caption starts at 54.
        UiKit.Picture(box, "Icon", RectLayout.Anchored(new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(12, -10)), icon, Color.White).RaycastTarget = false;
        var amount = UiKit.Text(box, "Amount", RectLayout.Anchored(new Vector2(1, 0.5f), new Vector2(100, 40), new Vector2(-10, -10)), "", 30, UiKit.Ink, TextAlignment.MiddleLeft);
        UiKit.LocalizedText(box, "Caption", RectLayout.Anchored(new Vector2(0.5f, 1f), new Vector2(size.X - 12, 22), new Vector2(0, -4)), caption, 15, UiKit.Bark);
        return amount;
    }
}
