using System.Numerics;

namespace Prickle.Engine.Audio;

/// <summary>How loud and from which side a three-dimensional source is heard.</summary>
public static class SpatialHearing
{
    /// <summary>
    /// Full volume up to <paramref name="minDistance"/>, then falling as minDistance ÷ distance (as
    /// sound does in the open), tapered so that it reaches silence at <paramref name="maxDistance"/>
    /// instead of murmuring on across the whole world.
    /// </summary>
    public static float Rolloff(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance)
            return 1f;
        if (distance >= maxDistance)
            return 0f;
        return minDistance / distance * (maxDistance - distance) / (maxDistance - minDistance);
    }

    /// <summary>
    /// The gain and pan (-1 left .. 1 right) of a source at <paramref name="source"/> heard from
    /// <paramref name="listener"/> whose right ear points along <paramref name="listenerRight"/>;
    /// <paramref name="blend"/> 0 is flat (gain 1, pan 0), 1 wholly three-dimensional.
    /// </summary>
    public static (float Gain, float Pan) Hear(Vector3 source, Vector3 listener, Vector3 listenerRight, float blend, float minDistance, float maxDistance)
    {
        var offset = source - listener;
        var distance = offset.Length();
        var side = distance > 1e-4f ? Vector3.Dot(offset / distance, listenerRight) : 0f;
        var gain = Rolloff(distance, minDistance, maxDistance);
        return (1f + (gain - 1f) * blend, Math.Clamp(side, -1f, 1f) * blend);
    }
}
