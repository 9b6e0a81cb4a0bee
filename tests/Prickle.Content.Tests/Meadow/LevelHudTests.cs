/*
 * Builds the level's interface by itself in a bare scene and checks its layout and its pause
 * button. The constructor registers the scene catalogue, builds the HUD and steps once, so each
 * test starts with a HUD that has been through a frame. Tests reach parts by object name through
 * Block, which searches beneath the single LevelHUD root. Changes to screen size, visibility or
 * input need a step before the resulting rectangles and states are read.
 */
using Prickle.Content.Meadow;
using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Testing;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The level's interface alone, at the window sizes a desktop gives it.</summary>
public sealed class LevelHudTests : SceneTest
{
    /// <summary>
    /// These must match the names of objects in the built HUD, because Block throws for a name it
    /// can't find.
    /// </summary>
    private static readonly string[] Blocks =
    [
        "Satiety", "Health", "Counters", "Notice", "SavedNotice", "PauseButton", "Hints",
        "Joystick", "Button jump", "Button attack", "Button dig", "Button take", "Button throw",
        "WifeControls", "MissionPanel",
    ];

    private readonly LevelHud _hud;

    public LevelHudTests()
    {
        SceneCatalog.Register(Engine);
        _hud = LevelHud.Build(Scene);
        Step();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void Every_part_is_on_the_screen_and_none_covers_another(int width, int height)
    {
        // The size is set before the steps below, so the rectangles read afterwards belong to this
        // window and not to the earlier one.
        RenderBackend.ScreenWidth = width;
        RenderBackend.ScreenHeight = height;
        // The pause button shows only while a handler is set, so without this empty one it would
        // be left out of the check.
        _hud.OnPause = () => { };
        _hud.Notice.SetActive(true);
        Block("SavedNotice").SetActive(true);
        _hud.WifeControls.SetActive(true);
        _hud.MissionPanel.ShowMissionPanel();
        // a touch on the meadow brings up the on-screen controls
        Script.PointerDown(new System.Numerics.Vector2(width / 2f, height / 2f));
        Step();
        Script.PointerUp();
        StepSeconds(0.5);

        Assert.True(Block("Joystick").ActiveInHierarchy);
        // Hidden parts are dropped, which is why the test first turns on whatever could share the
        // screen.
        var rects = Blocks.Where(name => Block(name).ActiveInHierarchy).Select(name => (name, Block(name).GetComponent<RectTransform>()!.ScreenRect)).ToList();
        foreach (var (name, rect) in rects)
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.XMax <= width && rect.YMax <= height, $"{name} at {rect} is off the {width}×{height} screen");
        foreach (var (a, ra) in rects)
        {
            // Ordinal order takes each pair once and never a part with itself: Counters is
            // compared with Health, but Health is not compared with Counters again.
            foreach (var (b, rb) in rects.Where(r => string.CompareOrdinal(r.name, a) > 0))
                Assert.False(Overlap(ra, rb), $"{a} at {ra} covers {b} at {rb} on a {width}×{height} screen");
        }
    }

    [Fact]
    public void The_pause_button_shows_only_with_something_to_do_and_does_it()
    {
        Assert.False(_hud.PauseButton.ActiveSelf);
        var paused = 0;
        _hud.OnPause = () => paused++;
        Step();

        Assert.True(_hud.PauseButton.ActiveSelf);
        Script.PointerDown(_hud.PauseButton.GetComponent<RectTransform>()!.ScreenRect.Center);
        // The press and the release fall in separate frames, so the button sees a whole click.
        Step();
        Script.PointerUp();
        Step();
        Assert.Equal(1, paused);

        _hud.OnPause = null;
        // No step comes between, so clearing the handler has to hide the button at once.
        Assert.False(_hud.PauseButton.ActiveSelf);
    }

    private GameObject Block(string name)
    {
        var roots = new List<GameObject>();
        Scene.GetRootObjects(roots);
        return Descendant(roots.Single(o => o.Name == "LevelHUD").Transform, name) ?? throw new InvalidOperationException($"The HUD has no {name}.");
    }

    private static GameObject? Descendant(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name) return child.GameObject;
            if (Descendant(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// The comparisons are strict, so parts that only share an edge pass: one ending at 100 and
    /// another starting at 100 do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
