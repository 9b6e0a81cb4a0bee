using System.Numerics;
using BenchmarkDotNet.Attributes;
using Prickle.Content.Fonts;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.Desktop.Rendering;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Color = Prickle.Engine.Mathematics.Color;

namespace Prickle.Benchmarks;

/// <summary>
/// One drawn frame of 2,000 grass tufts in a window (run under xvfb-run on a machine without a
/// display): a plain loop drawing each tuft with its own call is the baseline, beside the engine's
/// frame, which culls every tuft against the camera and draws them as one instanced batch. The plain
/// loop draws through the same backend, so with the engine's lit, fogged shader, its camera and its
/// light: the two differ only in how they draw. The headless frame shows what the engine's side costs
/// without the GPU.
/// </summary>
[MemoryDiagnoser]
public class InstancingBenchmark
{
    private const int Count = 2000;

    private BenchWindow? _window;
    private Engine.Rendering.Mesh _tuft = null!;
    private Engine.Rendering.Material _grass = null!;
    private Matrix4x4[] _placements = [];
    private CameraView _plainView;
    private Lighting _plainLighting;
    private Color _plainClear;
    private GameEngine _engine = null!;
    private GameEngine _headless = null!;
    private RaylibRenderBackend? _backend;

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.TryOpen("instancing benchmark", out var failure) ?? throw new InvalidOperationException(failure);
        _tuft = MeadowModels.GrassTuft(5);
        _grass = new Engine.Rendering.Material("grass");
        _placements = Placements();

        _backend = new RaylibRenderBackend(InterfaceFont.Read(), InterfaceFont.FileType);
        _engine = Meadow(_backend, _tuft, _grass, _placements, out var camera);
        var headlessBackend = new HeadlessRenderBackend();
        _headless = Meadow(headlessBackend, _tuft, _grass, _placements, out _);
        for (var i = 0; i < 30; i++)
        {
            EngineInstanced();
            _headless.Tick(1.0 / 60.0);
        }
        // the engine's own view and light of the frame it draws, handed to the plain loop
        _plainView = camera.View;
        _plainClear = camera.ClearColor;
        _plainLighting = headlessBackend.Lighting;
        for (var i = 0; i < 30; i++)
            PlainLoop();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        _headless.Dispose();
        _backend?.Dispose();
        _window?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        _backend!.BeginFrame(_plainClear);
        _backend.BeginWorld(_plainView, _plainLighting);
        for (var i = 0; i < _placements.Length; i++)
            _backend.DrawInstances(_tuft, _grass, _placements.AsSpan(i, 1));
        _backend.EndWorld();
        _backend.EndFrame();
    }

    [Benchmark]
    public void EngineInstanced() => _engine.Tick(1.0 / 60.0);

    [Benchmark]
    public void EngineHeadless() => _headless.Tick(1.0 / 60.0);

    private static Matrix4x4[] Placements()
    {
        var random = new EngineRandom(3);
        var result = new Matrix4x4[Count];
        for (var i = 0; i < Count; i++)
        {
            var at = new Vector3(random.Range(-5f, 5f), 0, random.Range(0f, 10f));
            result[i] = Matrix4x4.CreateRotationY(random.Range(0f, MathF.Tau)) * Matrix4x4.CreateTranslation(at);
        }
        return result;
    }

    private static GameEngine Meadow(IRenderBackend backend, Engine.Rendering.Mesh tuft, Engine.Rendering.Material material, Matrix4x4[] placements, out Camera camera)
    {
        var engine = new GameEngine(1);
        engine.AddSystem(new RenderSystem(engine, backend, engine.AddSystem(new Screen())));
        var scene = engine.Scenes.CreateScene("Meadow");
        var eye = scene.CreateObject("camera");
        camera = eye.AddComponent(new Camera());
        eye.Transform.Position = new Vector3(0, 1.2f, -2.5f);
        eye.Transform.Rotation = Rotations.LookRotation(new Vector3(0, -1.2f, 8.5f));
        foreach (var m in placements)
        {
            var obj = scene.CreateObject("tuft");
            obj.AddComponent(new MeshRenderer { Mesh = tuft, SharedMaterial = material });
            Matrix4x4.Decompose(m, out _, out var rotation, out var position);
            obj.Transform.SetPositionAndRotation(position, rotation);
        }
        return engine;
    }
}
