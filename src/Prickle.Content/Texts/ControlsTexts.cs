/*
 * Holds the controls panel's wording in both languages, which GameTexts.All gathers and
 * GameTexts.Install registers by key.
 */
using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The controls panel: its title and what each of its lines does.</summary>
public static class ControlsTexts
{
    /// <summary>
    /// The two mouse lines word the same button differently, one for holding and one for clicking,
    /// so they need separate keys. The last row carries {0} in both languages; with H put there it
    /// reads "H: controls".
    /// </summary>
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.ControlsTitle, "Controls", "Управление"),
        new(TextKeys.ControlsWalk, "Walk", "Идти"),
        new(TextKeys.ControlsTurn, "Turn", "Поворачивать"),
        new(TextKeys.ControlsLook, "Look around", "Осмотреться"),
        new(TextKeys.ControlsLookMouse, "hold right mouse button", "удерживать ПКМ"),
        new(TextKeys.ControlsLookMouseToggle, "click right mouse button", "щелчок ПКМ"),
        new(TextKeys.ControlsJump, "Jump", "Прыгнуть"),
        new(TextKeys.ControlsBite, "Bite", "Укусить"),
        new(TextKeys.ControlsDig, "Dig", "Копать"),
        new(TextKeys.ControlsTake, "Take", "Взять"),
        new(TextKeys.ControlsThrow, "Throw", "Бросить"),
        new(TextKeys.ControlsRestore, "Restore health", "Вернуть здоровье"),
        new(TextKeys.ControlsHide, "Fold this panel", "Свернуть"),
        new(TextKeys.ControlsFolded, "{0}: controls", "{0}: управление"),
    ];
}
