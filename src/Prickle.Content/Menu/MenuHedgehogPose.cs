using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Content.Menu;

/// <summary>
/// The display hedgehog's look, read from its animator: while it is being spun ("isMoving") its
/// feet patter faster the faster it turns ("x") and it leans into the turn; at rest it breathes.
/// </summary>
public sealed class MenuHedgehogPose : Behaviour, IFrameUpdate
{
    /// <summary>The "x" at which the patter and the lean are at their fullest.</summary>
    public const float FullTurn = 18f;

    public const float MaxSwingDegrees = 32f;

    public const float MaxLeanDegrees = 9f;

    public Animator? Animator { get; set; }

    public Transform? Body { get; set; }

    /// <summary>The legs, front left, front right, back left, back right.</summary>
    public Transform[] Legs { get; set; } = [];

    /// <summary>How much of the patter shows, 0 at rest to 1 at a full turn.</summary>
    public float Patter { get; private set; }

    public float Lean { get; private set; }

    private float phase;
    private float breath;

    public void OnFrame()
    {
        if (Animator is null || Body is null)
            return;
        var dt = Time.DeltaTime;
        var x = Animator.GetFloat("x");
        var moving = Animator.GetBool("isMoving");
        var strength = moving ? MathX.Clamp01(0.35f + MathF.Abs(x) / FullTurn) : 0f;
        // eased both ways, so a stop settles the feet instead of freezing them mid-step
        Patter += (strength - Patter) * MathX.Clamp01(8f * dt);
        var lean = moving ? -Math.Clamp(x / FullTurn, -1f, 1f) * MaxLeanDegrees : 0f;
        Lean += (lean - Lean) * MathX.Clamp01(6f * dt);
        phase = (phase + (2f + 5f * Patter) * MathF.Tau * dt) % MathF.Tau;
        breath = (breath + 0.35f * MathF.Tau * dt) % MathF.Tau;

        var swing = MathF.Sin(phase) * MaxSwingDegrees * Patter;
        for (var i = 0; i < Legs.Length; i++)
        {
            // front left with back right, front right with back left
            var sign = i is 0 or 3 ? 1f : -1f;
            Legs[i].LocalRotation = Rotations.FromEuler(sign * swing, 0, 0);
        }
        var bob = MathF.Abs(MathF.Sin(phase)) * 0.014f * Patter;
        Body.LocalPosition = new System.Numerics.Vector3(0, bob, 0);
        Body.LocalRotation = Rotations.FromEuler(3f * Patter, 0, Lean);
        var swell = 1f + 0.018f * MathF.Sin(breath) * (1f - Patter);
        Body.LocalScale = new System.Numerics.Vector3(1f, swell, 1f);
    }
}
