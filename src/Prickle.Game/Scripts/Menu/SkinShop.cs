/*
 * Keeps the shop's labels and buttons in step with the skin that SkinChanger currently shows.
 * Paging, buying and applying all act on the SkinChanger, and UpdateScreen then reads the result
 * back, either through the OnSkinChange subscription or by a direct call. StatusOf alone decides
 * what may be done with the skin, and both the buttons and Buy rely on it, so a new condition of
 * sale belongs there. The player's coins and experience are reached through the preview object's
 * PlayerLinks.
 */
using System.Globalization;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Player;

namespace Prickle.Game.Menu;

/// <summary>
/// The skin shop: pages through the preview hedgehog's skins, sells a skin for coins once the
/// experience level allows it, and puts on an owned one.
/// </summary>
public sealed class SkinShop : Behaviour, ICreated, IEnabled, IFirstFrame, IDestroyed
{
    public GameObject? menuPlayer;
    public Label? counterText;
    public Label? costText;
    public Label? levelText;
    public Label? title;
    public Label? description;
    public GameObject? buyButtonObj;
    public Button? buyButton;
    public GameObject? applyContainer;
    public GameObject? applyButtonObject;
    public SkinChanger? skinChanger;
    public PlayerCoins? playerCoins;
    public PlayerXP? playerXP;

    private Localization? localization;
    private PlayerLinks? links;

    /// <summary>What the action area offers now, as the last refresh found it.</summary>
    public SkinShopApplyButtonStatus applyButtonStatus { get; private set; }

    public void OnCreated()
    {
        localization = Engine.GetSystem<Localization>();
        if (buyButtonObj != null)
        {
            // A button assigned beforehand is kept; the lookup only fills a gap.
            buyButton ??= buyButtonObj.GetComponent<Button>();
        }
        if (menuPlayer != null)
        {
            skinChanger ??= menuPlayer.GetComponent<SkinChanger>();
            links = menuPlayer.GetComponent<PlayerLinks>();
        }
        if (skinChanger != null)
        {
            // The subscription lasts until OnDestroyed, not until the shop is hidden, so
            // UpdateScreen can also run while the screen is off.
            skinChanger.OnSkinChange += UpdateScreen;
        }
    }

    // Coins and experience may have grown while the shop was hidden (a daily reward, a level played).
    public void OnEnabled() => UpdateScreen();

    /// <summary>
    /// Refreshes once more, because an earlier call that found no current skin changed nothing.
    /// </summary>
    public void OnFirstFrame() => UpdateScreen();

    public void OnDestroyed()
    {
        if (skinChanger != null)
        {
            skinChanger.OnSkinChange -= UpdateScreen;
        }
    }

    public void Next() => skinChanger?.Next();

    public void Previous() => skinChanger?.Previous();

    public void Apply()
    {
        // One pattern turns away a missing changer, a missing current skin and a skin not owned.
        if (skinChanger?.currentSkinData is not { isOwn: true })
        {
            return;
        }
        skinChanger.SelectCurrentSkin();
        UpdateScreen();
    }

    /// <summary>Buys the skin looked at; only what the action area offers as <see cref="SkinShopApplyButtonStatus.buy"/> is sold.</summary>
    public void Buy()
    {
        // The status is worked out afresh instead of read from applyButtonStatus, so coins and
        // level are judged as they stand at the press.
        if (skinChanger?.currentSkinData is not { } skin || StatusOf(skin) != SkinShopApplyButtonStatus.buy)
        {
            return;
        }
        // playerCoins is set here: the buy status comes only from CanBuy, which fills it in and
        // requires it.
        playerCoins!.coins.Pay((uint)skin.price);
        skinChanger.OwnCurrentSkin();
        skinChanger.SelectCurrentSkin();
        UpdateScreen();
    }

    public void SetAppliedSkinToCurrent() => skinChanger?.RenderSelected();

    public void UpdateScreen()
    {
        // Without a current skin the labels and buttons keep their last state.
        if (skinChanger?.currentSkinData is not { } skin)
        {
            return;
        }
        // The id counts from zero, so id 0 of 5 skins reads "1/5".
        SetText(counterText, (skinChanger.currentSkinId + 1).ToString(CultureInfo.InvariantCulture) + "/" + skinChanger.countSkins.ToString(CultureInfo.InvariantCulture));
        SetText(costText, skin.price.ToString(CultureInfo.InvariantCulture));
        SetText(levelText, skin.level > 0 ? skin.level.ToString(CultureInfo.InvariantCulture) + " lvl" : "");
        SetText(title, localization?.Get(skin.title) ?? skin.title);
        SetText(description, localization?.Get(skin.description) ?? skin.description);
        ShowActions(StatusOf(skin));
    }

    /// <summary>
    /// Needs a non-null skinChanger and its current skin as the argument, since the first test asks
    /// about the changer's current skin, not the parameter.
    /// </summary>
    private SkinShopApplyButtonStatus StatusOf(SkinData skin)
    {
        if (skinChanger!.isCurrentSkinUsedNow())
        {
            return SkinShopApplyButtonStatus.hide;
        }
        if (skin.isOwn)
        {
            return SkinShopApplyButtonStatus.apply;
        }
        return CanBuy(skin) ? SkinShopApplyButtonStatus.buy : SkinShopApplyButtonStatus.nonInteractable;
    }

    // Price and level compare unsigned: a negative one in the scene's list is never met.
    private bool CanBuy(SkinData skin)
    {
        // Looked up when first needed and then kept; while either is missing, nothing can be
        // bought.
        playerCoins ??= links?.playerCoins;
        playerXP ??= links?.playerXP;
        // Equality is enough: 100 coins buy a skin priced 100. A price of -1 converts to
        // 18446744073709551615.
        return playerCoins != null && playerXP != null
            && playerCoins.coins.Count >= unchecked((ulong)skin.price)
            && playerXP.xp.Level >= unchecked((ulong)skin.level);
    }

    private void ShowActions(SkinShopApplyButtonStatus status)
    {
        applyButtonStatus = status;
        applyContainer?.SetActive(status != SkinShopApplyButtonStatus.hide);
        applyButtonObject?.SetActive(status == SkinShopApplyButtonStatus.apply);
        // A skin that can't be bought yet still shows its buy button, only disabled.
        buyButtonObj?.SetActive(status is SkinShopApplyButtonStatus.buy or SkinShopApplyButtonStatus.nonInteractable);
        if (buyButton != null)
        {
            buyButton.Interactable = status == SkinShopApplyButtonStatus.buy;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
