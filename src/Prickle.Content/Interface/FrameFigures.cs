using System.Globalization;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Interface;

/// <summary>
/// The debug panel's frame figures, the same the <c>--stats</c> file holds: the frame's time and the
/// simulation's share, the draws and triangles with the shadow pass's apart, the bytes a frame
/// allocates, the frame rate, each drawing pass's time and the process's resident memory. Averaged
/// and written four times a second while the panel shows; the writing's own strings are kept out of
/// the bytes counted. While it shows, the GPU is waited for after each pass, so a pass's time is its own.
/// </summary>
public sealed class FrameFigures : Behaviour, IEnabled, IDisabled, IFrameUpdate
{
    private const double Every = 0.25;

    public Label? frame;
    public Label? simulation;
    public Label? draws;
    public Label? triangles;
    public Label? allocated;
    public Label? rate;
    public Label? passes;
    public Label? memory;

    private double _since;
    private int _frames;
    private double _simulated;
    private double _shadow, _world, _interface, _present;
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
            passes = overlay.Row(TextKeys.SettingsDebugPasses),
            memory = overlay.Row(TextKeys.SettingsDebugMemory),
        });
    }

    public void OnEnabled()
    {
        FinishPasses(true);
        Restart();
    }

    public void OnDisabled() => FinishPasses(false);

    public void OnFrame()
    {
        _frames++;
        _simulated += Engine.LastTimings.SimulationSeconds;
        var render = Engine.FindSystem<RenderSystem>();
        var pass = render?.LastPasses ?? default;
        _shadow += pass.ShadowSeconds;
        _world += pass.WorldSeconds;
        _interface += pass.InterfaceSeconds;
        _present += pass.PresentSeconds;
        var elapsed = Time.UnscaledTimeAsDouble - _since;
        if (elapsed < Every) return;
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - _allocatedAfterWriting) / _frames;
        var c = CultureInfo.InvariantCulture;
        var drawn = render?.LastFrame ?? default;
        var ms = 1000.0 / _frames;
        Write(frame, string.Create(c, $"{elapsed * 1000 / _frames:F2} ms"));
        Write(simulation, string.Create(c, $"{_simulated * 1000 / _frames:F2} ms"));
        Write(draws, string.Create(c, $"{drawn.DrawCalls} ({drawn.ShadowDrawCalls})"));
        Write(triangles, string.Create(c, $"{drawn.Triangles:N0} ({drawn.ShadowTriangles:N0})"));
        Write(allocated, string.Create(c, $"{bytes:N0} B"));
        Write(rate, string.Create(c, $"{_frames / elapsed:F0}"));
        Write(passes, string.Create(c, $"{_shadow * ms:F1} · {_world * ms:F1} · {_interface * ms:F1} · {_present * ms:F1} ms"));
        Write(memory, string.Create(c, $"{Environment.WorkingSet / (1024 * 1024):N0} MB"));
        Restart();
    }

    private void Restart()
    {
        _since = Time.UnscaledTimeAsDouble;
        _frames = 0;
        _simulated = 0;
        _shadow = _world = _interface = _present = 0;
        _allocatedAfterWriting = GC.GetAllocatedBytesForCurrentThread();
    }

    private void FinishPasses(bool on)
    {
        if (Engine.FindSystem<RenderSystem>() is { } render) render.Settings.FinishPasses = on;
    }

    private static void Write(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
