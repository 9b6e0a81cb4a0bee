using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The boards of the signpost at the start, each naming the place it points to.</summary>
public static class SignpostTexts
{
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.SignOldOak, "Old oak", "Старый дуб"),
        new(TextKeys.SignPond, "Pond", "Пруд"),
        new(TextKeys.SignGrove, "Grove", "Роща"),
        new(TextKeys.SignBuildingSite, "Building site", "Стройка"),
        new(TextKeys.SignClinic, "Clinic", "Лечебница"),
    ];
}
