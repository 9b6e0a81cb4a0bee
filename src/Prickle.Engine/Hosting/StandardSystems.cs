using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Navigation;
using Prickle.Engine.Physics;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;

namespace Prickle.Engine.Hosting;

/// <summary>
/// Composes an engine's systems in the one order the frame loop assumes, so that the game and the
/// tests run on the same set and every component finds the systems it asks for: input first (the
/// interface routes this frame's pointer), physics, navigation, the screen and rendering, the
/// interface drawn over the world, audio, then the platform's texts, link opener and display.
/// </summary>
public static class StandardSystems
{
    public static void AddTo(GameEngine engine, SystemBackends backends)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(backends);
        var input = engine.AddSystem(new InputSystem(engine.Time) { Backend = backends.Input });
        engine.AddSystem(new PhysicsSystem(engine));
        engine.AddSystem(new NavigationSystem());
        var screen = engine.AddSystem(new Screen());
        var render = engine.AddSystem(new RenderSystem(engine, backends.Render, screen));
        engine.AddSystem(new UiSystem(input, render, engine.Time));
        engine.AddSystem(new AudioSystem(engine, backends.Audio));
        engine.AddSystem(new Localization(engine.Log));
        engine.AddSystem(new UrlOpener(backends.Processes ?? new HeadlessProcessStarter(), engine.Log));
        engine.AddSystem(backends.Display ?? new HeadlessDisplayControl());
    }
}
