using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Game.Menu;

/// <summary>
/// The settings screen's component as the menu's scene sets it: the colours of the chosen and the
/// other control-mode button, those two buttons, and a change event. The screen's controls do
/// their own work, so nothing here raises <see cref="OnChange"/>.
/// </summary>
public sealed class Settings : Behaviour
{
    public Color effectButtonColor;
    public Color oldEffectButtonColor;
    public GameObject? cameraRotatePlayerButtonObj;
    public GameObject? freeCamButtonObj;
    public Notify? OnChange;
}
