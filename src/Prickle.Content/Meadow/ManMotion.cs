using System.Numerics;
using Prickle.Engine.Animation;

namespace Prickle.Content.Meadow;

/// <summary>
/// The man's animation: standing he breathes and his arms hang; while "isMoving" holds he walks,
/// legs and arms swinging in opposition at a pace that "speed" (his agent's, in units a second) sets.
/// </summary>
public static class ManMotion
{
    public const string Body = "body";
    public const string LegLeft = "legL";
    public const string LegRight = "legR";
    public const string ArmLeft = "armL";
    public const string ArmRight = "armR";
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string SpeedParameter = "speed";
    public const string MovingParameter = "isMoving";

    /// <summary>Two steps a cycle: at 1.1 units a second a step is about half a unit long.</summary>
    private const float CyclesPerUnit = 0.9f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState(IdleState, new ProceduralClip(4f, true, Idle));
        var walk = layer.AddState(WalkState, new ProceduralClip(1f, true, Walk));
        walk.Speed = CyclesPerUnit;
        walk.SpeedParameter = SpeedParameter;
        idle.AddTransition(walk).WhenTrue(MovingParameter).Over(0.2f);
        walk.AddTransition(idle).WhenFalse(MovingParameter).Over(0.3f);
        return controller;
    }

    private static void Idle(AnimationPose pose, ClipSample sample)
    {
        var breath = MathF.Sin(MathF.Tau * sample.NormalizedTime);
        pose.Scale(Body, new Vector3(1f, 1f + 0.008f * breath, 1f + 0.012f * breath));
        pose.Rotate(ArmLeft, 2f * breath, 0, -3f);
        pose.Rotate(ArmRight, 2f * breath, 0, 3f);
    }

    private static void Walk(AnimationPose pose, ClipSample sample)
    {
        var phase = MathF.Tau * sample.NormalizedTime;
        var swing = MathF.Sin(phase);
        pose.Rotate(LegLeft, 26f * swing, 0, 0);
        pose.Rotate(LegRight, -26f * swing, 0, 0);
        pose.Rotate(ArmLeft, -22f * swing, 0, -4f);
        pose.Rotate(ArmRight, 22f * swing, 0, 4f);
        // up at each passing step, twice a cycle
        pose.Move(Body, new Vector3(0, 0.025f * MathF.Abs(MathF.Cos(phase)), 0));
        pose.Rotate(Body, 0, 4f * swing, 0);
    }
}
