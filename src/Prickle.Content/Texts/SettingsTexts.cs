/*
 * Provides the settings screen's labels, hints, value formats and key binding prompts in English
 * and Russian. The rows run from sound through language, display, controls and bindings to
 * accessibility, all in one static array built when the type is initialized. Most rows are
 * finished labels, while a few are format strings that need a value before they can be shown.
 * Nothing here reads or changes a setting, so a hint that describes behaviour, such as the F11
 * shortcut or how the camera follows, has to be kept in step with that behaviour by hand.
 */
using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The settings screen and its key bindings panel.</summary>
public static class SettingsTexts
{
    /// <summary>
    /// Arguments go in the same order for both languages. SettingsPercent expects a number already
    /// scaled to a hundred, because the sign stands outside the braces and multiplies nothing: 80
    /// gives "80%", 0.8 would give "0.8%". SettingsSensitivityValue keeps one decimal, so 1 becomes
    /// "1.0×" where the culture writes a point, and needs a number, since text ignores that format.
    /// SettingsTaken takes the key first and the action that lost it second: "F" and "Jump" give "F
    /// was taken from “Jump”." The two press prompts differ on purpose: a gamepad button cancels
    /// only the keyboard one.
    /// </summary>
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.SettingsSound, "Sound", "Звук"),
        new(TextKeys.SettingsMasterVolume, "Volume", "Громкость"),
        new(TextKeys.SettingsMusicVolume, "Music", "Музыка"),
        new(TextKeys.SettingsEffectsVolume, "Effects", "Эффекты"),
        new(TextKeys.SettingsPercent, "{0}%", "{0} %"),

        new(TextKeys.SettingsLanguage, "Language", "Язык"),
        new(TextKeys.SettingsLanguageSystem, "As the system", "Как в системе"),
        // each language is named in itself, so it can be found whichever one is shown
        new(TextKeys.SettingsLanguageEnglish, "English", "English"),
        new(TextKeys.SettingsLanguageRussian, "Русский", "Русский"),

        new(TextKeys.SettingsDisplay, "Display", "Экран"),
        new(TextKeys.SettingsWindowMode, "Window", "Окно"),
        new(TextKeys.SettingsWindowed, "Windowed", "В окне"),
        new(TextKeys.SettingsBorderless, "Borderless", "Без рамки"),
        new(TextKeys.SettingsFullscreen, "Full screen", "Полный экран"),
        new(TextKeys.SettingsFullscreenHint, "F11 or Alt+Enter switches to and from full screen.", "F11 или Alt+Enter — в полный экран и обратно."),
        new(TextKeys.SettingsVsync, "Vertical sync", "Синхронизация V-Sync"),
        new(TextKeys.SettingsFrameCap, "Frame rate limit", "Предел частоты кадров"),
        new(TextKeys.SettingsFramesPerSecond, "{0} fps", "{0} к/с"),
        new(TextKeys.SettingsUnlimited, "None", "Нет"),
        new(TextKeys.SettingsAntiAliasing, "Anti-aliasing", "Сглаживание"),
        new(TextKeys.SettingsNextStart, "Anti-aliasing applies at the next start.", "Сглаживание вступит в силу при следующем запуске."),
        new(TextKeys.SettingsOn, "On", "Вкл."),
        new(TextKeys.SettingsOff, "Off", "Выкл."),

        new(TextKeys.SettingsControls, "Controls", "Управление"),
        new(TextKeys.SettingsControlMode, "Camera", "Камера"),
        new(TextKeys.SettingsFreeCam, "Free", "Свободная"),
        new(TextKeys.SettingsFreeCamHint, "Looking around orbits the view; walking brings it back behind the hedgehog.", "Обзор вращает камеру вокруг ёжика; при ходьбе она возвращается за спину."),
        new(TextKeys.SettingsCameraRotatePlayer, "Turns the hedgehog", "Поворачивает ёжика"),
        new(TextKeys.SettingsCameraRotatePlayerHint, "Looking left or right turns the hedgehog; the view stays behind it.", "Обзор влево и вправо поворачивает ёжика; камера остаётся за спиной."),
        new(TextKeys.SettingsOnScreenControls, "On-screen buttons", "Экранные кнопки"),
        new(TextKeys.SettingsAutomatic, "Automatic", "Автоматически"),
        new(TextKeys.SettingsAlways, "Always", "Всегда"),
        new(TextKeys.SettingsNever, "Never", "Никогда"),
        new(TextKeys.SettingsControlsPanel, "Controls panel", "Панель подсказок"),
        new(TextKeys.SettingsMouseSensitivity, "Mouse sensitivity", "Чувствительность мыши"),
        new(TextKeys.SettingsStickSensitivity, "Stick sensitivity", "Чувствительность стика"),
        new(TextKeys.SettingsSensitivityValue, "{0:0.0}×", "{0:0.0}×"),
        new(TextKeys.SettingsInvertMouse, "Invert mouse", "Инверсия мыши"),
        new(TextKeys.SettingsInvertStick, "Invert stick", "Инверсия стика"),
        new(TextKeys.SettingsKeyBindings, "Key bindings…", "Назначение клавиш…"),
        new(TextKeys.SettingsBack, "Back", "Назад"),

        new(TextKeys.SettingsBindingsTitle, "Key bindings", "Назначение клавиш"),
        new(TextKeys.SettingsAction, "Action", "Действие"),
        new(TextKeys.SettingsKeys, "Keys", "Клавиши"),
        new(TextKeys.SettingsPad, "Gamepad", "Геймпад"),
        new(TextKeys.SettingsLeftStick, "Left stick", "Левый стик"),
        new(TextKeys.SettingsPressKey, "Press a key… (Escape or a gamepad button cancels)", "Нажмите клавишу… (Escape или кнопка геймпада — отмена)"),
        new(TextKeys.SettingsPressPadButton, "Press a gamepad button… (Escape cancels)", "Нажмите кнопку геймпада… (Escape — отмена)"),
        new(TextKeys.SettingsTaken, "{0} was taken from “{1}”.", "{0} больше не назначена на «{1}»."),
        new(TextKeys.SettingsResetBindings, "Reset to defaults", "По умолчанию"),

        new(TextKeys.SettingsActionForward, "Walk forward", "Идти вперёд"),
        new(TextKeys.SettingsActionBack, "Walk back", "Идти назад"),
        new(TextKeys.SettingsActionLeft, "Turn left", "Повернуть налево"),
        new(TextKeys.SettingsActionRight, "Turn right", "Повернуть направо"),
        new(TextKeys.SettingsActionJump, "Jump", "Прыжок"),
        new(TextKeys.SettingsActionAttack, "Bite", "Укусить"),
        new(TextKeys.SettingsActionDig, "Dig", "Копать"),
        new(TextKeys.SettingsActionTake, "Take", "Взять"),
        new(TextKeys.SettingsActionThrow, "Throw", "Бросить"),
        new(TextKeys.SettingsActionRestore, "Restore health", "Вернуть здоровье"),
        new(TextKeys.SettingsActionHints, "Show or hide the hints", "Показать или скрыть подсказки"),
        new(TextKeys.SettingsActionSubmit, "Confirm (menus)", "Подтвердить (в меню)"),
        new(TextKeys.SettingsActionCancel, "Back (menus)", "Назад (в меню)"),
        new(TextKeys.SettingsAccessibility, "Accessibility…", "Доступность…"),
        new(TextKeys.SettingsAccessibilityTitle, "Accessibility and comfort", "Доступность и комфорт"),
        new(TextKeys.SettingsInterfaceScale, "Interface scale", "Масштаб интерфейса"),
        new(TextKeys.SettingsInterfaceScaleHint, "A screen that cannot fit grows only as far as the window allows.", "Экран, который не помещается, растёт лишь до размеров окна."),
        new(TextKeys.SettingsCaptions, "Sound captions", "Субтитры звуков"),
        new(TextKeys.SettingsColourBlindPalette, "Colour-blind palette", "Палитра для дальтоников"),
        new(TextKeys.SettingsFlashesAndShake, "Flashes and shake", "Вспышки и тряска"),
        new(TextKeys.SettingsFull, "Full", "Полностью"),
        new(TextKeys.SettingsReduced, "Reduced", "Слабее"),
    ];
}
