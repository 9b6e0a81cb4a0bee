using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Content.Meadow;

/// <summary>A door on its hinge (this object) that swings open once, outward, carrying its collider with it.</summary>
public sealed class SwingDoor : Behaviour, IDisabled
{
    /// <summary>The open door's turn about the hinge, in degrees of yaw.</summary>
    public float OpenYaw { get; set; } = -100f;

    public float Seconds { get; set; } = 0.8f;

    private float _closedYaw;

    public bool IsOpen { get; private set; }

    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        _closedYaw = Transform.LocalEulerAngles.Y;
        StartTask(Swing());
    }

    // a swing cut short by the level being hidden ends open
    public void OnDisabled()
    {
        if (IsOpen) SetYaw(1f);
    }

    private IEnumerator<Wait> Swing()
    {
        for (var t = 0f; t < Seconds; t += Time.DeltaTime)
        {
            var x = t / Seconds;
            SetYaw(x * x * (3f - 2f * x));
            yield return Wait.NextFrame;
        }
        SetYaw(1f);
    }

    private void SetYaw(float share) => Transform.LocalRotation = Rotations.FromEuler(0, _closedYaw + OpenYaw * share, 0);
}
