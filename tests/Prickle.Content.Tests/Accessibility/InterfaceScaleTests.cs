using Prickle.Content.Tests.Meadow;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game.Missions;
using Prickle.Game.Settings;
using Prickle.Game.UI;

namespace Prickle.Content.Tests.Accessibility;

/// <summary>The level at the largest interface scale: the HUD grows, stays on the screen and keeps its panels apart, and so does the dialog.</summary>
public sealed class InterfaceScaleTests : MeadowTest
{
    private GameObject Hud => Find("LevelHUD");

    private void Scale(int percent, int width = 1280, int height = 720)
    {
        RenderBackend.ScreenWidth = width;
        RenderBackend.ScreenHeight = height;
        Engine.GetSystem<GameSettings>().Change(d => d.interfaceScale = percent);
        Step(2);
    }

    // the panels that stay on the screen; the prompt follows the hedgehog and the notices come and go over them
    private IEnumerable<GameObject> Panels()
    {
        var root = Hud.Transform;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i).GameObject;
            if (child.Name is "TouchControls")
            {
                for (var j = 0; j < child.Transform.ChildCount; j++)
                    yield return child.Transform.GetChild(j).GameObject;
                continue;
            }
            var layout = child.GetComponent<RectTransform>()!.Layout;
            if (layout.AnchorMin != layout.AnchorMax || child.Name is "ActionPrompt" or "Notice" or "SavedNotice") continue;
            yield return child;
        }
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(800, 600, false)]
    [InlineData(1920, 1080, true)]
    public void At_two_hundred_percent_the_hud_grows_and_keeps_its_panels_on_the_screen_and_apart(int width, int height, bool touch)
    {
        Scale(100, width, height);
        var plain = Hud.GetComponent<Canvas>()!.ScaleFactor;
        // the wife's panel too, as once she is married
        Hud.Transform.Find("WifeControls")!.GameObject.SetActive(true);
        if (touch) TouchMeadow();
        // the mission drawer open, as it is whenever the player reads it (closed it waits off the left edge)
        Hud.GetComponentInChildren<MissionPanelUI>()!.ShowMissionPanel();
        Scale(200, width, height);
        // the waypoint's arrow follows its place at the screen's edge smoothly: time for it to get there
        StepSeconds(2);

        Assert.True(Hud.GetComponent<Canvas>()!.ScaleFactor > plain * (touch ? 1.05f : 1.25f), $"the HUD grew from {plain} only to {Hud.GetComponent<Canvas>()!.ScaleFactor}");
        ScreenRects.AllOnScreen(Hud, width, height);
        ScreenRects.ApartFromEachOther(Panels());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void At_two_hundred_percent_the_open_dialog_grows_within_the_screen(int width, int height)
    {
        var dialog = Engine.FindFirst<ModalWindow>()!;
        dialog.Show("A long question for the hedgehog, written out over two lines of the dialog", null, null, null);
        Scale(100, width, height);
        var plain = dialog.GetComponent<Canvas>()!.ScaleFactor;
        Scale(200, width, height);
        StepSeconds(1);

        Assert.True(dialog.GetComponent<Canvas>()!.ScaleFactor > plain * 1.2f);
        ScreenRects.AllOnScreen(dialog.GameObject, width, height);
        ScreenRects.ApartFromEachOther([Find("ButtonOk"), Find("ButtonClose"), Find("Picture")]);
    }
}
