using BenchmarkDotNet.Attributes;
using Prickle.Engine.Core;

namespace Prickle.Benchmarks;

/// <summary>
/// One headless frame: an empty engine as the baseline, beside 1,000 idle objects whose components
/// take every per-frame and physics-step callback. Allocated bytes per frame should read 0.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private const double FrameTime = 1.0 / 60.0;

    private GameEngine _empty = null!;
    private GameEngine _busy = null!;

    [GlobalSetup]
    public void Setup()
    {
        _empty = new GameEngine();
        _empty.Scenes.CreateScene("Empty");
        _busy = new GameEngine();
        var scene = _busy.Scenes.CreateScene("Meadow");
        for (var i = 0; i < 1000; i++) scene.CreateObject($"idle{i}").AddComponent<Idle>();
        for (var i = 0; i < 120; i++)
        {
            _empty.Tick(FrameTime);
            _busy.Tick(FrameTime);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _empty.Dispose();
        _busy.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.Tick(FrameTime);

    [Benchmark]
    public void ThousandIdleObjects() => _busy.Tick(FrameTime);

    private sealed class Idle : Behaviour, IFrameUpdate, IAfterFrame, IPhysicsStep
    {
        private int _count;

        public void OnFrame() => _count++;

        public void OnAfterFrame() => _count++;

        public void OnPhysicsStep() => _count++;
    }
}
