using System.Numerics;
using BenchmarkDotNet.Attributes;
using Prickle.Content.Fonts;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.Desktop.Rendering;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Prickle.Benchmarks;

/// <summary>
/// One drawn frame of 2,000 grass tufts in a window (run under xvfb-run on a machine without a
/// display): a plain Raylib-cs loop drawing each tuft with its own call is the baseline, beside the
/// engine's frame, which culls every tuft against the camera and draws them as one instanced batch.
/// The headless frame shows what the engine's side costs without the GPU.
/// </summary>
[MemoryDiagnoser]
public class InstancingBenchmark
{
    private const int Count = 2000;

    private RaylibWindow? _window;
    private RlMesh _plainMesh;
    private Raylib_cs.Material _plainMaterial;
    private Matrix4x4[] _plainTransforms = [];
    private Camera3D _plainCamera;
    private GameEngine _engine = null!;
    private GameEngine _headless = null!;
    private RaylibRenderBackend? _backend;

    [GlobalSetup]
    public void Setup()
    {
        _window = RaylibWindow.TryOpen(1280, 720, "instancing benchmark", resizable: false, antiAliasing: false, out var failure)
            ?? throw new InvalidOperationException(failure);
        Raylib.SetTargetFPS(0);
        var tuft = MeadowModels.GrassTuft(5);
        var placements = Placements();

        // the same upload the engine uses, so the baseline differs only in how it draws
        _plainMesh = RaylibRenderBackend.Upload(tuft);
        _plainMaterial = Raylib.LoadMaterialDefault();
        // the plain loop works in OpenGL's own frame: mirror z once here, as a hand-written loop would
        _plainTransforms = placements.Select(m => Matrix4x4.Transpose(m * Matrix4x4.CreateScale(1, 1, -1))).ToArray();
        _plainCamera = new Camera3D(new Vector3(0, 1.2f, 2.5f), new Vector3(0, 0, -6), Vector3.UnitY, 60, CameraProjection.Perspective);

        _backend = new RaylibRenderBackend(InterfaceFont.Read(), InterfaceFont.FileType);
        _engine = Meadow(_backend, tuft, placements);
        _headless = Meadow(new HeadlessRenderBackend(), tuft, placements);
        for (var i = 0; i < 30; i++)
        {
            PlainRaylibLoop();
            EngineInstanced();
            _headless.Tick(1.0 / 60.0);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Raylib.UnloadMesh(_plainMesh);
        _engine.Dispose();
        _headless.Dispose();
        _backend?.Dispose();
        _window?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void PlainRaylibLoop()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(169, 203, 232, 255));
        Raylib.BeginMode3D(_plainCamera);
        for (var i = 0; i < _plainTransforms.Length; i++)
            Raylib.DrawMesh(_plainMesh, _plainMaterial, _plainTransforms[i]);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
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

    private static GameEngine Meadow(IRenderBackend backend, Engine.Rendering.Mesh tuft, Matrix4x4[] placements)
    {
        var engine = new GameEngine(1);
        engine.AddSystem(new RenderSystem(engine, backend, engine.AddSystem(new Screen())));
        var scene = engine.Scenes.CreateScene("Meadow");
        var camera = scene.CreateObject("camera");
        camera.AddComponent(new Camera());
        camera.Transform.Position = new Vector3(0, 1.2f, -2.5f);
        camera.Transform.Rotation = Rotations.LookRotation(new Vector3(0, -1.2f, 8.5f));
        var material = new Engine.Rendering.Material("grass");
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
