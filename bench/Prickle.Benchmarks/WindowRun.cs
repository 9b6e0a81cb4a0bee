/*
 * Measures frame times of the meadow, of its recorded draw calls replayed, and of a BareLoop fed
 * with the same meshes. Run puts a Recorder between the engine and the window's backend, lets the
 * scene settle, records one tick, and then times the contenders in turn and prints medians. The
 * recording must be finished before the rounds start, because both Replay and the bare loop draw
 * from it. Passes and the finished bare loop come last, since they wait for the GPU and would
 * distort the plain timings. Meadow also serves SkyRun, which hands it a backend without a
 * recorder.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Prickle.Content.Fonts;
using Prickle.Content.Meadow;
using Prickle.Content.Scenes;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Desktop.Rendering;
using Prickle.Engine.Hosting;
using Prickle.Engine.Input;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Game;
using Prickle.Game.Menu;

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

    /// <summary>
    /// Game seconds handed to each tick, whatever the frame really took, so the simulation advances
    /// by the same step on a slow machine and a fast one.
    /// </summary>
    private const double FrameTime = 1.0 / 60.0;
    /// <summary>
    /// An odd count gives the median a true middle: with 5 rounds it is the third smallest figure.
    /// </summary>
    private const int Rounds = 5;

    public static void Run(int frames, bool verbose)
    {
        // Opened before the backend, and disposed after it, because using declarations are
        // released in reverse order.
        using var window = BenchWindow.TryOpen("Prickle window run", out var failure);
        if (window is null)
        {
            Console.Error.WriteLine(failure);
            return;
        }
        using var backend = new RaylibRenderBackend(InterfaceFont.Read(), InterfaceFont.FileType);
        var recorder = new Recorder(backend);
        using var audio = new HeadlessAudioBackend();
        using var engine = Meadow(recorder, audio);
        var render = engine.GetSystem<RenderSystem>();
        // Four game seconds (240 / 60) pass before anything is recorded or timed.
        for (var i = 0; i < 240; i++)
            engine.Tick(FrameTime);
        using var bare = new BareLoop();
        // The bare loop has to be attached before the recording tick, as it receives its camera
        // and meshes only while that tick draws.
        recorder.Bare = bare;
        recorder.Recording = true;
        engine.Tick(FrameTime);
        recorder.Recording = false;
        // Read straight after the recorded tick, so the printed draw figures belong to the very
        // frame that is replayed.
        var drawn = render.LastFrame;
        var clear = engine.GetSystem<RenderSystem>().MainCamera!.ClearColor;
        if (verbose)
            recorder.List();

        var meadow = new List<double>();
        var plain = new List<double>();
        var library = new List<double>();
        var sparse = new List<double>();
        var meadowCpu = new List<double>();
        var libraryCpu = new List<double>();
        // The reference is kept for all rounds, so the grass can be switched off and on again
        // without another search.
        var nearGrass = engine.FindFirst<NearGrass>()!.GameObject;
        for (var round = 0; round < Rounds; round++)
        {
            // The meadow still draws through the recorder here, so its time includes the
            // recorder's forwarding and its copies of the placements.
            meadow.Add(Time(frames, () => engine.Tick(FrameTime), out var cpu));
            meadowCpu.Add(cpu);
            plain.Add(Time(frames, recorder.Replay));
            library.Add(Time(frames, () => bare.Frame(clear), out cpu));
            libraryCpu.Add(cpu);
            nearGrass.SetActive(false);
            sparse.Add(Time(frames, () => engine.Tick(FrameTime)));
            // Must be back on before the next round, or the meadow's own timing would lose its
            // grass from the second round on.
            nearGrass.SetActive(true);
        }
        var m = Median(meadow);
        var p = Median(plain);
        var b = Median(library);
        var n = Median(sparse);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine($"A meadow frame: {drawn}.");
        Console.WriteLine(string.Create(c, $"The library's plain loop: {bare.Triangles} triangles in {bare.Draws} draw calls of its default material."));
        Console.WriteLine(string.Create(c,
            $"Median of {Rounds} rounds of {frames} frames: the meadow {m:F2} ms a frame ({1000 / m:F1} a second), our backend replaying its draws {p:F2} ms (ratio {m / p:F2}), the library's plain loop {b:F2} ms: ratio {m / b:F2}; without the thick grass near the camera {n:F2} ms (the grass costs × {m / n:F2})."));
        Console.WriteLine(string.Create(c, $"CPU a frame, every thread: the meadow {Median(meadowCpu):F1} ms, the library's plain loop {Median(libraryCpu):F1} ms."));
        // Runs after the rounds, with the grass on again, because waiting after each pass makes
        // frames slower than those timed above.
        var passes = Passes(engine, render, frames);
        Console.WriteLine(string.Create(c,
            $"Pass by pass, finished after each (mean of {frames} frames): shadows {passes.Shadow:F2} ms, world {passes.World:F2} ms, interface {passes.Interface:F2} ms, present {passes.Present:F2} ms; the simulation {passes.Simulation:F2} ms, the drawing in all {passes.Drawing:F2} ms."));
        double bareWorld = 0, barePresent = 0;
        for (var i = 0; i < frames; i++)
        {
            // Passing the backend's Finish makes the bare loop's parts comparable with the
            // meadow's finished passes. Its seconds are summed after each frame and turned into
            // mean milliseconds below.
            bare.Frame(clear, backend.Finish);
            bareWorld += bare.WorldSeconds;
            barePresent += bare.PresentSeconds;
        }
        Console.WriteLine(string.Create(c, $"The library's plain loop, finished: 3D {bareWorld * 1000 / frames:F2} ms, present {barePresent * 1000 / frames:F2} ms."));
        TableRow.Print(Command,
            $"the meadow {m:F2} ms a frame against the library's plain loop {b:F2} ms at its {bare.Triangles:N0} triangles ({drawn.DrawCalls} draws, {drawn.ShadowTriangles:N0} shadow triangles in {drawn.ShadowDrawCalls}), {m / b:F2}×. Without the thick grass near the camera {n:F2} ms (the grass costs × {m / n:F2}). The replay through our backend {p:F2} ms ({m / p:F2}). CPU a frame, every thread: {Median(meadowCpu):F1} ms against the plain loop's {Median(libraryCpu):F1}. Pass by pass, waited for: shadows {passes.Shadow:F1} ms, world {passes.World:F1}, interface {passes.Interface:F1}, the hand-over {passes.Present:F1} (the plain loop's 3D {bareWorld * 1000 / frames:F1} ms, hand-over {barePresent * 1000 / frames:F1})");
        File.Delete(MeadowBenchmark.TemporarySave);
    }

    /// <summary>The meadow's frame pass by pass, waiting for the GPU after each, so each pass's own cost shows.</summary>
    private static PassTimes Passes(GameEngine engine, RenderSystem render, int frames)
    {
        // Stays on only for this loop. The timings are read after each tick and added up, as they
        // describe a single frame.
        render.Settings.FinishPasses = true;
        double shadow = 0, world = 0, ui = 0, present = 0, simulation = 0, drawing = 0;
        for (var i = 0; i < frames; i++)
        {
            engine.Tick(FrameTime);
            var p = render.LastPasses;
            shadow += p.ShadowSeconds;
            world += p.WorldSeconds;
            ui += p.InterfaceSeconds;
            present += p.PresentSeconds;
            simulation += engine.LastTimings.SimulationSeconds;
            drawing += engine.LastTimings.RenderSeconds;
        }
        render.Settings.FinishPasses = false;
        // Turns a sum of seconds into mean milliseconds a frame: 1.5 s over 300 frames is 1.5 ×
        // 1000 / 300 = 5 ms. It needs frames above zero.
        var k = 1000.0 / frames;
        return new PassTimes(shadow * k, world * k, ui * k, present * k, simulation * k, drawing * k);
    }

    /// <summary>Mean ms a frame of each pass, of the simulation and of the drawing in all.</summary>
    private readonly record struct PassTimes(double Shadow, double World, double Interface, double Present, double Simulation, double Drawing);

    /// <summary>
    /// Sorts the caller's list in place, so the order of the rounds is lost. The list must not be
    /// empty, and with an even count the upper of the two middle figures is taken.
    /// </summary>
    private static double Median(List<double> figures)
    {
        figures.Sort();
        return figures[figures.Count / 2];
    }

    private static double Time(int frames, Action frame) => Time(frames, frame, out _);

    /// <summary>Wall ms a frame; <paramref name="cpu"/> the process's CPU ms a frame, the driver's drawing threads included.</summary>
    private static double Time(int frames, Action frame, out double cpu)
    {
        // Processor time is summed over the threads of the process, so the CPU figure can exceed
        // the wall figure: two threads busy through a 10 ms frame give 20 ms.
        using var process = Process.GetCurrentProcess();
        var busy = process.TotalProcessorTime;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
            frame();
        // Taken before the second processor reading, so the cost of that reading stays out of the
        // wall time.
        var wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
        // Drops what the Process object has cached, so the second reading is a current one.
        process.Refresh();
        cpu = (process.TotalProcessorTime - busy).TotalMilliseconds / frames;
        return wall;
    }

    /// <summary>
    /// Enters play through the menu, as a player would, and returns with the menu hidden. The
    /// caller disposes the engine and deletes the temporary save.
    /// </summary>
    internal static GameEngine Meadow(IRenderBackend render, IAudioBackend audio)
    {
        var engine = new GameEngine(1);
        // Set before a scene is loaded, so the run uses the temporary save path.
        GameHub.Of(engine).SavePath = MeadowBenchmark.TemporarySave;
        StandardSystems.AddTo(engine, new SystemBackends(new ScriptedInput(), render, audio));
        SceneCatalog.Register(engine);
        engine.Scenes.LoadScene(GameConfig.SCENES_MENU, LoadSceneMode.Additive);
        var menu = engine.FindWithTag(GameMenu.GameMenuTag)!.GetComponent<GameMenu>()!;
        // The click alone is not relied on to finish the change of screen: the loop ticks until
        // the menu reports itself hidden, and would not end if it never did.
        menu.OnClickPlay();
        while (menu.menuScreen != MenuScreen.hide) engine.Tick(FrameTime);
        return engine;
    }

    /// <summary>Hands every call on to the window's backend and, while recording, keeps a copy of it to play again.</summary>
    private sealed class Recorder(IRenderBackend target) : IRenderBackend
    {
        /// <summary>
        /// Closures in the order the engine made the calls. They hold meshes, materials and
        /// textures by reference, and only the placements are copied.
        /// </summary>
        private readonly List<Action<IRenderBackend>> calls = [];

        private readonly List<string> listing = [];

        public bool Recording { get; set; }

        public BareLoop? Bare { get; set; }

        public void List()
        {
            foreach (var line in listing)
                Console.WriteLine(line);
        }

        public int ScreenWidth => target.ScreenWidth;

        public int ScreenHeight => target.ScreenHeight;

        public float Dpi => target.Dpi;

        /// <summary>
        /// Goes straight to the target and not through Pass, so a replay never adds to the
        /// recording. The list runs from BeginFrame to EndFrame, which makes each replay a whole
        /// frame.
        /// </summary>
        public void Replay()
        {
            foreach (var call in calls)
                call(target);
        }

        public void BeginFrame(Color clear) => Pass(b => b.BeginFrame(clear));

        public void BeginShadows(Vector3 focus, float halfSize, Lighting lighting) => Pass(b => b.BeginShadows(focus, halfSize, lighting));

        public void DrawShadowCasters(Mesh mesh, ReadOnlySpan<Matrix4x4> placements)
        {
            // A lambda cannot capture a span, and the recorded call outlives the caller's buffer,
            // so the placements need an array of their own. The copy is made whether or not
            // recording is on.
            var copy = placements.ToArray();
            Pass(b => b.DrawShadowCasters(mesh, copy));
        }

        public void EndShadows() => Pass(b => b.EndShadows());

        public void BeginWorld(CameraView camera, Lighting lighting)
        {
            // Gives the bare loop the recorded frame's camera, so both draw from the same
            // viewpoint.
            if (Recording)
                Bare?.View(camera);
            Pass(b => b.BeginWorld(camera, lighting));
        }

        public void DrawInstances(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> placements)
        {
            var copy = placements.ToArray();
            if (Recording)
            {
                // The bare loop, the forwarded call and the recorded one share this one array, so
                // none of them may change it.
                Bare?.Add(mesh, material, copy);
                listing.Add(string.Create(CultureInfo.InvariantCulture,
                    $"  {mesh.Name} × {copy.Length}: {mesh.TriangleCount * copy.Length} triangles, {mesh.Vertices.Length * copy.Length} vertices, material {material.Name}{(material.Lit ? "" : " unlit")}{(material.Sway > 0 ? " sway" : "")}{(material.Transparent ? " transparent" : "")}{(material.MainTexture is { } t ? $" texture {t.Width}×{t.Height}" : "")}"));
            }
            Pass(b => b.DrawInstances(mesh, material, copy));
        }

        public void DrawBillboard(Texture2D? texture, Vector3 position, float size, Color color) => Pass(b => b.DrawBillboard(texture, position, size, color));

        public void EndWorld() => Pass(b => b.EndWorld());

        public void DrawImage(Texture2D? texture, Rect destination, Rect source, Color color) => Pass(b => b.DrawImage(texture, destination, source, color));

        public void DrawText(string text, Vector2 position, float size, Color color) => Pass(b => b.DrawText(text, position, size, color));

        /// <summary>
        /// A question with an answer and not a drawing step, so it is forwarded without being
        /// recorded, as the screen sizes and screenshots are.
        /// </summary>
        public Vector2 MeasureText(string text, float size) => target.MeasureText(text, size);

        public void EndFrame() => Pass(b => b.EndFrame());

        public bool SaveScreenshot(string path) => target.SaveScreenshot(path);

        /// <summary>
        /// Left empty because Run owns the target and disposes it through its own using.
        /// </summary>
        public void Dispose()
        {
        }

        /// <summary>
        /// Draws first and records second, so the recorded frame also appears in the window and a
        /// call that throws is not kept.
        /// </summary>
        private void Pass(Action<IRenderBackend> call)
        {
            call(target);
            if (Recording)
                calls.Add(call);
        }
    }
}
