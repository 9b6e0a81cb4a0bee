/*
 * Holds the break's wording as key, English and Russian, which GameTexts.All joins to the other
 * sections for Install to load.
 */
using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The advertisement break: its close button, its countdown and the cards it shows.</summary>
public static class AdsTexts
{
    /// <summary>
    /// Each card is a title and a text under paired keys, so add or remove them together. The texts
    /// describe rules of the game, such as mushrooms going into the bag at full satiety, and need
    /// rewording if those rules change. Keep {0} in both languages.
    /// </summary>
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.AdClose, "Close", "Закрыть"),
        new(TextKeys.AdEndsIn, "Ends in {0}", "Конец через {0}"),

        new(TextKeys.AdCardSkinTitle, "A new coat for your hedgehog", "Новая шубка для ёжика"),
        new(TextKeys.AdCardSkinText,
            "Skins wait in the menu's shop: earn experience and coins to dress up.",
            "В магазине меню ждут скины: набирай опыт и монеты, чтобы принарядиться."),
        new(TextKeys.AdCardDailyTitle, "Come back every day", "Заходи каждый день"),
        new(TextKeys.AdCardDailyText,
            "The daily reward grows with every day in a row.",
            "Ежедневная награда растёт с каждым днём подряд."),
        new(TextKeys.AdCardTipTitle, "A tip from the meadow", "Совет с поляны"),
        new(TextKeys.AdCardTipText,
            "Mushrooms fill your satiety; when you are full, the hedgehog keeps them in its bag.",
            "Грибы прибавляют сытость; когда ёжик сыт, он складывает их в сумку."),
    ];
}
