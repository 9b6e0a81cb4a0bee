using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.UI;
using Prickle.Game.Settings;

namespace Prickle.Game.Effects;

/// <summary>
/// Shows the underwater veil while this object's position is inside water, as strongly as the
/// "Flashes and shake" setting lets it.
/// </summary>
public sealed class Water : Behaviour, IPhysicsStep
{
    public int layerMask;
    public GameObject? uiVeil;

    private const float ProbeRadius = 0.1f;
    private float fullAlpha = float.NaN;

    public void OnPhysicsStep()
    {
        if (uiVeil == null) return;
        var underwater = Engine.GetSystem<PhysicsSystem>().CheckSphere(Transform.Position, ProbeRadius, layerMask, QueryTriggerInteraction.Collide);
        if (underwater && uiVeil.GetComponent<Image>() is { } veil)
        {
            // the scene's veil colour is the full strength; the setting may change at any time
            if (float.IsNaN(fullAlpha)) fullAlpha = veil.Color.A;
            veil.Color = veil.Color.WithAlpha(fullAlpha * FlashesAndShakeStrength.Of(Engine).VeilStrength());
        }
        uiVeil.SetActive(underwater);
    }
}
