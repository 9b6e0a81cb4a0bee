using System.Diagnostics;
using System.Globalization;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;

namespace Prickle.App;

/// <summary>
/// <c>--stats FILE</c>: one CSV line a frame of the figures that say what a frame costs — its wall
/// time, the simulation's and the drawing's share, what it drew (the shadow pass counted apart), the
/// bytes it allocated, the frame rate over the last frames, each drawing pass's time (the GPU is
/// waited for after each pass while the file is written, so a pass's time is its own) and the
/// process's resident memory. The line's own formatting is kept out of the next frame's allocated bytes.
/// </summary>
internal sealed class StatsFile : IDisposable
{
    public const string Header = "frame,time,frame_ms,simulation_ms,render_ms,draw_calls,triangles,shadow_draw_calls,shadow_triangles,allocated_bytes,fps,shadow_ms,world_ms,interface_ms,present_ms,resident_mb";

    // the frame rate is told over this many frames, so one slow frame does not read as a collapse
    private const int RateFrames = 30;

    private readonly StreamWriter _out;
    private readonly string _path;
    private readonly EngineLog _log;
    private bool _failed;
    private readonly long[] _stamps = new long[RateFrames];
    private long _frames;
    private long _allocatedAfterLastLine;

    private StatsFile(StreamWriter output, string path, EngineLog log)
    {
        _out = output;
        _path = path;
        _log = log;
        Write(Header);
        _stamps[0] = Stopwatch.GetTimestamp();
        _allocatedAfterLastLine = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Opens <paramref name="path"/> for the figures, or says in one line why it cannot.</summary>
    public static StatsFile? Open(string path, EngineLog log)
    {
        try
        {
            return new StatsFile(new StreamWriter(path, append: false), path, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The frame figures cannot be written to '{path}' ({e.Message}); the run goes on without them.");
            return null;
        }
    }

    public void Record(GameEngine engine)
    {
        if (_failed)
            return;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAfterLastLine;
        var now = Stopwatch.GetTimestamp();
        var previous = _stamps[_frames % RateFrames];
        _frames++;
        var oldest = _stamps[_frames < RateFrames ? 0 : _frames % RateFrames];
        _stamps[_frames % RateFrames] = now;
        var frameMs = (now - previous) * 1000.0 / Stopwatch.Frequency;
        var span = (double)(now - oldest) / Stopwatch.Frequency;
        var counted = Math.Min(_frames, RateFrames - 1);
        var fps = span > 0 ? counted / span : 0;
        var timings = engine.LastTimings;
        var render = engine.FindSystem<RenderSystem>();
        var drawn = render?.LastFrame ?? default;
        var passes = render?.LastPasses ?? default;
        if (render is not null) render.Settings.FinishPasses = true;
        Write(string.Create(CultureInfo.InvariantCulture,
            $"{engine.Time.FrameCount},{engine.Time.UnscaledTimeAsDouble:F3},{frameMs:F3},{timings.SimulationSeconds * 1000:F3},{timings.RenderSeconds * 1000:F3},{drawn.DrawCalls},{drawn.Triangles},{drawn.ShadowDrawCalls},{drawn.ShadowTriangles},{allocated},{fps:F1},{passes.ShadowSeconds * 1000:F3},{passes.WorldSeconds * 1000:F3},{passes.InterfaceSeconds * 1000:F3},{passes.PresentSeconds * 1000:F3},{Environment.WorkingSet / (1024.0 * 1024.0):F1}"));
        _allocatedAfterLastLine = GC.GetAllocatedBytesForCurrentThread();
    }

    // a full disk shows only when the writer's buffer is flushed: the figures stop, the run goes on
    private void Write(string line)
    {
        if (_failed)
            return;
        try
        {
            _out.WriteLine(line);
        }
        catch (IOException e)
        {
            Fail(e);
        }
    }

    private void Fail(IOException e)
    {
        _failed = true;
        _log.Error($"The frame figures could not be written to '{_path}' ({e.Message}); the run goes on without them.");
    }

    public void Dispose()
    {
        try
        {
            if (!_failed)
                _out.Flush();
        }
        catch (IOException e)
        {
            Fail(e);
        }
        try
        {
            _out.Dispose();
        }
        catch (IOException)
        {
            // what could not be flushed above was already told
        }
    }
}
