using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;

namespace Prickle.Content.Interface;

/// <summary>
/// An on-screen action button: while the pointer holds it, the virtual button of its name is
/// held in the engine's input, so a script, a key and the mouse all reach the game the same way.
/// </summary>
public sealed class ScreenButton : Behaviour, IPointerDown, IPointerUp, IDisabled
{
    public string ButtonName { get; set; } = "";

    public Image? Face { get; set; }

    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    public bool IsHeld { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => Hold(true);

    public void OnPointerUp(PointerEvent pointer) => Hold(false);

    /// <summary>A button hidden while held lets go, or the action would stay held.</summary>
    public void OnDisabled() => Hold(false);

    private void Hold(bool held)
    {
        if (IsHeld == held) return;
        IsHeld = held;
        Engine.GetSystem<InputSystem>().SetButton(ButtonName, held);
        Face?.Tint = held ? PressedTint : Color.White;
    }
}
