using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Testing;

namespace Prickle.Engine.Tests.UI;

/// <summary>The screen's top-level elements as the interface lists them, and an element that keeps clear of the others.</summary>
public class ShownElementsTests : SceneTest
{
    private UiSystem Ui => Engine.GetSystem<UiSystem>();

    private GameObject Element(GameObject parent, string name, RectLayout layout, Color? colour = null)
    {
        var obj = Create(name, parent.Transform);
        obj.AddComponent(new RectTransform { Layout = layout });
        if (colour is { } c) obj.AddComponent(new Image { Color = c });
        return obj;
    }

    [Fact]
    public void A_panel_counts_once_with_all_it_draws_a_full_screen_group_is_looked_into_and_a_dimmed_canvas_is_modal()
    {
        var hud = Create<Canvas>("hud", c => c.SortingOrder = 1);
        var group = Element(hud.GameObject, "Group", RectLayout.Stretch());
        var panel = Element(group, "Panel", RectLayout.Anchored(Vector2.Zero, new Vector2(100, 50), new Vector2(10, 10)), Color.White);
        // a child that reaches past its panel widens it; an empty label and a clear image draw nothing
        Element(panel, "Badge", RectLayout.Anchored(Vector2.Zero, new Vector2(20, 20), new Vector2(100, 40)), Color.White);
        Element(group, "Clear", RectLayout.Anchored(Vector2.One, new Vector2(50, 50)), Color.White.WithAlpha(0f));
        Create("gone", group.Transform).AddComponent(new RectTransform { Layout = RectLayout.Anchored(Vector2.One, new Vector2(50, 50)) }).GameObject.AddComponent(new Label());
        var labels = Create<Canvas>("labels", c => c.InLayout = false);
        Element(labels.GameObject, "Name", RectLayout.Anchored(Vector2.Zero, new Vector2(50, 20)), Color.White);
        var dialog = Create<Canvas>("dialog", c => c.SortingOrder = 9);
        Element(dialog.GameObject, "Dim", RectLayout.Stretch(), Color.Black.WithAlpha(0.5f)).AddComponent<ScreenDim>();
        Element(dialog.GameObject, "Card", new RectLayout { SizeDelta = new Vector2(400, 300) }, Color.White);
        Step();

        var shown = Ui.Shown;
        Assert.Equal(["Panel", "Card"], shown.Select(e => e.Name));
        Assert.Equal(new Rect(10, 10, 120, 60), shown[0].Rect);
        Assert.Equal((false, true), (shown[0].Modal, shown[1].Modal));
        // the card lies over the dimmed screen, so it may cover what is under it, not what is over it
        Assert.False(shown[1].Clashes(new ShownElement("Under", new Rect(500, 300, 100, 100), false, 1)));
        Assert.True(shown[1].Clashes(new ShownElement("Over", new Rect(500, 300, 100, 100), false, 10)));
        Assert.True(shown[0].Clashes(new ShownElement("Beside", new Rect(100, 50, 10, 10), false, 1)));
        Assert.False(shown[0].Clashes(new ShownElement("Touching", new Rect(130, 10, 10, 10), false, 1)));
    }

    [Fact]
    public void An_element_that_keeps_clear_moves_to_the_nearest_free_place_and_back_home_when_it_is_free()
    {
        var hud = Create<Canvas>("hud");
        var panel = Element(hud.GameObject, "Panel", RectLayout.Anchored(new Vector2(0.5f, 0), new Vector2(200, 100), new Vector2(0, 0)), Color.White);
        var toast = Element(hud.GameObject, "Toast", RectLayout.Anchored(new Vector2(0.5f, 0), new Vector2(100, 40), new Vector2(0, 20)), Color.White);
        var clear = toast.AddComponent<KeepClear>();
        Step(3);

        // on its own line beside the panel, the least way from home
        var rect = toast.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(20f, rect.Y, 1);
        Assert.InRange(rect.XMax, 528f, 540f);
        panel.SetActive(false);
        Step(3);
        Assert.Equal(20f, toast.GetComponent<RectTransform>()!.ScreenRect.Y, 1);

        // a home that moves (a prompt beside the hedgehog) is followed
        clear.Home = new Vector2(-300, 200);
        Step(3);
        Assert.Equal(new Vector2(340 - 50, 200), new Vector2(toast.GetComponent<RectTransform>()!.ScreenRect.X, toast.GetComponent<RectTransform>()!.ScreenRect.Y));
    }
}
