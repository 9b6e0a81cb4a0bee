using Prickle.Content.Fonts;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Desktop.Audio;
using Prickle.Engine.Desktop.Input;
using Prickle.Engine.Desktop.Rendering;
using Prickle.Engine.Input;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;

namespace Prickle.App;

/// <summary>
/// Plugs rendering, the interface, input and audio into the engine: the desktop devices in a
/// window, stand-ins that draw and play nothing without one. Input comes first so the interface
/// sees this frame's pointer.
/// </summary>
internal sealed class DesktopSystems : IDisposable
{
    private readonly IRenderBackend _render;
    private readonly AudioSystem _audio;

    private DesktopSystems(IRenderBackend render, AudioSystem audio)
    {
        _render = render;
        _audio = audio;
    }

    /// <summary>For a run in an open window.</summary>
    public static DesktopSystems AddWindowed(GameEngine engine)
    {
        var input = engine.GetSystem<InputSystem>() ?? engine.AddSystem(new InputSystem());
        // a scripted run keeps its script; otherwise the devices feed the input
        input.Backend ??= new RaylibInputBackend();
        var render = new RaylibRenderBackend(InterfaceFont.Read(), InterfaceFont.FileType);
        engine.AddSystem(new RenderSystem(engine, render));
        engine.AddSystem(new UiSystem(engine));
        var audio = engine.AddSystem(DesktopAudio.Create(engine));
        return new DesktopSystems(render, audio);
    }

    /// <summary>For a run without a window: the same visibility and layout, nothing drawn or heard.</summary>
    public static DesktopSystems AddHeadless(GameEngine engine)
    {
        if (engine.GetSystem<InputSystem>() is null)
            engine.AddSystem(new InputSystem { Backend = new ScriptedInput() });
        var render = new HeadlessRenderBackend();
        engine.AddSystem(new RenderSystem(engine, render));
        engine.AddSystem(new UiSystem(engine));
        var audio = engine.AddSystem(new AudioSystem(engine, new HeadlessAudioBackend()));
        return new DesktopSystems(render, audio);
    }

    public void Dispose()
    {
        _audio.Dispose();
        _render.Dispose();
    }
}
