using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.Player;

namespace Prickle.Content.Menu;

/// <summary>
/// Says in words what the shop's buttons say by showing or greying: worn, owned, the level still
/// needed, or coins short; and marks the fast skins. Looked at every frame, since coins and level
/// can change while the shop is open, and written only when the skin, its state or the language changed.
/// </summary>
public sealed class SkinShopStanding : Behaviour, ICreated, IFrameUpdate
{
    public SkinShop? shop;
    public Label? standing;
    public GameObject? fast;

    private Localization? localization;
    private (SkinData?, SkinShopApplyButtonStatus, string) shown;

    public void OnCreated() => localization = Engine.GetSystem<Localization>();

    public void OnFrame()
    {
        if (shop?.skinChanger?.currentSkinData is not { } skin || standing is null || localization is null)
            return;
        var now = (skin, shop.applyButtonStatus, localization.Language);
        if (now == shown)
            return;
        shown = now;
        fast?.SetActive(skin.type == SkinTypes.flash);
        standing.Text = shop.applyButtonStatus switch
        {
            SkinShopApplyButtonStatus.hide => localization.Get(TextKeys.MenuSkinWorn),
            SkinShopApplyButtonStatus.apply => localization.Get(TextKeys.MenuSkinOwned),
            SkinShopApplyButtonStatus.nonInteractable when !LevelReached(skin) => localization.Format(TextKeys.MenuSkinNeedsLevel, skin.level),
            SkinShopApplyButtonStatus.nonInteractable => localization.Get(TextKeys.MenuSkinNeedsCoins),
            _ => "",
        };
    }

    // the shop compares the level unsigned: a negative one is never reached
    private bool LevelReached(SkinData skin) => (shop?.playerXP?.xp?.Level ?? 1UL) >= (ulong)(uint)skin.level;
}
