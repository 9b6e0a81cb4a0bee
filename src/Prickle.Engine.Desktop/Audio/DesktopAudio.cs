using Prickle.Engine.Audio;
using Prickle.Engine.Core;

namespace Prickle.Engine.Desktop.Audio;

public static class DesktopAudio
{
    /// <summary>
    /// The device backend when a sound device opens, else a silent one, with a single warning line:
    /// a machine without sound still runs the game.
    /// </summary>
    public static IAudioBackend Open(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var device = RaylibAudioBackend.TryOpen();
        if (device is null)
            log.Warning("No audio device: the game runs without sound.");
        return device ?? (IAudioBackend)new HeadlessAudioBackend();
    }
}
