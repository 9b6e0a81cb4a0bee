/*
 * Words the dialog that the menu and the level share; GameTexts.All starts with this section.
 */
using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The shared dialog's own texts.</summary>
public static class CoreTexts
{
    /// <summary>
    /// DialogWatchAd and DialogNoThanks read as answers to DialogAdsQuestion, so reword the three
    /// together.
    /// </summary>
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.DialogOk, "OK", "ОК"),
        new(TextKeys.DialogClose, "Close", "Закрыть"),
        new(TextKeys.DialogAdsQuestion, "Oh no, you fainted! Watch a short advertisement to carry on right here?", "Ой, ты без сил! Посмотреть короткую рекламу, чтобы продолжить прямо здесь?"),
        new(TextKeys.DialogWatchAd, "Watch", "Смотреть"),
        new(TextKeys.DialogNoThanks, "No, thanks", "Нет, спасибо"),
        new(TextKeys.DialogEnterPin, "Enter the code", "Введи код"),
    ];
}
