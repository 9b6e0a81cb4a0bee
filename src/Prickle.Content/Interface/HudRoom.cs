using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.UI;

namespace Prickle.Content.Interface;

/// <summary>
/// The room the HUD's canvas asks of the screen, which depends on what it shows: with the touch
/// controls up, their thumb arc and the controls panel share the right side, so the interface
/// scale can grow the HUD much less than without them.
/// </summary>
public sealed class HudRoom : Behaviour, IFrameUpdate
{
    public Canvas? canvas;
    public GameObject? touchControls;
    public Vector2 room;
    public Vector2 roomWithTouch;

    public void OnFrame()
    {
        if (canvas == null) return;
        canvas.MinimumRoom = touchControls != null && touchControls.ActiveInHierarchy ? roomWithTouch : room;
    }
}
