using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Game.NPC;

namespace Prickle.Content.Meadow;

/// <summary>
/// The doctor's animation: at rest he breathes with his paws at his sides; while the integer
/// "state" says he cures, he raises both paws toward his patient and bobs.
/// </summary>
public static class DoctorMotion
{
    public const string Body = "body";
    public const string ArmLeft = "armL";
    public const string ArmRight = "armR";
    public const string IdleState = "Idle";
    public const string CureState = "Cure";

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState(IdleState, new ProceduralClip(3f, true, Idle));
        var cure = layer.AddState(CureState, new ProceduralClip(0.8f, true, Cure));
        idle.AddTransition(cure).When(NpcDoctor.StateParameter, AnimatorConditionMode.Equals, (int)DoctorStatus.cure).Over(0.25f);
        cure.AddTransition(idle).When(NpcDoctor.StateParameter, AnimatorConditionMode.NotEqual, (int)DoctorStatus.cure).Over(0.4f);
        return controller;
    }

    private static void Idle(AnimationPose pose, ClipSample sample)
    {
        var breath = MathF.Sin(MathF.Tau * sample.NormalizedTime);
        pose.Scale(Body, new Vector3(1f + 0.01f * breath, 1f + 0.02f * breath, 1f + 0.01f * breath));
        pose.Rotate(ArmLeft, 3f * breath, 0, -6f);
        pose.Rotate(ArmRight, 3f * breath, 0, 6f);
    }

    private static void Cure(AnimationPose pose, ClipSample sample)
    {
        var wave = MathF.Sin(MathF.Tau * sample.NormalizedTime);
        pose.Move(Body, new Vector3(0, 0.012f * MathF.Abs(wave), 0));
        // paws up and forward over the patient, circling a little as if casting the cure
        pose.Rotate(ArmLeft, -135f + 12f * wave, 0, -18f);
        pose.Rotate(ArmRight, -135f - 12f * wave, 0, 18f);
    }
}
