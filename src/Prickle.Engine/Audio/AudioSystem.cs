using Prickle.Engine.Core;

namespace Prickle.Engine.Audio;

/// <summary>Moves every audio source on once a frame, by real time, through the audio backend (whose creator disposes it).</summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly GameEngine _engine;
    private float _masterVolume = 1f;

    public AudioSystem(GameEngine engine, IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        Backend = backend;
    }

    public IAudioBackend Backend { get; }

    /// <summary>The settings' overall volume, 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(value, 0f, 1f);
    }

    public void OnFrame(float deltaTime) => Backend.Update(_engine.Time.UnscaledDeltaTime, _masterVolume);
}
