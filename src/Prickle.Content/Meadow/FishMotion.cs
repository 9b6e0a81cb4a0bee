using Prickle.Engine.Animation;
using Prickle.Game.NPC;

namespace Prickle.Content.Meadow;

/// <summary>The fish's tail beats faster the faster it swims: its one state plays at the pace of the float "speed".</summary>
public static class FishMotion
{
    public const string Tail = "tail";
    public const string SwimState = "Swim";

    /// <summary>Cruising ("speed" about 2) beats the tail about once a second; fleeing, several times.</summary>
    private const float BeatsPerSpeed = 0.25f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        var swim = controller.AddLayer("Base").AddState(SwimState, new ProceduralClip(0.5f, true, Swim));
        swim.Speed = BeatsPerSpeed;
        swim.SpeedParameter = Fish.SpeedParameter;
        return controller;
    }

    private static void Swim(AnimationPose pose, ClipSample sample) =>
        pose.Rotate(Tail, 0, 28f * MathF.Sin(MathF.Tau * sample.NormalizedTime), 0);
}
