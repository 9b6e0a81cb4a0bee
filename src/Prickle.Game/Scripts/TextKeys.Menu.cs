/*
 * Holds the string keys for the main menu's texts as compile-time constants that carry no state.
 * The compiler catches a mistyped constant name but not a mistyped string, so a changed value has
 * to be changed wherever the text itself is stored under that key. Because constants are copied
 * into the code that uses them, another assembly keeps the old string until it is rebuilt.
 */
namespace Prickle.Game;

/// <summary>The main menu's texts: its title, buttons, screens and panels.</summary>
public static partial class TextKeys
{
    public const string MenuTitle = "menu_title";
    public const string MenuSubtitle = "menu_subtitle";
    public const string MenuPlay = "menu_play";
    public const string MenuSkins = "menu_skins";
    public const string MenuDailyReward = "menu_daily_reward";
    public const string MenuSettings = "menu_settings";
    public const string MenuAchievements = "menu_achievements";
    public const string MenuLeaderboard = "menu_leaderboard";
    public const string MenuLinks = "menu_links";
    public const string MenuQuit = "menu_quit";
    public const string MenuBack = "menu_back";
    public const string MenuSpinHint = "menu_spin_hint";

    public const string MenuLoading = "menu_loading";

    /// <summary>
    /// Not derived from the button's key: MenuSkins and this title are two texts, as are
    /// MenuSettings with MenuSettingsTitle and MenuLinks with MenuLinksTitle, so a renamed screen
    /// needs both changed.
    /// </summary>
    public const string MenuSkinShopTitle = "menu_skin_shop_title";
    public const string MenuSkinBuy = "menu_skin_buy";
    public const string MenuSkinApply = "menu_skin_apply";
    public const string MenuSkinWorn = "menu_skin_worn";
    public const string MenuSkinOwned = "menu_skin_owned";
    public const string MenuSkinNeedsLevel = "menu_skin_needs_level";
    public const string MenuSkinNeedsCoins = "menu_skin_needs_coins";
    public const string MenuSkinFast = "menu_skin_fast";
    public const string MenuDailyStreakTitle = "menu_daily_streak_title";
    public const string MenuDailyStreakText = "menu_daily_streak_text";
    /// <summary>
    /// A different key from DailyDay, which holds "daily_day": changing one text does not touch the
    /// other.
    /// </summary>
    public const string MenuDailyDay = "menu_daily_day";
    public const string MenuSettingsTitle = "menu_settings_title";

    public const string MenuLinksTitle = "menu_links_title";
    public const string MenuRateGame = "menu_rate_game";
    public const string MenuMakerWebsite = "menu_maker_website";
    public const string MenuMakerVK = "menu_maker_vk";
    public const string MenuZindle = "menu_zindle";
    public const string MenuSkarvo = "menu_skarvo";
}
