namespace Prickle.Game.Menu;

/// <summary>What the shop's action area offers for the skin looked at.</summary>
public enum SkinShopApplyButtonStatus
{
    hide = 0,
    nonInteractable = 1,
    buy = 2,
    apply = 3,
}
