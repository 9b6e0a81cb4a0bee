using System.Numerics;
using Prickle.Engine.UI;
using Prickle.Testing;

namespace Prickle.Engine.Tests.UI;

public class UserScaleTests : SceneTest
{
    [Theory]
    // fit, user scale, screen, minimum room, expected
    [InlineData(1f, 0.75f, 1280, 720, 1280, 720, 0.75f)]   // smaller always applies
    [InlineData(1f, 2f, 1280, 720, 0, 0, 2f)]              // no room asked: the whole scale
    [InlineData(1f, 2f, 1280, 720, 700, 520, 1.3846f)]     // stops where 520 reference pixels still fit the height
    [InlineData(1f, 2f, 1280, 720, 1280, 720, 1f)]         // a layout needing the whole reference never grows
    [InlineData(0.7217f, 2f, 800, 600, 1280, 720, 0.7217f)] // and never shrinks below its plain fit
    [InlineData(1.5f, 1.25f, 1920, 1080, 700, 0, 1.875f)]  // room to spare: the whole scale
    public void The_user_scale_multiplies_the_fit_within_the_room_the_canvas_needs(float fit, float user, float w, float h, float roomW, float roomH, float expected) =>
        Assert.Equal(expected, CanvasScaling.WithUserScale(fit, user, w, h, new Vector2(roomW, roomH)), 3);

    [Theory]
    [InlineData(0.5f, 0.75f)]
    [InlineData(3f, 2f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(1.5f, 1.5f)]
    public void The_user_scale_stays_between_its_limits(float asked, float kept)
    {
        var ui = Engine.GetSystem<UiSystem>();
        ui.UserScale = asked;
        Assert.Equal(kept, ui.UserScale);
    }

    [Fact]
    public void Each_canvas_lays_out_at_its_own_scaled_size()
    {
        var ui = Engine.GetSystem<UiSystem>();
        var free = Create<Canvas>("free");
        var roomy = Create<Canvas>("roomy", c => c.MinimumRoom = new Vector2(0, 480));
        var label = Create("label", free.Transform);
        var place = label.AddComponent(new RectTransform { Layout = RectLayout.Anchored(Vector2.Zero, new Vector2(200, 50)) });
        ui.UserScale = 2f;
        Step();

        Assert.Equal(2f, free.ScaleFactor, 3);
        Assert.Equal(1.5f, roomy.ScaleFactor, 3);
        Assert.Equal((400f, 100f), (place.ScreenRect.Width, place.ScreenRect.Height));
    }
}
