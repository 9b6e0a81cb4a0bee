using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Game.Audio;

/// <summary>Volume fades, as timed tasks that count real time so they go on while the game is paused.</summary>
public static class AudioHelpers
{
    public static IEnumerator<Wait> FadeIn(AudioSource? source, float duration, float targetVolume)
    {
        if (source == null)
            yield break;
        source.Play();
        var start = source.Volume;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += source.Time.UnscaledDeltaTime;
            source.Volume = Fade(start, targetVolume, elapsed / duration);
            yield return Wait.NextFrame;
        }
    }

    public static IEnumerator<Wait> FadeOut(AudioSource? source, float duration, float targetVolume)
    {
        if (source == null)
            yield break;
        var start = source.Volume;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += source.Time.UnscaledDeltaTime;
            source.Volume = Fade(start, targetVolume, elapsed / duration);
            if (elapsed < duration)
                yield return Wait.NextFrame;
        }
        source.Stop();
    }

    // the last step lands on the target exactly, not within a rounding error of it
    private static float Fade(float start, float target, float t) =>
        t >= 1f ? target : start + MathX.Clamp01(t) * (target - start);
}
