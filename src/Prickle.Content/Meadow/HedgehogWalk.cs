using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Content.Meadow;

/// <summary>
/// The hedgehog's walk, read from its measured speed: the legs swing in diagonal pairs at a pace
/// that follows the speed, the body bobs and leans into the stride, and at rest all settle.
/// </summary>
public sealed class HedgehogWalk : Behaviour, IFrameUpdate
{
    /// <summary>Strides per second at one unit a second.</summary>
    public const float StridesPerUnit = 1.1f;

    public const float MaxSwingDegrees = 38f;

    /// <summary>Where the speed comes from: the movement's measured velocity.</summary>
    public Func<Vector3>? Velocity { get; set; }

    /// <summary>The legs, front left, front right, back left, back right.</summary>
    public Transform[] Legs { get; set; } = [];

    public Transform? Body { get; set; }

    public float Phase { get; private set; }

    public float Stride { get; private set; }

    private Vector3 _bodyRest;
    private bool _restKnown;

    public void OnFrame()
    {
        if (Velocity is null) return;
        var v = Velocity();
        var speed = new Vector2(v.X, v.Z).Length();
        if (!float.IsFinite(speed)) speed = 0f;
        // the stride eases in and out, so a stop does not freeze the legs mid-air
        var target = MathX.Clamp01(speed / 2.5f);
        Stride += (target - Stride) * MathX.Clamp01(10f * Time.DeltaTime);
        Phase = (Phase + MathF.Max(speed, 0.6f * Stride) * StridesPerUnit * MathF.Tau * Time.DeltaTime) % MathF.Tau;

        var swing = MathF.Sin(Phase) * MaxSwingDegrees * Stride;
        for (var i = 0; i < Legs.Length; i++)
        {
            // front left with back right, front right with back left
            var sign = i is 0 or 3 ? 1f : -1f;
            Legs[i].LocalRotation = Rotations.FromEuler(sign * swing, 0, 0);
        }
        if (Body is null) return;
        if (!_restKnown)
        {
            _bodyRest = Body.LocalPosition;
            _restKnown = true;
        }
        var bob = MathF.Abs(MathF.Sin(Phase)) * 0.018f * Stride;
        Body.LocalPosition = _bodyRest + new Vector3(0, bob, 0);
        Body.LocalRotation = Rotations.FromEuler(MathF.Sin(2 * Phase) * 2.5f * Stride + 4f * Stride, 0, MathF.Sin(Phase) * 3f * Stride);
    }
}
