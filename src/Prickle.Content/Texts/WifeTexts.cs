using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The captions of the wife's buttons: her follow (crossed while she stays) and her cure.</summary>
public static class WifeTexts
{
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.HudWifeFollow, "Follow", "За мной"),
        new(TextKeys.HudWifeCure, "Cure", "Лечить"),
    ];
}
