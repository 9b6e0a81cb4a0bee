/*
 * Checks the layout arithmetic without a scene: CanvasScaling turns a screen size into a scale,
 * and RectLayout.Resolve applies that scale to sizes and offsets within a parent rectangle. Y
 * grows downwards.
 */
using System.Numerics;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;

namespace Prickle.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Match 0 takes the width ratio and match 1 the height ratio. At 0.5 the blend is geometric:
    /// 640 by 1440 has ratios 0.5 and 2, which give 1, not the average 1.25.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(3840, 2160, 0.5f, 3f)]
    [InlineData(640, 1440, 0.5f, 1f)]
    [InlineData(2560, 720, 0f, 2f)]
    [InlineData(2560, 720, 1f, 1f)]
    public void The_canvas_scale_follows_the_screen_against_the_reference(float w, float h, float match, float expected) =>
        Assert.Equal(expected, CanvasScaling.ScaleFactor(w, h, 1280, 720, match), 4);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(3840, 2160)]
    public void A_corner_button_and_a_centred_dialog_keep_their_place_at_any_resolution(float w, float h)
    {
        var screen = new Rect(0, 0, w, h);
        var scale = CanvasScaling.ScaleFactor(w, h, 1280, 720, 0.5f);

        // The right edge sits 20 units inside the screen and the button is 80 wide, so its left
        // edge is 100 scaled units from the right.
        var pause = RectLayout.Anchored(new Vector2(1, 0), new Vector2(80, 80), new Vector2(-20, 20)).Resolve(screen, scale);
        var dialog = new RectLayout { SizeDelta = new Vector2(600, 400) }.Resolve(screen, scale);

        Assert.Equal(new Rect(w - 100 * scale, 20 * scale, 80 * scale, 80 * scale), pause);
        Assert.Equal(new Vector2(w / 2, h / 2), dialog.Center);
        Assert.Equal(600 * scale, dialog.Width);
    }

    [Fact]
    public void Stretched_children_follow_their_parent_with_scaled_insets()
    {
        var parent = new Rect(100, 50, 400, 300);

        // An inset of 10 at scale 2 takes 20 pixels off each side, so 400 by 300 becomes 360 by
        // 260.
        var inset = RectLayout.Stretch(10).Resolve(parent, 2f);
        // Both anchors lie on the parent's bottom edge at Y 350, and the pivot at the bottom makes
        // the 40 units extend upwards to 310.
        var bottomBar = new RectLayout { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 40) }
            .Resolve(parent, 1f);

        Assert.Equal(new Rect(120, 70, 360, 260), inset);
        Assert.Equal(new Rect(100, 310, 400, 40), bottomBar);
    }
}
