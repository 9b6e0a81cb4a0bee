/*
 * Opens the debug panel by its key, lets it run for 0.6 seconds and compares its labels with what
 * the render system recorded for its last frame. Draws and triangles must match exactly, while
 * times, allocations and memory vary from run to run and are checked by their unit. A second press
 * hides the panel, to show that its render setting goes with it.
 */
using Prickle.Content.Interface;
using Prickle.Content.Tests.Meadow;
using Prickle.Engine.Rendering;
using Prickle.Game.Player;

namespace Prickle.Content.Tests.Interface;

/// <summary>The debug panel's frame figures in the real meadow.</summary>
public sealed class FrameFiguresTests : MeadowTest
{
    [Fact]
    public void F3_shows_the_frame_s_times_draws_triangles_allocations_rate_passes_and_memory_as_the_render_system_counts_them()
    {
        Script.Tap(InputNames.Bound.DebugPanel);
        StepSeconds(0.6);

        var figures = Find("DebugPanel").GetComponent<FrameFigures>()!;
        var drawn = Engine.GetSystem<RenderSystem>().LastFrame;
        Assert.Equal($"{drawn.DrawCalls} ({drawn.ShadowDrawCalls})", figures.draws!.Text);
        // The invariant culture fixes the thousands separator whatever the machine's language:
        // 12345 reads as 12,345.
        Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{drawn.Triangles:N0} ({drawn.ShadowTriangles:N0})"), figures.triangles!.Text);
        Assert.EndsWith(" ms", figures.frame!.Text, StringComparison.Ordinal);
        Assert.EndsWith(" ms", figures.simulation!.Text, StringComparison.Ordinal);
        Assert.EndsWith(" B", figures.allocated!.Text, StringComparison.Ordinal);
        Assert.True(double.Parse(figures.rate!.Text, System.Globalization.CultureInfo.InvariantCulture) > 0);
        // Three separators make four parts, and the unit stands once, after the last of them.
        Assert.Equal(4, figures.passes!.Text.Split(" · ").Length);
        Assert.EndsWith(" ms", figures.passes.Text, StringComparison.Ordinal);
        Assert.EndsWith(" MB", figures.memory!.Text, StringComparison.Ordinal);
        // while the figures show, each pass is waited for, so its time is its own; hidden, no frame waits
        Assert.True(Engine.GetSystem<RenderSystem>().Settings.FinishPasses);
        Script.Tap(InputNames.Bound.DebugPanel);
        StepSeconds(0.1);
        Assert.False(Engine.GetSystem<RenderSystem>().Settings.FinishPasses);
    }
}
