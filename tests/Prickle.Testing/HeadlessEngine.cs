using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Hosting;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;
using Prickle.Game;
using Prickle.Game.Saving;

namespace Prickle.Testing;

/// <summary>
/// An engine composed as the game composes it (<see cref="StandardSystems"/>), on backends that
/// draw and play nothing but let a test see what was drawn and played. Its game hub keeps the save
/// in a temporary file of its own, never the player's. Disposing it disposes the engine, then the
/// backends, and removes that file.
/// </summary>
public sealed class HeadlessEngine : IDisposable
{
    public HeadlessEngine(ulong seed = 0, IWallClock? clock = null, IInputBackend? input = null)
    {
        Engine = new GameEngine(seed, clock);
        GameHub.Of(Engine).SavePath = SavePath;
        StandardSystems.AddTo(Engine, new SystemBackends(input, Render, Audio, Processes));
    }

    /// <summary>Where the engine's save goes unless a test moves it.</summary>
    public string SavePath { get; } = Path.Combine(Path.GetTempPath(), $"prickle-test-{Guid.NewGuid():N}.save");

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
        File.Delete(SavePath);
        File.Delete(SavePath + SaveSystem2.BACKUP_SUFFIX);
    }
}
