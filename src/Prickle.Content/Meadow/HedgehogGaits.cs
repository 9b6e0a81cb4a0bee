using System.Numerics;
using Prickle.Content.Models;
using Prickle.Engine.Animation;
using Prickle.Engine.Mathematics;

namespace Prickle.Content.Meadow;

/// <summary>The clips of the hedgehog's base layer: how it stands, goes, turns, jumps and dies.</summary>
public static class HedgehogGaits
{
    /// <summary>Strides per second at one unit a second.</summary>
    public const float StridesPerUnit = 1.1f;

    /// <summary>Steps per second of a turn in place at a full turn.</summary>
    public const float PatterAtFullTurn = 3.5f;

    public const float MaxSwingDegrees = 38f;

    /// <summary>The speed at which the stride is at its longest.</summary>
    public const float FullStrideSpeed = 2.5f;

    /// <summary>Seconds of one breath at rest.</summary>
    public const float BreathSeconds = 2.8f;

    /// <summary>Where the body turns about: its middle, so a lean or a nod does not shove it along the ground.</summary>
    public static readonly Vector3 BodyMiddle = new(0, MeadowModels.HedgehogMiddle, 0);

    /// <summary>The body swells a little as it breathes in and settles its spines as it breathes out.</summary>
    public static ProceduralClip Idle() => new(BreathSeconds, true, static (pose, s) =>
    {
        var breath = MathF.Sin(s.NormalizedTime * MathF.Tau);
        pose.Scale(HedgehogAnimation.Body, new Vector3(1f + 0.012f * breath, 1f + 0.03f * breath, 1f + 0.012f * breath));
        TurnAbout(pose, HedgehogAnimation.Body, new Vector3(-0.8f * breath, 0, 0), BodyMiddle);
    });

    /// <summary>
    /// One stride: the legs swing in diagonal pairs (front left with back right), the body bobs on
    /// each step, leans forward into the stride and into a turn; all of it grows with the speed "y".
    /// </summary>
    public static ProceduralClip Walk(float fullTurn, bool backward) => new(1f, true, (pose, s) =>
    {
        var u = backward ? 1f - s.NormalizedTime : s.NormalizedTime;
        var phase = u * MathF.Tau;
        var stride = MathX.Clamp01(MathF.Abs(s.Animator.GetFloat("y")) / FullStrideSpeed);
        Pairs(pose, MathF.Sin(phase) * MaxSwingDegrees * stride);
        var lean = -Math.Clamp(s.Animator.GetFloat("x") / fullTurn, -1f, 1f) * 4f * stride;
        var pitch = MathF.Sin(2 * phase) * 2.5f * stride + 4f * stride;
        pose.Move(HedgehogAnimation.Body, new Vector3(0, MathF.Abs(MathF.Sin(phase)) * 0.018f * stride, 0));
        TurnAbout(pose, HedgehogAnimation.Body, new Vector3(pitch, 0, MathF.Sin(phase) * 3f * stride + lean), BodyMiddle);
    });

    /// <summary>Turning where it stands: short quick steps and a lean into the turn, both as brisk as "x".</summary>
    public static ProceduralClip Turn(float fullTurn) => new(1f, true, (pose, s) =>
    {
        var phase = s.NormalizedTime * MathF.Tau;
        var x = s.Animator.GetFloat("x") / fullTurn;
        var strength = MathX.Clamp01(1.5f * MathF.Abs(x));
        Pairs(pose, MathF.Sin(phase) * 26f * strength);
        pose.Move(HedgehogAnimation.Body, new Vector3(0, MathF.Abs(MathF.Sin(phase)) * 0.012f * strength, 0));
        TurnAbout(pose, HedgehogAnimation.Body, new Vector3(2f * strength, 0, -Math.Clamp(x, -1f, 1f) * 8f), BodyMiddle);
    });

    /// <summary>Up in the air the legs tuck in under the belly and the snout lifts.</summary>
    public static ProceduralClip Jump() => new(0.2f, false, static (pose, s) =>
    {
        var k = MathX.SmoothStep(0f, 1f, s.NormalizedTime);
        pose.Rotate(HedgehogAnimation.Legs[0], 50f * k, 0, 0);
        pose.Rotate(HedgehogAnimation.Legs[1], 50f * k, 0, 0);
        pose.Rotate(HedgehogAnimation.Legs[2], -50f * k, 0, 0);
        pose.Rotate(HedgehogAnimation.Legs[3], -50f * k, 0, 0);
        TurnAbout(pose, HedgehogAnimation.Body, new Vector3(-7f * k, 0, 0), BodyMiddle);
    });

    /// <summary>Rolls over onto its spiny back, belly and legs up, and lies so.</summary>
    public static ProceduralClip Dead() => new(0.9f, false, static (pose, s) =>
    {
        var k = MathX.SmoothStep(0f, 1f, s.NormalizedTime);
        // over its middle, then lifted onto the spines' tips
        TurnAbout(pose, HedgehogAnimation.Model, new Vector3(0, 0, 180f * k), BodyMiddle);
        pose.Move(HedgehogAnimation.Model, new Vector3(0, 0.07f * k, 0));
        for (var i = 0; i < HedgehogAnimation.Legs.Length; i++)
            pose.Rotate(HedgehogAnimation.Legs[i], (i < 2 ? -20f : 20f) * k, 0, 0);
    });

    /// <summary>Swings the front left and back right legs by <paramref name="degrees"/>, the other two the other way.</summary>
    internal static void Pairs(AnimationPose pose, float degrees)
    {
        pose.Rotate(HedgehogAnimation.Legs[0], degrees, 0, 0);
        pose.Rotate(HedgehogAnimation.Legs[1], -degrees, 0, 0);
        pose.Rotate(HedgehogAnimation.Legs[2], -degrees, 0, 0);
        pose.Rotate(HedgehogAnimation.Legs[3], degrees, 0, 0);
    }

    /// <summary>Turns a part about <paramref name="pivot"/> (in its own space at rest) instead of its origin.</summary>
    internal static void TurnAbout(AnimationPose pose, string part, Vector3 eulerDegrees, Vector3 pivot)
    {
        pose.Rotate(part, eulerDegrees);
        pose.Move(part, pivot - Vector3.Transform(pivot, Rotations.FromEuler(eulerDegrees)));
    }
}
