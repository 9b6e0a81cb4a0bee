namespace Prickle.Engine.Audio;

/// <summary>Plays the voices of the audio sources; the frame loop calls <see cref="Update"/> once a frame.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>True when nothing reaches a speaker (tests, or a machine without an audio device).</summary>
    bool IsSilent { get; }

    void Add(AudioVoice voice);

    void Remove(AudioVoice voice);

    /// <summary>Moves every voice on by the real time since the last frame; sound runs in real time, not game time.</summary>
    void Update(float realDeltaSeconds, float masterVolume);
}
