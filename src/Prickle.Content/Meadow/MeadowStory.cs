using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Saving;
using Prickle.Game.Tools;
using Prickle.Game.UI;

namespace Prickle.Content.Meadow;

/// <summary>
/// The story screens over the HUD: the start of the story, shown once at the first start, and its
/// end, which the end mission shows. Each is a card with a painted picture, a title and the text,
/// closed by its button, Enter, Escape or the pad's A, or by itself after its seconds; one shows at a time.
/// </summary>
public static class MeadowStory
{
    public const string IntroSaveId = "3f9a6c1e-52d4-4b8a-a7e0-91c2d4f6b815";
    public const string EndSaveId = "a81d5e07-6c3b-4f29-b4d8-0e7f3a9c2d61";

    // over the HUD and its success panel, with the missions' own story panels, under the journal, the toasts and the dialog
    private const int SortingOrder = 6;
    // clear of the touch controls' thumb arc at 1280×720
    private static readonly Vector2 CardSize = new(680, 380);
    private static readonly Color Backdrop = Color.FromHex("#1d140c").WithAlpha(0.45f);

    public static (PlotScreen Intro, PlotScreen End) Build(MeadowKit kit, LevelHud hud)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(hud);
        var layer = kit.Scene.CreateObject("StoryScreens");
        layer.AddComponent(new Canvas { SortingOrder = SortingOrder, MinimumRoom = CardSize + new Vector2(40) });
        var intro = Screen(layer, "PlotIntro", IntroSaveId, TextKeys.PlotIntroTitle, TextKeys.PlotIntro, MissionStoryPictures.Intro(), s =>
        {
            s.showOnEnable = true;
            s.showOnce = true;
            s.waitSec = 30f;
        });
        var end = Screen(layer, "PlotEnd", EndSaveId, TextKeys.PlotEndTitle, TextKeys.PlotEnd, MissionStoryPictures.End(), s => s.waitSec = 30f);
        PlotScreen[] all = [intro, end];
        foreach (var screen in all) screen.missionScreenPanel!.GetComponent<MissionStoryKeys>()!.Others = all;
        return (intro, end);
    }

    private static PlotScreen Screen(GameObject layer, string name, string saveId, string title, string text, Texture2D picture, Action<PlotScreen> tune)
    {
        var obj = UiKit.Element(layer, name, RectLayout.Stretch());
        obj.SetActive(false);
        var panel = UiKit.Element(obj, "Panel", RectLayout.Stretch());
        // the meadow shows (standing still) under the card, and the touch controls round it stay in reach
        panel.AddComponent(new Image { Color = Backdrop, RaycastTarget = false });
        panel.AddComponent<ScreenDim>();
        var card = UiKit.Element(panel, "Card", RectLayout.Anchored(new Vector2(0.5f, 0.5f), CardSize));
        card.AddComponent(new Image { Sprite = UiKit.Panel(CardSize, 36, UiKit.Cream, UiKit.Bark, 5f) });
        const float pictureSize = 270f;
        UiKit.Picture(card, "Picture", RectLayout.Anchored(new Vector2(0, 0.5f), new Vector2(pictureSize, pictureSize), new Vector2(25, -20)), picture, Color.White).RaycastTarget = false;
        const float left = pictureSize + 50;
        var width = CardSize.X - left - 25;
        UiKit.LocalizedText(card, "Title", RectLayout.Anchored(Vector2.Zero, new Vector2(width, 44), new Vector2(left, 24)), title, 28, UiKit.Bark, TextAlignment.MiddleLeft);
        UiKit.Picture(card, "Rule", RectLayout.Anchored(Vector2.Zero, new Vector2(width, 3), new Vector2(left, 72)), null, UiKit.Leaf).RaycastTarget = false;
        UiKit.LocalizedText(card, "Text", RectLayout.Anchored(Vector2.Zero, new Vector2(width, 200), new Vector2(left, 86)), text, 18, UiKit.Ink, TextAlignment.UpperLeft);
        var close = UiKit.LocalizedButton(card, "ButtonContinue", RectLayout.Anchored(Vector2.One, new Vector2(180, 52), new Vector2(-25, -22)), TextKeys.PlotContinue, UiKit.Leaf, Color.White, 24);
        panel.SetActive(false);

        // the saver first: the screen has its count of showings before it is enabled and may show
        obj.AddComponent(new SaveSystemComponent { m_ID = saveId, savePosition = false, saveRotation = false });
        obj.AddComponent<SimpleTimer>();
        var screen = new PlotScreen { missionScreenPanel = panel };
        tune(screen);
        obj.AddComponent(screen);
        close.OnClick += screen.Hide;
        panel.AddComponent(new LevelOverlay { close = screen.Hide });
        panel.AddComponent(new MissionStoryKeys { Screen = screen });
        obj.SetActive(true);
        return screen;
    }
}
