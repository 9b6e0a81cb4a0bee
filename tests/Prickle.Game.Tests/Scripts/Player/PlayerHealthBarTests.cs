/*
 * Checks the health bar that floats over a creature: a slider made from a template, parented to
 * the tagged canvas and placed at the creature's screen point. PlayerHealthBar shares its slider
 * with PlayerHealth, so health changes reach it without a frame, while position and visibility
 * need frames. Tests therefore call Frames after moving the creature, and reach the bar through
 * Live, which is null while no bar exists.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public class PlayerHealthBarTests : GameSceneTest
{
    /// <summary>
    /// One triangle whose corners span a box 0.4 wide, 0.3 high and 0.4 deep, so the creature has a
    /// body with a size.
    /// </summary>
    private static readonly Mesh Body = new("body",
        [new(-0.2f, 0f, -0.2f), new(0.2f, 0.3f, 0.2f), new(0.2f, 0f, 0.2f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [default, default, default], [default, default, default], [0, 1, 2]);

    private readonly Camera camera;
    private readonly GameObject canvas;
    private readonly GameObject creature;
    private readonly PlayerHealth health;
    private readonly PlayerHealthBar bar;

    public PlayerHealthBarTests()
    {
        // the camera at the origin looking along +z
        camera = Create<Camera>("camera");
        camera.GameObject.Tag = Camera.MainCameraTag;
        canvas = Create<Canvas>("bars").GameObject;
        // The bar finds its canvas by this tag; while no canvas carries it, no slider is made.
        canvas.Tag = PlayerHealthBar.HealthBarsTag;
        creature = Create("cockroach");
        creature.Transform.Position = new Vector3(0, 0, 10);
        var renderer = creature.AddComponent(new MeshRenderer { Mesh = Body, SharedMaterial = new Material("shell") });
        health = creature.AddComponent(new PlayerHealth());
        bar = creature.AddComponent(new PlayerHealthBar { healthBarTemplate = Template, playerRenderer = renderer });
    }

    private static ObjectTemplate Template => new("bar", root =>
    {
        root.AddComponent(new RectTransform { Layout = RectLayout.Anchored(Vector2.Zero, new Vector2(100, 10)) });
        root.AddComponent(new Slider { Interactable = false });
    });

    private GameObject? Live => bar.sliderInstant?.GameObject;

    /// <summary>
    /// False both for a hidden bar and for none at all, so tests that need the difference look at
    /// Live or sliderInstant as well.
    /// </summary>
    private bool Shown => Live is { ActiveSelf: true };

    // one physics step in every frame
    private void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Engine.Tick(Time.FixedDeltaTime);
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(19.9f, true)]
    [InlineData(25f, false)]
    public void A_bar_shows_only_nearer_than_the_render_distance_at_the_screen_point_over_the_creature_scaled_by_distance(float distance, bool shown)
    {
        creature.Transform.Position = new Vector3(0, 0, distance);
        Frames(3);

        Assert.Equal(shown, Shown);
        // Too far away, the bar is hidden and not removed: at 25 units it still exists under the
        // canvas.
        Assert.Same(canvas.Transform, Live!.Transform.Parent);
        if (!shown) return;
        var expected = camera.WorldToScreenPoint(creature.Transform.Position + new Vector3(0, 0.5f, 0));
        Assert.Equal(new Vector2(expected.X, expected.Y), Live.GetComponent<RectTransform>()!.AnchoredPosition);
        // At 10 units the scale is 0.1 on each axis, and it halves with each doubling of the
        // distance.
        Assert.Equal(new Vector3(1f / distance), Live.Transform.LocalScale);
    }

    [Fact]
    public void A_creature_out_of_sight_has_no_bar_shown()
    {
        Frames(2);
        Assert.True(Shown);

        // Only 5 units away but behind the camera, so distance alone would still show the bar.
        creature.Transform.Position = new Vector3(0, 0, -5);
        Frames(2);
        Assert.False(Shown);
    }

    [Fact]
    public void A_creature_far_for_more_than_five_seconds_is_looked_at_again_only_every_ninth_frame()
    {
        creature.Transform.Position = new Vector3(0, 0, 30);
        // 300 frames of 0.02 s are 6 s, past the five seconds after which a far creature is
        // checked less often.
        Frames(6 * 50);
        while (Time.FrameCount % 9 != 1) Frames();

        // From a remainder of 1, seven frames lead to 8 and the eighth to 0, the frame on which
        // the creature's new distance is noticed.
        creature.Transform.Position = new Vector3(0, 0, 5);
        Frames(7);
        Assert.False(Shown);
        Frames();
        Assert.Equal(0, Time.FrameCount % 9);
        Assert.True(Shown);
    }

    [Fact]
    public void The_bar_follows_the_health_goes_on_death_and_comes_back_with_a_heal()
    {
        Frames(2);
        health.TakeDamage(30);
        Assert.Equal(70f, bar.sliderInstant!.Value);
        Assert.Same(bar.sliderInstant, health.healthSlider);

        // Kept because Live turns null at death: both slider references are dropped at once, and
        // the object is found destroyed after the next frame.
        var first = Live!;
        health.Kill();
        Assert.Null(bar.sliderInstant);
        Assert.Null(health.healthSlider);
        Frames();
        Assert.True(first.IsDestroyed);

        // The heal makes a new bar at once, already at 5, and one frame later it is shown.
        health.Cure(5);
        Assert.NotNull(bar.sliderInstant);
        Assert.Equal(5f, bar.sliderInstant.Value);
        Frames();
        Assert.True(Shown);
    }

    [Fact]
    public void A_creature_made_before_the_canvas_of_bars_gets_its_bar_once_the_canvas_is_there()
    {
        // With the tag gone, the search for a canvas finds nothing while the early creature is set
        // up.
        canvas.Tag = "Untagged";
        var early = Create("early cockroach");
        early.Transform.Position = new Vector3(1, 0, 10);
        var renderer = early.AddComponent(new MeshRenderer { Mesh = Body, SharedMaterial = new Material("shell") });
        early.AddComponent(new PlayerHealth());
        var earlyBar = early.AddComponent(new PlayerHealthBar { healthBarTemplate = Template, playerRenderer = renderer });
        Frames(2);
        Assert.Null(earlyBar.sliderInstant);

        // unhurt, as the den's cockroaches are when the hedgehog first meets them
        canvas.Tag = PlayerHealthBar.HealthBarsTag;
        Frames(2);
        Assert.NotNull(earlyBar.sliderInstant);
        Assert.Same(canvas.Transform, earlyBar.sliderInstant.GameObject.Transform.Parent);
        Assert.True(earlyBar.sliderInstant.GameObject.ActiveSelf);
        // This creature's health never changed, so no change could have reported the 100: the new
        // slider has to be filled from the current health.
        Assert.Equal(100f, earlyBar.sliderInstant.Value);
    }

    [Fact]
    public void Destroying_the_creature_takes_its_bar_and_a_creature_without_a_renderer_is_told_of()
    {
        Frames();
        var live = Live!;
        Engine.Destroy(creature);
        Frames();
        Assert.True(live.IsDestroyed);
        Assert.Empty(Errors);

        // The missing renderer is reported during AddComponent, before another frame runs, and is
        // the only error.
        Create("fish").AddComponent(new PlayerHealthBar { healthBarTemplate = Template });
        Assert.Equal(["playerRenderer is required"], Errors);
    }
}
