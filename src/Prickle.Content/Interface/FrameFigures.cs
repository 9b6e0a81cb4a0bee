using System.Globalization;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Interface;

/// <summary>
/// The debug panel's frame figures, the same the <c>--stats</c> file holds: the frame's time and the
/// simulation's share, the draws and triangles with the shadow pass's apart, the bytes a frame
/// allocates and the frame rate. Averaged and written four times a second while the panel shows;
/// the writing's own strings are kept out of the bytes counted.
/// </summary>
public sealed class FrameFigures : Behaviour, IEnabled, IFrameUpdate
{
    private const double Every = 0.25;

    public Label? frame;
    public Label? simulation;
    public Label? draws;
    public Label? triangles;
    public Label? allocated;
    public Label? rate;

    private double _since;
    private int _frames;
    private double _simulated;
    private long _allocatedAfterWriting;

    public static void AddTo(DebugOverlay overlay)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        overlay.Panel.AddComponent(new FrameFigures
        {
            frame = overlay.Row(TextKeys.SettingsDebugFrame),
            simulation = overlay.Row(TextKeys.SettingsDebugSimulation),
            draws = overlay.Row(TextKeys.SettingsDebugDraws),
            triangles = overlay.Row(TextKeys.SettingsDebugTriangles),
            allocated = overlay.Row(TextKeys.SettingsDebugAllocated),
            rate = overlay.Row(TextKeys.SettingsDebugRate),
        });
    }

    public void OnEnabled() => Restart();

    public void OnFrame()
    {
        _frames++;
        _simulated += Engine.LastTimings.SimulationSeconds;
        var elapsed = Time.UnscaledTimeAsDouble - _since;
        if (elapsed < Every) return;
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - _allocatedAfterWriting) / _frames;
        var c = CultureInfo.InvariantCulture;
        var drawn = Engine.FindSystem<RenderSystem>()?.LastFrame ?? default;
        Write(frame, string.Create(c, $"{elapsed * 1000 / _frames:F2} ms"));
        Write(simulation, string.Create(c, $"{_simulated * 1000 / _frames:F2} ms"));
        Write(draws, string.Create(c, $"{drawn.DrawCalls} ({drawn.ShadowDrawCalls})"));
        Write(triangles, string.Create(c, $"{drawn.Triangles:N0} ({drawn.ShadowTriangles:N0})"));
        Write(allocated, string.Create(c, $"{bytes:N0} B"));
        Write(rate, string.Create(c, $"{_frames / elapsed:F0}"));
        Restart();
    }

    private void Restart()
    {
        _since = Time.UnscaledTimeAsDouble;
        _frames = 0;
        _simulated = 0;
        _allocatedAfterWriting = GC.GetAllocatedBytesForCurrentThread();
    }

    private static void Write(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
