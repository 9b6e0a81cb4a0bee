/*
 * Adapts a delegate to IAnimationClip: the constructor fixes the length and looping, and Sample
 * hands the pose and time straight to the delegate.
 */
namespace Prickle.Engine.Animation;

/// <summary>A clip made in code: a function of its time and the animator's parameters.</summary>
public sealed class ProceduralClip : IAnimationClip
{
    private readonly Action<AnimationPose, ClipSample> _sample;

    public ProceduralClip(float length, bool loop, Action<AnimationPose, ClipSample> sample)
    {
        ArgumentNullException.ThrowIfNull(sample);
        // The comparison is negated so that NaN, which fails every ordering test, is rejected
        // along with zero and negatives.
        if (!(length > 0f) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a positive, finite time.");
        Length = length;
        Loop = loop;
        _sample = sample;
    }

    public float Length { get; }

    public bool Loop { get; }

    public void Sample(AnimationPose pose, ClipSample sample) => _sample(pose, sample);
}
