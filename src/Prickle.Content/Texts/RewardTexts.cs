/*
 * Holds the English and Russian wording of rewards and offers as one static array, each row tying
 * a TextKeys key to its two translations.
 */
using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>Rewards and offers: the daily check-in, the notification gift, the restore offer, the rating request.</summary>
public static class RewardTexts
{
    /// <summary>
    /// The 1000 coins are plain text in GetGift1k and GetGiftText, not a slot, so a different gift
    /// means editing four strings. DailyDay does take its number: 3 gives "Day 3". CollectVia has
    /// no slot, so formatting cannot put the remaining time into it.
    /// </summary>
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.DailyTitle, "Daily reward", "Ежедневная награда"),
        new(TextKeys.DailyDay, "Day {0}", "День {0}"),
        new(TextKeys.Collect, "Collect", "Забрать"),
        new(TextKeys.CollectVia, "Next reward in", "Следующая награда через"),

        new(TextKeys.GetGift1k,
            "Welcome back! Here is your gift: 1000 coins.",
            "С возвращением! Вот твой подарок: 1000 монет."),
        new(TextKeys.GetGiftTitle, "A gift is waiting for you!", "Тебя ждёт подарок!"),
        new(TextKeys.GetGiftText,
            "Come back to the meadow and collect 1000 coins.",
            "Возвращайся на поляну и забери 1000 монет."),

        new(TextKeys.WantRestoreHp,
            "Watch a short advertisement to fill up your health and satiety?",
            "Посмотреть короткую рекламу и восстановить здоровье и сытость?"),
        new(TextKeys.RateUsGooglePlay,
            "Do you like the game? Please rate it in the store: it helps us a lot!",
            "Нравится игра? Пожалуйста, оцени её в магазине — это нам очень поможет!"),
    ];
}
