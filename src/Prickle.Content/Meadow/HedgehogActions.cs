using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Mathematics;

namespace Prickle.Content.Meadow;

/// <summary>The clips of the hedgehog's action layer, played once over whatever the base layer shows.</summary>
public static class HedgehogActions
{
    /// <summary>A quick lunge, the snout thrust forward and down, the spines bristling, the legs braced behind.</summary>
    public static ProceduralClip Bite() => new(0.4f, false, static (pose, s) =>
    {
        var k = Envelope(s.NormalizedTime, 0.25f);
        pose.Move(HedgehogAnimation.Body, new Vector3(0, 0, 0.08f * k));
        HedgehogGaits.TurnAbout(pose, HedgehogAnimation.Body, new Vector3(12f * k, 0, 0), HedgehogGaits.BodyMiddle);
        pose.Scale(HedgehogAnimation.Body, 1f + 0.08f * k);
        // the hips go along with the body while the feet stay where they stood
        for (var i = 0; i < HedgehogAnimation.Legs.Length; i++)
        {
            pose.Move(HedgehogAnimation.Legs[i], new Vector3(0, 0, 0.06f * k));
            pose.Rotate(HedgehogAnimation.Legs[i], 30f * k, 0, 0);
        }
    });

    /// <summary>
    /// As long as the dig takes: the nose down in the earth, the front legs scraping in turn and the
    /// body wriggling with them, the back legs set wide.
    /// </summary>
    public static ProceduralClip Dig() => new(0.9f, false, static (pose, s) =>
    {
        var u = s.NormalizedTime;
        var k = MathX.SmoothStep(0f, 1f, u / 0.15f) * (1f - MathX.SmoothStep(0f, 1f, (u - 0.8f) / 0.2f));
        var stroke = MathF.Sin(u * 5f * MathF.Tau);
        HedgehogGaits.TurnAbout(pose, HedgehogAnimation.Body, new Vector3(22f * k, 0, 5f * stroke * k), HedgehogGaits.BodyMiddle);
        pose.Rotate(HedgehogAnimation.Legs[0], -45f * stroke * k, 0, 0);
        pose.Rotate(HedgehogAnimation.Legs[1], 45f * stroke * k, 0, 0);
        pose.Rotate(HedgehogAnimation.Legs[2], -12f * k, 0, -16f * k);
        pose.Rotate(HedgehogAnimation.Legs[3], -12f * k, 0, 16f * k);
    });

    /// <summary>A jolt from a hit: the body tips and hops to one side and turns its snout away, then settles.</summary>
    public static ProceduralClip Flinch(bool toRight) => new(0.35f, false, (pose, s) =>
    {
        var k = Envelope(s.NormalizedTime, 0.15f);
        var side = toRight ? 1f : -1f;
        pose.Move(HedgehogAnimation.Body, new Vector3(side * 0.035f * k, 0.015f * k, 0));
        HedgehogGaits.TurnAbout(pose, HedgehogAnimation.Body, new Vector3(-4f * k, side * 10f * k, -side * 14f * k), HedgehogGaits.BodyMiddle);
    });

    /// <summary>0 to 1 by <paramref name="peak"/> of the clip, quickly, then back to 0 by its end, more slowly.</summary>
    private static float Envelope(float u, float peak) =>
        u < peak ? MathX.SmoothStep(0f, 1f, u / peak) : 1f - MathX.SmoothStep(0f, 1f, (u - peak) / (1f - peak));
}
