using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;

namespace Prickle.Testing;

/// <summary>
/// Base of the scene tests: a headless engine with the game's systems, a fixed frame time, scripted
/// input, a fake wall clock and a captured log. A test builds a tiny scene in code, steps the
/// engine and asserts; what was drawn and played shows on the headless backends.
/// </summary>
public abstract class SceneTest : IDisposable
{
    public const double FrameTime = 1.0 / 60.0;

    private readonly HeadlessEngine _host;

    protected SceneTest(ulong seed = 1)
    {
        Clock = new ManualWallClock(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Local));
        Script = new ScriptedInput();
        _host = new HeadlessEngine(seed, Clock, Script);
        Log = new CapturedLog();
        Engine.Log.AddSink(Log);
        Input = Engine.GetSystem<InputSystem>();
        Scene = Engine.Scenes.CreateScene("Test");
    }

    protected GameEngine Engine => _host.Engine;

    protected HeadlessRenderBackend RenderBackend => _host.Render;

    protected HeadlessAudioBackend AudioBackend => _host.Audio;

    protected HeadlessProcessStarter Processes => _host.Processes;

    protected Scene Scene { get; }

    protected CapturedLog Log { get; }

    protected ScriptedInput Script { get; }

    protected InputSystem Input { get; }

    protected ManualWallClock Clock { get; }

    protected Time Time => Engine.Time;

    protected GameObject Create(string name, Transform? parent = null) =>
        parent is null ? Scene.CreateObject(name) : Scene.CreateObject(name, parent);

    /// <summary>Creates an object with one component, whose fields <paramref name="setup"/> may set before its creation runs.</summary>
    protected T Create<T>(string name, Action<T>? setup = null, Transform? parent = null) where T : Component, new()
    {
        var component = new T();
        setup?.Invoke(component);
        return Create(name, parent).AddComponent(component);
    }

    /// <summary>Runs whole frames of the fixed frame time.</summary>
    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Tick(FrameTime);
    }

    /// <summary>Presses and lets go of <paramref name="key"/>, a frame each, <paramref name="times"/> over.</summary>
    protected void TapKey(Key key, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Script.PressKey(key);
            Step();
            Script.ReleaseKey(key);
            Step();
        }
    }

    /// <summary>Presses and lets go of the pad's <paramref name="button"/>, a frame each, <paramref name="times"/> over.</summary>
    protected void TapPad(GamepadButton button, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Script.PressPadButton(button);
            Step();
            Script.ReleasePadButton(button);
            Step();
        }
    }

    /// <summary>Runs as many frames as cover the given seconds of real time.</summary>
    protected void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-6));

    /// <summary>Steps frame by frame until the condition holds; throws when it has not within the timeout.</summary>
    protected int Until(Func<bool> condition, double timeoutSeconds = 10, string? what = null)
    {
        var limit = (int)Math.Ceiling(timeoutSeconds / FrameTime);
        for (var frames = 0; frames <= limit; frames++)
        {
            if (condition()) return frames;
            Engine.Tick(FrameTime);
        }
        throw new TimeoutException($"{what ?? "The condition"} did not hold within {timeoutSeconds} s of game frames.");
    }

    /// <summary>The error lines logged so far (a passing run usually has none).</summary>
    protected IReadOnlyList<string> Errors => [.. Log.Lines(LogLevel.Error)];

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Disposes the engine with its systems and backends; a test that made files of its own removes them here too.</summary>
    protected virtual void Dispose(bool disposing)
    {
        if (disposing) _host.Dispose();
    }
}
