using Prickle.Engine.Core;
using Prickle.Engine.UI;

namespace Prickle.Game.Tools;

/// <summary>Deactivates an object when the pointer is pressed on this UI element.</summary>
public sealed class DisableOnClick : Behaviour, IPointerDown
{
    public GameObject? obj;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (obj != null) obj.SetActive(false);
    }
}
