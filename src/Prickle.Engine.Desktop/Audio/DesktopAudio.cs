using Prickle.Engine.Audio;
using Prickle.Engine.Core;

namespace Prickle.Engine.Desktop.Audio;

public static class DesktopAudio
{
    /// <summary>
    /// The device backend when a sound device opens, else a silent one, with a single warning line:
    /// a machine without sound still runs the game.
    /// </summary>
    public static AudioSystem Create(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var device = RaylibAudioBackend.TryOpen();
        if (device is null)
            engine.Log.Warning("No audio device: the game runs without sound.");
        return new AudioSystem(engine, device ?? (IAudioBackend)new HeadlessAudioBackend());
    }
}
