/*
 * Gives the skins their shop names and descriptions in English and Russian, as one static array of
 * finished texts with no slots to fill.
 */
using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The skins' names and descriptions, as the shop shows them.</summary>
public static class SkinTexts
{
    /// <summary>
    /// A skin takes two rows, its name and the same key name ending in Description. The wording
    /// sets no statistics: "a quarter faster" for Lightning promises 5 where another hedgehog runs
    /// 4, and stays true only while the skin's real speed agrees. Golden claims speed too, but
    /// without a figure to keep in step.
    /// </summary>
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.SkinDefaultTitle, "Skin", "Облик"),
        new(TextKeys.SkinDefaultDescription, "A new look for your hedgehog.", "Новый облик для твоего ёжика."),
        new(TextKeys.SkinClassic, "Classic", "Классический"),
        new(TextKeys.SkinClassicDescription, "The hedgehog just as nature made it.", "Ёжик таким, каким его создала природа."),
        new(TextKeys.SkinForest, "Forest", "Лесной"),
        new(TextKeys.SkinForestDescription, "Spines the colour of moss and fern.", "Иголки цвета мха и папоротника."),
        new(TextKeys.SkinLightning, "Lightning", "Молния"),
        new(TextKeys.SkinLightningDescription, "Runs a quarter faster than any other hedgehog.", "Бегает на четверть быстрее любого ёжика."),
        new(TextKeys.SkinSnow, "Snow", "Снежный"),
        new(TextKeys.SkinSnowDescription, "As white as the first snow on the meadow.", "Белый, как первый снег на поляне."),
        new(TextKeys.SkinAutumn, "Autumn", "Осенний"),
        new(TextKeys.SkinAutumnDescription, "Dressed in the reds and golds of falling leaves.", "В багрянце и золоте осенней листвы."),
        new(TextKeys.SkinGolden, "Golden", "Золотой"),
        new(TextKeys.SkinGoldenDescription, "Shines like a coin and runs like the wind.", "Сияет, как монета, и бегает, как ветер."),
    ];
}
