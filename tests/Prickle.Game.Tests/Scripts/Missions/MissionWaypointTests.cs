using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Missions;

namespace Prickle.Game.Tests.Scripts.Missions;

public sealed class MissionWaypointTests : GameSceneTest
{
    // 1280×720, the canvas's reference size: one canvas pixel is one screen pixel
    private const float HalfW = 32f;
    private const float HalfH = 24f;

    private readonly Image _arrow;
    private readonly Label _meter;

    public MissionWaypointTests()
    {
        // the camera at the origin looking along +z
        Create<Camera>("camera").GameObject.Tag = Camera.MainCameraTag;
        var hud = Create<Canvas>("hud").GameObject;
        _arrow = Create("arrow", hud.Transform).AddComponent(new Image());
        _arrow.GameObject.AddComponent(new RectTransform { Layout = RectLayout.Anchored(Vector2.Zero, new Vector2(2 * HalfW, 2 * HalfH)) });
        _arrow.GameObject.SetActive(false);
        _meter = Create("meter", hud.Transform).AddComponent(new Label());
    }

    private MissionWaypoint Waypoint(Vector3 at, bool autoDelete = false)
    {
        var obj = Create("target");
        obj.Transform.Position = at;
        return obj.AddComponent(new MissionWaypoint { img = _arrow, textMeter = _meter, autoDeleteWhenReach = autoDelete });
    }

    // one physics step a frame, so odd and even frames alternate step by step
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) Engine.Tick(Time.FixedDeltaTime);
    }

    public static TheoryData<Vector3, float?, float?, bool> Targets => new()
    {
        // behind and to the right: its projection falls on the left half, so the arrow goes to the right edge
        { new Vector3(5, 0, -10), 1280 - HalfW, 360 + HalfH, true },
        // behind and to the left: to the left edge
        { new Vector3(-5, 0, -10), HalfW, 360 + HalfH, true },
        // ahead but above the top edge: the projected x is kept, y held at the top (pixels grow downward)
        { new Vector3(1, 30, 10), null, HalfH, false },
        // ahead and far to the right: pinned to the right edge at the screen's middle
        { new Vector3(60, 2, 10), 1280 - HalfW, 360 + HalfH, true },
        // ahead and on screen: exactly its projection
        { new Vector3(1, -1, 10), null, null, false },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void The_arrow_heads_for_the_targets_screen_point_kept_inside_the_screen(Vector3 at, float? x, float? y, bool pinned)
    {
        var waypoint = Waypoint(at);
        Frames(2);

        var projected = Engine.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!.WorldToScreenPoint(at);
        Assert.Equal(x ?? projected.X, waypoint.newPosition.X, 3);
        Assert.Equal(y ?? projected.Y, waypoint.newPosition.Y, 3);
        Assert.Equal(pinned, waypoint.Pinned);
    }

    [Theory]
    [InlineData(0.6f, "0m")]
    [InlineData(37.9f, "37m")]
    public void The_meter_shows_whole_metres_from_the_camera(float z, string shown)
    {
        var waypoint = Waypoint(new Vector3(0, 0, z));
        Frames(2);

        Assert.Equal(shown, _meter.Text);
        Assert.Equal(int.Parse(shown[..^1], System.Globalization.CultureInfo.InvariantCulture), waypoint.Distance);
    }

    [Fact]
    public void The_arrow_moves_a_smooth_share_of_the_way_each_step()
    {
        var waypoint = Waypoint(new Vector3(0, 0, 10));
        Frames(2);
        var place = _arrow.GetComponent<RectTransform>()!;
        var before = place.AnchoredPosition;

        Frames(1);

        // smooth 5 × 0.02 s: a tenth of the way
        var expected = before + (waypoint.newPosition - before) * 0.1f;
        Assert.Equal(expected.X, place.AnchoredPosition.X, 3);
        Assert.Equal(expected.Y, place.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_arrow_shows_while_the_waypoint_is_enabled_and_goes_with_it()
    {
        var waypoint = Waypoint(new Vector3(0, 0, 10));
        Assert.True(_arrow.GameObject.ActiveSelf);
        _arrow.GameObject.SetActive(false);
        Frames(45);
        Assert.False(waypoint.isActivated);
        Assert.False(_arrow.GameObject.ActiveSelf);

        // once after the first second of game time
        Frames(10);
        Assert.True(waypoint.isActivated);
        Assert.True(_arrow.GameObject.ActiveSelf);

        waypoint.Enabled = false;
        Assert.False(_arrow.GameObject.ActiveSelf);
        Frames(5);
        Assert.False(_arrow.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Player", true, false)]
    [InlineData("Wife", true, true)]
    [InlineData("Player", false, true)]
    public void Only_the_hedgehog_reaching_a_self_deleting_waypoint_puts_it_away(string tag, bool autoDelete, bool stays)
    {
        var waypoint = Waypoint(new Vector3(0, 0, 10), autoDelete);
        var body = Create("body");
        body.Tag = tag;

        waypoint.OnTriggerEnter(body.AddComponent(new SphereCollider { IsTrigger = true }));

        Assert.Equal(stays, waypoint.GameObject.ActiveSelf);
        Assert.Equal(stays, _arrow.GameObject.ActiveSelf);
    }
}
