using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Hosting;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;

namespace Prickle.Testing;

/// <summary>
/// An engine composed as the game composes it (<see cref="StandardSystems"/>), on backends that
/// draw and play nothing but let a test see what was drawn and played. Disposing it disposes the
/// engine, then the backends.
/// </summary>
public sealed class HeadlessEngine : IDisposable
{
    public HeadlessEngine(ulong seed = 0, IWallClock? clock = null, IInputBackend? input = null)
    {
        Engine = new GameEngine(seed, clock);
        StandardSystems.AddTo(Engine, new SystemBackends(input, Render, Audio, Processes));
    }

    public GameEngine Engine { get; }

    public HeadlessRenderBackend Render { get; } = new();

    public HeadlessAudioBackend Audio { get; } = new();

    /// <summary>What the link opener was asked to start.</summary>
    public HeadlessProcessStarter Processes { get; } = new();

    public void Dispose()
    {
        Engine.Dispose();
        Audio.Dispose();
        Render.Dispose();
    }
}
