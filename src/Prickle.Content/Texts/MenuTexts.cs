using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The main menu's texts: its title, buttons, screens and panels.</summary>
public static class MenuTexts
{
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
        new(TextKeys.MenuSkinShopSoon,
            "Coats for your hedgehog will be sold here: buy them with coins once your level is high enough.",
            "Здесь будут продаваться шубки для ёжика: их можно будет купить за монеты, когда хватит уровня."),
        new(TextKeys.MenuDailyStreakTitle, "Daily reward", "Ежедневная награда"),
        new(TextKeys.MenuDailyStreakSoon,
            "Come back every day: a gift of coins will wait for you here, growing with each day in a row.",
            "Заходите каждый день: здесь вас будет ждать подарок из монет, и с каждым днём подряд он будет расти."),
        new(TextKeys.MenuSettingsTitle, "Settings", "Настройки"),
        new(TextKeys.MenuLinksTitle, "Links", "Ссылки"),
        new(TextKeys.MenuRateGame, "Rate this game", "Оценить игру"),
        new(TextKeys.MenuMakerWebsite, "Morvane's website", "Сайт Morvane"),
        new(TextKeys.MenuMakerVK, "Morvane on VK", "Morvane во ВКонтакте"),
        new(TextKeys.MenuZindle, "Play Zindle", "Играть в Zindle"),
        new(TextKeys.MenuSkarvo, "Play Skarvo", "Играть в Skarvo"),
    ];
}
