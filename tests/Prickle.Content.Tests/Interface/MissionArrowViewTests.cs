/*
 * Places the waypoint's arrow by hand and checks which sprite it takes and where its distance
 * label goes. The constructor builds the HUD, adds one arrow and runs a frame; each test then
 * moves the arrow and steps again, since the view reacts to the position during a frame. Y grows
 * downward here, so a small Y is near the top.
 */
using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Meadow;
using Prickle.Content.Scenes;
using Prickle.Engine.UI;
using Prickle.Testing;

namespace Prickle.Content.Tests.Interface;

/// <summary>The waypoint's arrow on the HUD alone, at 1280×720 where one canvas pixel is one screen pixel.</summary>
public sealed class MissionArrowViewTests : SceneTest
{
    private readonly Image _arrow;
    private readonly MissionArrowView _view;

    public MissionArrowViewTests()
    {
        SceneCatalog.Register(Engine);
        var hud = LevelHud.Build(Scene);
        (_arrow, _) = hud.AddWaypointArrow("Oak");
        // Switched on before the frame below, so that the view has already run once when a test
        // begins.
        _arrow.GameObject.SetActive(true);
        _view = _arrow.GetComponent<MissionArrowView>()!;
        Step();
    }

    /// <summary>
    /// The edge cases sit 24 pixels in: 1256 is 1280 − 24, and a Y of 24 is just under the top. The
    /// first place is well inside the screen, where the arrow points down at its target.
    /// </summary>
    public static TheoryData<Vector2, string> Places => new()
    {
        { new Vector2(640, 300), "Down" },
        { new Vector2(24, 384), "Left" },
        { new Vector2(1256, 384), "Right" },
        { new Vector2(500, 24), "Up" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_arrow_points_down_at_a_target_on_the_screen_and_out_toward_an_edge_it_keeps_to(Vector2 at, string pointing)
    {
        _arrow.GetComponent<RectTransform>()!.AnchoredPosition = at;
        Step();

        var expected = pointing switch { "Down" => _view.Down, "Up" => _view.Up, "Left" => _view.Left, _ => _view.Right };
        Assert.Same(expected, _arrow.Sprite);
    }

    [Fact]
    public void The_distance_stays_whole_on_the_screen_beside_an_arrow_at_a_side_edge_and_goes_over_it_near_the_bottom()
    {
        var place = _arrow.GetComponent<RectTransform>()!;
        var distance = _view.Distance!;

        place.AnchoredPosition = new Vector2(24, 384);
        Step(2);
        Assert.True(distance.ScreenRect.X >= 0, $"the distance at {distance.ScreenRect} leaves the screen");
        // Below the arrow, with one pixel of tolerance.
        Assert.True(distance.ScreenRect.Y > place.ScreenRect.YMax - 1);

        // The bottom right corner, 24 pixels in from both edges (1280 − 24, 720 − 24): there is no
        // room below, so the label must be above the arrow.
        place.AnchoredPosition = new Vector2(1256, 696);
        Step(2);
        Assert.True(distance.ScreenRect.XMax <= 1280, $"the distance at {distance.ScreenRect} leaves the screen");
        Assert.True(distance.ScreenRect.YMax < place.ScreenRect.Y + 1);
    }
}
