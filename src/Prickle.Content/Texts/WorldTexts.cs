/*
 * Stores what the meadow's characters and objects say, in English and Russian, as one static array
 * of keyed rows.
 */
using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>What the meadow says: the girl hedgehog, the house builder's table, the pin-pad lock.</summary>
public static class WorldTexts
{
    /// <summary>
    /// The price of 300 coins is literal in both resurrection texts, so changing it means editing
    /// four strings. PayForBuild1 and PayForBuild2 are the halves of one question around a price,
    /// and the second brings its own leading space. HouseIsCompleted breaks its line itself, in
    /// both languages.
    /// </summary>
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.INeedGift,
            "Hello! Bring me a flower, and then we'll talk.",
            "Привет! Принеси мне цветок — тогда и поговорим."),
        new(TextKeys.MakeWifeResurrection,
            "Your wife has fallen. Bring her back to life for 300 coins?",
            "Твоя жена погибла. Вернуть её к жизни за 300 монет?"),
        new(TextKeys.WifeResurrectionAdvice,
            "Your wife has fallen. Gather 300 coins to bring her back to life.",
            "Твоя жена погибла. Собери 300 монет, чтобы вернуть её к жизни."),

        new(TextKeys.HouseIsCompleted, "The house\nis built", "Строительство\nзавершено"),
        new(TextKeys.NotEnoughMoneyForBuild,
            "You don't have enough coins for the next part of the house yet.",
            "Пока не хватает монет на следующую часть дома."),
        new(TextKeys.PayForBuild1, "Build the next part of the house for", "Построить следующую часть дома за"),
        new(TextKeys.PayForBuild2, " coins?", " монет?"),

        new(TextKeys.LockShed,
            "The shed is locked. Enter its code.",
            "Сарай заперт. Введи его код."),
    ];
}
