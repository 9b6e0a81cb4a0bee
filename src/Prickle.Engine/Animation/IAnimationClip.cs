namespace Prickle.Engine.Animation;

/// <summary>
/// A clip of motion: given a time, it writes offsets of named parts into a pose. Our creatures are
/// built from parts, so a clip moves legs, wings, tails and bodies rather than bones.
/// </summary>
public interface IAnimationClip
{
    /// <summary>Seconds of one cycle; always above zero.</summary>
    float Length { get; }

    /// <summary>A looping clip starts over at its end; another holds its last pose.</summary>
    bool Loop { get; }

    void Sample(AnimationPose pose, ClipSample sample);
}

/// <summary>Where a clip is: seconds into the current cycle, the same as a share of the cycle, and the animator (for its parameters).</summary>
public readonly record struct ClipSample(float Time, float NormalizedTime, Animator Animator);
