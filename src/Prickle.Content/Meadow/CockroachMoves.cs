using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Mathematics;

namespace Prickle.Content.Meadow;

/// <summary>
/// How a cockroach moves: it scuttles on alternating tripods of legs as fast as it runs, its
/// antennae never still; it lunges to bite, flinches to the side a blow came from, and dies on its
/// back with its legs curled. Driven by "speed", "attack", "damage" with "damageLeft" or
/// "damageRight", and "isDead".
/// </summary>
public static class CockroachMoves
{
    public const string Body = "body";
    public const string Head = "head";
    public const string AntennaLeft = "antennaL";
    public const string AntennaRight = "antennaR";

    /// <summary>Left front, middle, back, then right front, middle, back.</summary>
    public static readonly string[] Legs = ["legFL", "legML", "legBL", "legFR", "legMR", "legBR"];

    /// <summary>Gait cycles a second at a speed of one unit a second.</summary>
    public const float CyclesPerUnit = 2.8f;

    private const float CycleSeconds = 0.25f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        var legs = controller.AddLayer("Base");
        var walk = legs.AddState("Walk", new ProceduralClip(CycleSeconds, true, Scuttle));
        walk.SpeedParameter = "speed";
        walk.Speed = CyclesPerUnit * CycleSeconds;
        var dead = legs.AddState("Dead", new ProceduralClip(3f, false, OnItsBack));
        legs.AddAnyStateTransition(dead).WhenTrue("isDead").Duration = 0.25f;
        dead.AddTransition(walk).WhenFalse("isDead").Duration = 0.3f;

        var actions = controller.AddLayer("Actions");
        var still = actions.AddState("Still");
        var lunge = actions.AddState("Lunge", new ProceduralClip(0.3f, false, Lunge));
        var flinchLeft = actions.AddState("FlinchLeft", new ProceduralClip(0.35f, false, (pose, s) => Flinch(pose, s, -1f)));
        var flinchRight = actions.AddState("FlinchRight", new ProceduralClip(0.35f, false, (pose, s) => Flinch(pose, s, 1f)));
        still.AddTransition(lunge).WhenTrigger("attack").Duration = 0.05f;
        actions.AddAnyStateTransition(flinchLeft).WhenTrigger("damage").WhenTrigger("damageLeft").Duration = 0.04f;
        actions.AddAnyStateTransition(flinchRight).WhenTrigger("damage").WhenTrigger("damageRight").Duration = 0.04f;
        foreach (var move in new[] { lunge, flinchLeft, flinchRight })
            move.AddTransition(still).AfterExitTime(1f);

        controller.AddLayer("Antennae").AddState("Feel", new ProceduralClip(6f, true, Feel));
        return controller;
    }

    // Front and back legs of one side step with the middle leg of the other: three feet always
    // stand. A leg swings forward lifted and pushes back on the ground.
    private static void Scuttle(AnimationPose pose, ClipSample s)
    {
        var stride = MathX.Clamp01(s.Animator.GetFloat("speed") / 1.2f);
        if (stride <= 0f) return;
        var phase = s.NormalizedTime * MathF.Tau;
        for (var i = 0; i < Legs.Length; i++)
        {
            var left = i < 3;
            var tripodA = i is 0 or 2 or 4;
            var p = phase + (tripodA ? 0f : MathF.PI);
            var swing = MathF.Sin(p) * 24f * stride;
            var lift = MathF.Max(0f, MathF.Cos(p)) * 22f * stride;
            pose.Rotate(Legs[i], 0f, left ? swing : -swing, left ? -lift : lift);
        }
        pose.Move(Body, new Vector3(0f, MathF.Abs(MathF.Sin(phase)) * 0.004f * stride, 0f));
        pose.Rotate(Body, 0f, MathF.Sin(phase) * 2.5f * stride, MathF.Sin(phase) * 3f * stride);
    }

    // whole numbers of turns in the clip's cycle, so its loop never jumps
    private static void Feel(AnimationPose pose, ClipSample s)
    {
        var p = s.NormalizedTime * MathF.Tau;
        // faster and wider while it runs or fights
        var busy = 1f + MathX.Clamp01(s.Animator.GetFloat("speed") / 2f);
        pose.Rotate(AntennaLeft, (MathF.Sin(4f * p) * 5f + MathF.Sin(11f * p) * 1.5f) * busy, (MathF.Sin(2f * p) * 7f + MathF.Sin(9f * p) * 2f) * busy, 0f);
        pose.Rotate(AntennaRight, (MathF.Sin(5f * p + 1f) * 5f + MathF.Sin(10f * p) * 1.5f) * busy, (MathF.Sin(3f * p + 2f) * 7f + MathF.Sin(7f * p) * 2f) * busy, 0f);
        pose.Rotate(Head, MathF.Sin(p) * 2f, MathF.Sin(p + 1f) * 4f, 0f);
    }

    private static void Lunge(AnimationPose pose, ClipSample s)
    {
        var e = MathF.Sin(MathF.PI * s.NormalizedTime);
        pose.Move(Body, new Vector3(0f, 0.006f * e, 0.05f * e));
        pose.Rotate(Body, 9f * e, 0f, 0f);
        pose.Rotate(Head, 18f * e, 0f, 0f);
    }

    private static void Flinch(AnimationPose pose, ClipSample s, float side)
    {
        // a sharp jerk that eases back
        var n = s.NormalizedTime;
        var e = MathF.Sin(MathF.PI * MathF.Sqrt(n));
        pose.Move(Body, new Vector3(side * 0.025f * e, 0.008f * e, -0.01f * e));
        pose.Rotate(Body, -6f * e, side * 22f * e, -side * 12f * e);
    }

    private static void OnItsBack(AnimationPose pose, ClipSample s)
    {
        var flip = Smooth(MathX.Clamp01(s.Time / 0.4f));
        pose.Rotate(Body, 0f, 0f, 180f * flip);
        pose.Move(Body, new Vector3(0f, -0.024f * flip, 0f));
        // the antennae, which curve up from a standing head, would curve into the ground from a turned one
        pose.Rotate(AntennaLeft, 30f * flip, 0f, 0f);
        pose.Rotate(AntennaRight, 30f * flip, 0f, 0f);
        // the legs fold over the belly and twitch a while, slower and slower
        var twitch = MathF.Max(0f, 1f - s.Time / 2.5f);
        for (var i = 0; i < Legs.Length; i++)
        {
            var left = i < 3;
            var curl = (55f + MathF.Sin(s.Time * (9f + i)) * 12f * twitch) * flip;
            pose.Rotate(Legs[i], 0f, left ? -10f * flip : 10f * flip, left ? curl : -curl);
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
