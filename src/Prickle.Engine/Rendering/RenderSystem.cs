using System.Diagnostics;
using Prickle.Engine.Core;

namespace Prickle.Engine.Rendering;

/// <summary>
/// Draws every frame: decides which renderers some camera sees (frustum tests, the same with or
/// without a window), draws shadow casters into the sun's shadow map, batches equal mesh and
/// material pairs into instanced draws, adds particles, then lets the interface draw on top. Drawing passes are in RenderSystem.Passes.cs.
/// </summary>
public sealed partial class RenderSystem : IRenderSystem
{
    private readonly GameEngine _engine;
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<Light> _lights = [];
    private readonly List<ParticleBurst> _particles = [];
    private readonly List<IOverlay> _overlays = [];
    private readonly Screen _screen;
    private readonly List<(string Path, Action<bool>? Written)> _screenshots = [];

    /// <param name="screen">Kept at the backend's size each frame, for whoever reads the screen.</param>
    public RenderSystem(GameEngine engine, IRenderBackend backend, Screen screen)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(screen);
        _engine = engine;
        Backend = backend;
        _screen = screen;
        RefreshScreen();
    }

    public IRenderBackend Backend { get; }

    /// <summary>What the last frame drew (particles and the interface not counted).</summary>
    public FrameStatistics LastFrame { get; private set; }

    /// <summary>What each pass of the last frame took.</summary>
    public PassTimings LastPasses { get; private set; }

    public Screen Screen => _screen;

    public RenderSettings Settings { get; } = new();

    /// <summary>The enabled camera tagged "MainCamera" (the first one enabled), or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in _cameras)
            {
                if (camera.CompareTag(Camera.MainCameraTag))
                    return camera;
            }
            return null;
        }
    }

    /// <summary>
    /// Writes the next rendered frame, interface included, as a PNG at <paramref name="path"/>;
    /// <paramref name="written"/> hears whether it was.
    /// </summary>
    public void RequestScreenshot(string path, Action<bool>? written = null) => _screenshots.Add((path, written));

    /// <summary>Screenshots asked for that could not be written.</summary>
    public int FailedScreenshots { get; private set; }

    /// <summary>Something drawn over the world after every camera, such as the interface.</summary>
    public void AddOverlay(IOverlay overlay) => _overlays.Add(overlay);

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Renderer renderer)
    {
        _renderers.Add(renderer);
        _registrations++;
    }

    internal void Remove(Renderer renderer)
    {
        _renderers.Remove(renderer);
        _registrations++;
    }

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(ParticleBurst burst) => _particles.Add(burst);

    internal void Remove(ParticleBurst burst) => _particles.Remove(burst);

    public void Render()
    {
        RefreshScreen();
        if (_registrations != _sizedAt)
            SizeBatches();
        foreach (var r in _renderers)
            r.IsVisible = false;
        _drawCalls = _triangles = _shadowDrawCalls = _shadowTriangles = 0;
        _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));

        // with no camera (a menu of interface only) the sky colour still fills the window
        var lighting = CurrentLighting();
        Backend.BeginFrame(lighting.Graded(_cameras.Count > 0 ? _cameras[0].ClearColor : Camera.DefaultClearColor));
        var mark = Mark();
        long shadows = 0, world = 0;
        foreach (var camera in _cameras)
        {
            var view = camera.View;
            DrawShadowCasters(view, lighting);
            shadows += Lap(ref mark);
            Backend.BeginWorld(view, lighting);
            DrawWorld(view);
            Backend.EndWorld();
            world += Lap(ref mark);
        }
        foreach (var overlay in _overlays)
            overlay.Draw(Backend);
        var ui = Lap(ref mark);
        // taken before the frame is shown, while the drawn picture is surely still there
        foreach (var (path, written) in _screenshots)
        {
            var ok = TryFolderOf(path, out var problem) && Backend.SaveScreenshot(path);
            if (ok)
            {
                _engine.Log.Info($"Screenshot of frame {_engine.Time.FrameCount} written to {path}.");
            }
            else
            {
                FailedScreenshots++;
                _engine.Log.Error($"The screenshot of frame {_engine.Time.FrameCount} could not be written to {path}{problem}.");
            }
            written?.Invoke(ok);
        }
        _screenshots.Clear();
        LastFrame = new FrameStatistics(_drawCalls, _triangles, _shadowDrawCalls, _shadowTriangles);
        mark = Stopwatch.GetTimestamp();
        Backend.EndFrame();
        // not waited for: the screen takes the picture while the next frame begins
        var present = Stopwatch.GetTimestamp() - mark;
        LastPasses = new PassTimings(Seconds(shadows), Seconds(world), Seconds(ui), Seconds(present));
    }

    private long Mark()
    {
        if (Settings.FinishPasses)
            Backend.Finish();
        return Stopwatch.GetTimestamp();
    }

    /// <summary>The ticks since <paramref name="mark"/>, the GPU's share included when passes are finished; moves the mark on.</summary>
    private long Lap(ref long mark)
    {
        var now = Mark();
        var lap = now - mark;
        mark = now;
        return lap;
    }

    private static double Seconds(long ticks) => (double)ticks / Stopwatch.Frequency;

    private static bool TryFolderOf(string path, out string problem)
    {
        problem = "";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $" (its folder cannot be made: {e.Message.TrimEnd('.')})";
            return false;
        }
    }

    private void RefreshScreen()
    {
        _screen.Width = Backend.ScreenWidth;
        _screen.Height = Backend.ScreenHeight;
        _screen.Dpi = Backend.Dpi;
    }

    private Lighting CurrentLighting()
    {
        var sun = _lights.Count > 0 ? _lights[0] : null;
        var baseLight = Lighting.Default;
        return new Lighting(
            sun is null ? baseLight.SunDirection : sun.Transform.Forward,
            sun is null ? baseLight.SunColor : sun.Color * sun.Intensity,
            Settings.SkyAmbient,
            Settings.GroundAmbient,
            Settings.FogColor,
            Settings.FogDensity,
            Settings.ShadowStrength,
            _engine.Time.GameTime)
        {
            Wetness = Settings.Wetness,
            Exposure = Settings.Exposure,
            GradeTint = Settings.GradeTint,
            GradeGray = Settings.GradeGray,
        };
    }
}

/// <summary>Drawn after the world, in screen space.</summary>
public interface IOverlay
{
    void Draw(IRenderBackend backend);
}
