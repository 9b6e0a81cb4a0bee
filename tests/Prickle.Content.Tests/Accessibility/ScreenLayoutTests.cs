using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Settings;

namespace Prickle.Content.Tests.Accessibility;

/// <summary>
/// Every screen the player meets, at the smallest, the plain and the largest interface scale, on
/// both window sizes and in both languages: no two shown elements share a pixel, unless one is a
/// dialog over the dimmed screen and the other lies under the dimming.
/// </summary>
public sealed class ScreenLayoutTests : ScreenTourTest
{
    private static readonly int[] Scales = [75, 100, 200];

    private UiSystem Ui => Engine.GetSystem<UiSystem>();

    protected override void Check(string screen, bool meadow = false)
    {
        foreach (var percent in Scales)
        {
            Engine.GetSystem<GameSettings>().Change(d => d.interfaceScale = percent);
            // the waypoint's arrow eases to its place
            StepSeconds(0.6);
            var shown = Ui.Shown;
            Assert.True(shown.Count > 0, $"{screen}: nothing shown");
            for (var i = 0; i < shown.Count; i++)
            {
                for (var j = i + 1; j < shown.Count; j++)
                {
                    Assert.False(shown[i].Clashes(shown[j]),
                        $"{screen} at {percent} % on {RenderBackend.ScreenWidth}×{RenderBackend.ScreenHeight}: {shown[i].Name} at {shown[i].Rect} overlaps {shown[j].Name} at {shown[j].Rect}");
                }
            }
            // a dialog or card over the dimmed screen grows only as far as the screen holds it whole
            var all = new List<GameObject>();
            Engine.ForEachActiveObject(all);
            foreach (var dim in all.Where(o => o.GetComponent<ScreenDim>() is not null))
                ScreenRects.AllOnScreen(dim.GetComponentInParent<Canvas>()!.GameObject, RenderBackend.ScreenWidth, RenderBackend.ScreenHeight);
            if (!meadow) continue;
            // the hedgehog, in the middle of the screen, stays in sight; the prompt beside it and the arrow over a target aside
            var hedgehog = new Prickle.Engine.Mathematics.Rect(RenderBackend.ScreenWidth / 2f - 60, RenderBackend.ScreenHeight / 2f - 60, 120, 120);
            foreach (var e in shown.Where(e => !e.Modal && e.Name != "ActionPrompt" && !e.Name.StartsWith("Waypoint", StringComparison.Ordinal)))
                Assert.False(ShownElement.Overlap(e.Rect, hedgehog), $"{screen} at {percent} % on {RenderBackend.ScreenWidth}×{RenderBackend.ScreenHeight}: {e.Name} at {e.Rect} covers the hedgehog");
            // apart, their areas add up to what they cover; the messages that come and go aside
            var covered = shown.Where(e => e.Name is not ("Toast" or "CaptionBand")).Sum(e => e.Rect.Width * e.Rect.Height) / (RenderBackend.ScreenWidth * RenderBackend.ScreenHeight);
            Assert.True(covered <= 0.5f, $"{screen} at {percent} % on {RenderBackend.ScreenWidth}×{RenderBackend.ScreenHeight}: the HUD covers {covered:P0} of the meadow");
        }
    }

    [Theory]
    [InlineData(1280, 720, Localization.English)]
    [InlineData(1280, 720, Localization.Russian)]
    [InlineData(800, 600, Localization.English)]
    [InlineData(800, 600, Localization.Russian)]
    public void No_two_shown_elements_overlap_on_any_screen(int width, int height, string language)
    {
        RenderBackend.ScreenWidth = width;
        RenderBackend.ScreenHeight = height;
        Engine.GetSystem<Localization>().Language = language;
        Tour();
    }
}
