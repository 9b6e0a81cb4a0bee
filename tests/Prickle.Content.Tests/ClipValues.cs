using Prickle.Engine.Audio;

namespace Prickle.Content.Tests;

internal static class ClipValues
{
    /// <summary>The clip's samples in -1..1, for the checks that read a sound as numbers.</summary>
    public static float[] Values(this AudioClip clip)
    {
        var values = new float[clip.Pcm.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = clip[i];
        return values;
    }
}
