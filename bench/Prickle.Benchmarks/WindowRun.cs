using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Prickle.Content.Fonts;
using Prickle.Content.Scenes;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Desktop.Rendering;
using Prickle.Engine.Hosting;
using Prickle.Engine.Input;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Game;
using Raylib = Raylib_cs.Raylib;

namespace Prickle.Benchmarks;

/// <summary>
/// The meadow in a 1280 × 720 window (run it under a virtual display on software GL), uncapped,
/// beside a plain loop that replays one recorded meadow frame's draw calls through the same
/// backend and shader with no engine around them. The two take turns in rounds, so the
/// machine's noise falls on both; the ratio is what the engine adds to what drawing costs.
/// </summary>
internal static class WindowRun
{
    public const string Command = "window";

    private const double FrameTime = 1.0 / 60.0;
    private const int Rounds = 5;

    public static void Run(int frames)
    {
        using var window = RaylibWindow.TryOpen(null, 1280, 720, "Prickle window run", resizable: false, antiAliasing: false, out var failure);
        if (window is null)
        {
            Console.Error.WriteLine(failure);
            return;
        }
        Raylib.SetTargetFPS(0);
        using var backend = new RaylibRenderBackend(InterfaceFont.Read(), InterfaceFont.FileType);
        var recorder = new Recorder(backend);
        using var audio = new HeadlessAudioBackend();
        using var engine = Meadow(recorder, audio);
        var render = engine.GetSystem<RenderSystem>();
        for (var i = 0; i < 240; i++)
            engine.Tick(FrameTime);
        recorder.Recording = true;
        engine.Tick(FrameTime);
        recorder.Recording = false;

        var meadow = new List<double>();
        var plain = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            meadow.Add(Time(frames, () => engine.Tick(FrameTime)));
            plain.Add(Time(frames, recorder.Replay));
        }
        meadow.Sort();
        plain.Sort();
        var m = meadow[Rounds / 2];
        var p = plain[Rounds / 2];
        Console.WriteLine($"A meadow frame: {render.LastFrame}.");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Median of {Rounds} rounds of {frames} frames: the meadow {m:F2} ms a frame ({1000 / m:F1} a second), the plain loop {p:F2} ms ({1000 / p:F1} a second), ratio {m / p:F2}."));
        File.Delete(MeadowBenchmark.TemporarySave);
    }

    private static double Time(int frames, Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
            frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
    }

    internal static GameEngine Meadow(IRenderBackend render, IAudioBackend audio)
    {
        var engine = new GameEngine(1);
        GameHub.Of(engine).SavePath = MeadowBenchmark.TemporarySave;
        StandardSystems.AddTo(engine, new SystemBackends(new ScriptedInput(), render, audio));
        SceneCatalog.Register(engine);
        engine.Scenes.LoadScene(GameConfig.SCENES_MENU, LoadSceneMode.Additive);
        var menu = engine.FindWithTag(GameMenu.GameMenuTag)!.GetComponent<GameMenu>()!;
        menu.OnClickPlay();
        while (menu.menuScreen != MenuScreen.hide) engine.Tick(FrameTime);
        return engine;
    }

    /// <summary>Hands every call on to the window's backend and, while recording, keeps a copy of it to play again.</summary>
    private sealed class Recorder(IRenderBackend target) : IRenderBackend
    {
        private readonly List<Action<IRenderBackend>> calls = [];

        public bool Recording { get; set; }

        public int ScreenWidth => target.ScreenWidth;

        public int ScreenHeight => target.ScreenHeight;

        public float Dpi => target.Dpi;

        public void Replay()
        {
            foreach (var call in calls)
                call(target);
        }

        public void BeginFrame(Color clear) => Pass(b => b.BeginFrame(clear));

        public void BeginShadows(Vector3 focus, float halfSize, Lighting lighting) => Pass(b => b.BeginShadows(focus, halfSize, lighting));

        public void DrawShadowCasters(Mesh mesh, ReadOnlySpan<Matrix4x4> placements)
        {
            var copy = placements.ToArray();
            Pass(b => b.DrawShadowCasters(mesh, copy));
        }

        public void EndShadows() => Pass(b => b.EndShadows());

        public void BeginWorld(CameraView camera, Lighting lighting) => Pass(b => b.BeginWorld(camera, lighting));

        public void DrawInstances(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> placements)
        {
            var copy = placements.ToArray();
            Pass(b => b.DrawInstances(mesh, material, copy));
        }

        public void DrawBillboard(Texture2D? texture, Vector3 position, float size, Color color) => Pass(b => b.DrawBillboard(texture, position, size, color));

        public void EndWorld() => Pass(b => b.EndWorld());

        public void DrawImage(Texture2D? texture, Rect destination, Rect source, Color color) => Pass(b => b.DrawImage(texture, destination, source, color));

        public void DrawText(string text, Vector2 position, float size, Color color) => Pass(b => b.DrawText(text, position, size, color));

        public Vector2 MeasureText(string text, float size) => target.MeasureText(text, size);

        public void EndFrame() => Pass(b => b.EndFrame());

        public bool SaveScreenshot(string path) => target.SaveScreenshot(path);

        public void Dispose()
        {
        }

        private void Pass(Action<IRenderBackend> call)
        {
            call(target);
            if (Recording)
                calls.Add(call);
        }
    }
}
