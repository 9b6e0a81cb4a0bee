using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Game.Player;

/// <summary>
/// Animates the menu's display hedgehog from how fast it is being turned: a smoothed turn rate in
/// degrees per second, measured every frame, feeds the animator's "x" and "isMoving".
/// </summary>
public sealed class PlayerMenuAnimation : Behaviour, IFirstFrame, IFrameUpdate, IPhysicsStep
{
    public Animator? animator;
    public float speedCoef = 0.1f;
    public float speedSmooth = 0.1f;
    public Quaternion lastRotation = Quaternion.Identity;
    public float rotationSpeed;

    public void OnFirstFrame() => lastRotation = Transform.Rotation;

    public void OnFrame()
    {
        var rotation = Transform.Rotation;
        var dt = Time.DeltaTime;
        // with the game stopped there is no rate to measure; a turn made meanwhile is not a spin
        if (dt > 0f)
        {
            var a = Vectors.SignedAngle(Vector3.Transform(Vectors.Forward, lastRotation), Vector3.Transform(Vectors.Forward, rotation), Vector3.UnitY);
            rotationSpeed += (a / dt - rotationSpeed) * MathX.Clamp01(speedSmooth * dt);
        }
        lastRotation = rotation;
    }

    public void OnPhysicsStep()
    {
        if (animator == null)
            return;
        animator.SetFloat("x", rotationSpeed * speedCoef);
        animator.SetBool("isMoving", MathF.Abs(rotationSpeed) > 0.2f);
    }
}
