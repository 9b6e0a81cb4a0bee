/*
 * Carries the wording of the main menu and its screens as one array of key, English and Russian,
 * which GameTexts.All appends after the settings section and GameTexts.Install splits into the two
 * language tables.
 */
using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The main menu's texts: its title, buttons, screens and panels.</summary>
public static class MenuTexts
{
    /// <summary>
    /// A button and the screen it names have separate keys, even where the words match: "Daily
    /// reward", "Settings" and "Links" each stand here twice, so a renaming has to touch both
    /// entries. Some texts state rules as facts, such as running a quarter faster or the streak
    /// starting again after two missed days, and must follow any change to those rules.
    /// MenuSkinNeedsLevel and MenuDailyDay carry a {0} for a number, which both languages have to
    /// keep.
    /// </summary>
    public static readonly TextEntry[] Entries =
    [
        // the game's name as a Russian player would say it: a hedgehog is a little prickle
        new(TextKeys.MenuTitle, "Prickle", "Колючка"),
        new(TextKeys.MenuSubtitle, "A hedgehog's life in the meadow", "Жизнь ёжика на лугу"),
        new(TextKeys.MenuPlay, "Play", "Играть"),
        new(TextKeys.MenuSkins, "Skins", "Скины"),
        new(TextKeys.MenuDailyReward, "Daily reward", "Ежедневная награда"),
        new(TextKeys.MenuSettings, "Settings", "Настройки"),
        new(TextKeys.MenuAchievements, "Achievements", "Достижения"),
        new(TextKeys.MenuLeaderboard, "Leaderboard", "Таблица лидеров"),
        new(TextKeys.MenuLinks, "Links", "Ссылки"),
        new(TextKeys.MenuQuit, "Quit", "Выход"),
        new(TextKeys.MenuBack, "Back", "Назад"),
        new(TextKeys.MenuSpinHint, "Drag to turn the hedgehog", "Потяните, чтобы повернуть ёжика"),
        new(TextKeys.MenuLoading, "Loading the meadow…", "Загружаем луг…"),
        new(TextKeys.MenuSkinShopTitle, "Skin shop", "Магазин скинов"),
        new(TextKeys.MenuSkinBuy, "Buy", "Купить"),
        new(TextKeys.MenuSkinApply, "Wear it", "Надеть"),
        new(TextKeys.MenuSkinWorn, "✔ Your hedgehog wears this one", "✔ Ёжик уже в нём"),
        new(TextKeys.MenuSkinOwned, "✔ Yours: wear it whenever you like", "✔ Ваш: надевайте, когда захотите"),
        new(TextKeys.MenuSkinNeedsLevel, "Reach level {0} to buy it", "Нужен уровень {0}, чтобы купить"),
        new(TextKeys.MenuSkinNeedsCoins, "Not enough coins yet", "Пока не хватает монет"),
        new(TextKeys.MenuSkinFast, "Runs a quarter faster", "Бегает на четверть быстрее"),
        new(TextKeys.MenuDailyStreakTitle, "Daily reward", "Ежедневная награда"),
        new(TextKeys.MenuDailyStreakText,
            "Collect a gift once a day: it grows each day in a row. Miss two days and it starts again.",
            "Забирайте подарок раз в день: он растёт с каждым днём подряд. Пропустите два дня, и всё начнётся сначала."),
        new(TextKeys.MenuDailyDay, "Day {0}", "День {0}"),
        new(TextKeys.MenuSettingsTitle, "Settings", "Настройки"),
        new(TextKeys.MenuLinksTitle, "Links", "Ссылки"),
        new(TextKeys.MenuRateGame, "Rate this game", "Оценить игру"),
        new(TextKeys.MenuMakerWebsite, "Morvane's website", "Сайт Morvane"),
        new(TextKeys.MenuMakerVK, "Morvane on VK", "Morvane во ВКонтакте"),
        new(TextKeys.MenuZindle, "Play Zindle", "Играть в Zindle"),
        new(TextKeys.MenuSkarvo, "Play Skarvo", "Играть в Skarvo"),
    ];
}
