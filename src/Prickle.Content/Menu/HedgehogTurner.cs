using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game.Player;

namespace Prickle.Content.Menu;

/// <summary>
/// Spins the display hedgehog: dragged across the empty part of the menu (mouse or touch) it
/// follows the pointer like a turntable pushed at its near edge and, let go, keeps turning a
/// little while; the right stick turns it too, and so do the walking keys and the left stick
/// while no button holds the focus (then they move the focus instead).
/// </summary>
public sealed class HedgehogTurner : Behaviour, ICreated, IFrameUpdate, IPointerDown, IDragHandler, IPointerUp
{
    private const float StickDeadZone = 0.15f;

    public Transform? Target { get; set; }

    public float DegreesPerPixel { get; set; } = 0.5f;

    /// <summary>Turn rate with a stick or a key held fully.</summary>
    public float SteerDegreesPerSecond { get; set; } = 240f;

    /// <summary>How fast a spin left alone dies away: the share lost per second is about this.</summary>
    public float Damping { get; set; } = 2.2f;

    /// <summary>Degrees per second the hedgehog is turning at.</summary>
    public float Velocity { get; private set; }

    private InputSystem? input;
    private UiSystem? ui;
    private bool dragging;
    private Vector2 lastPointer;
    private float draggedPixels;

    public void OnCreated()
    {
        input = Engine.GetSystem<InputSystem>();
        ui = Engine.GetSystem<UiSystem>();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        dragging = true;
        lastPointer = pointer.Position;
        draggedPixels = 0f;
        Velocity = 0f;
    }

    public void OnDrag(PointerEvent pointer)
    {
        draggedPixels += pointer.Position.X - lastPointer.X;
        lastPointer = pointer.Position;
    }

    public void OnPointerUp(PointerEvent pointer) => dragging = false;

    public void OnFrame()
    {
        var dt = Time.DeltaTime;
        if (Target is null || dt <= 0f)
            return;
        if (dragging)
        {
            // the hedgehog faces the camera: its near side follows the pointer
            var degrees = -draggedPixels * DegreesPerPixel;
            draggedPixels = 0f;
            Velocity = MathX.Lerp(Velocity, degrees / dt, 12f * dt);
            Turn(degrees);
            return;
        }
        var steer = Steer();
        Velocity = steer != 0f
            ? MathX.Lerp(Velocity, -steer * SteerDegreesPerSecond, 6f * dt)
            : Velocity * MathF.Exp(-Damping * dt);
        if (MathF.Abs(Velocity) < 0.5f)
            Velocity = 0f;
        Turn(Velocity * dt);
    }

    private float Steer()
    {
        var look = input!.GetAxis(InputNames.Axes.MouseX);
        if (MathF.Abs(look) >= StickDeadZone)
            return look;
        return ui!.Focused is null ? input.GetAxis(InputNames.Axes.Horizontal) : 0f;
    }

    private void Turn(float degrees)
    {
        if (degrees != 0f)
            Target!.Rotate(new Vector3(0, degrees, 0), Space.World);
    }
}
