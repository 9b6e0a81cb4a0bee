/*
 * Holds the photo mode's hint and save results in both languages, registered through
 * GameTexts.Install.
 */
using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The photo mode's texts.</summary>
public static class PhotoTexts
{
    /// <summary>
    /// The hint spells its key letters out in both strings, so a changed binding must be edited
    /// twice here. The other rows each keep one {0}.
    /// </summary>
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.PhotoHint,
            "Photo mode · WASD move · R/F up/down · right mouse look · Z/X zoom · Q/E roll · C/V exposure · L look · T face camera · Enter save · Esc back",
            "Фоторежим · WASD движение · R/F выше/ниже · правая кнопка мыши обзор · Z/X зум · Q/E наклон · C/V экспозиция · L стиль · T ёжик к камере · Enter снимок · Esc назад"),
        new(TextKeys.PhotoSaved, "Picture saved to {0}", "Снимок сохранён: {0}"),
        new(TextKeys.PhotoFailed, "The picture could not be saved {0}", "Не удалось сохранить снимок {0}"),
    ];
}
