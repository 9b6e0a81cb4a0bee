using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Settings;
using Prickle.Game.UI;

namespace Prickle.Content.Menu;

/// <summary>
/// The accessibility and comfort panel of the settings: the interface scale, sound captions, the
/// colour-blind palette of the HUD bars, how strongly the screen flashes and shakes, whether the
/// right mouse button is held or toggled to look around, how the meadow's day passes, whether its
/// weather changes, and how bright its night stays at least. Each takes
/// effect at once, as every setting does.
/// </summary>
internal static class SettingsAccessibilityPanel
{
    // the heading, eight rows and the scale's note, with the rows' inset
    private static readonly Vector2 CardSize = new(620, 36 + 8 * SettingsRows.RowHeight + 40 + 32);

    private static readonly FlashesAndShake[] Flashes = [FlashesAndShake.Full, FlashesAndShake.Reduced, FlashesAndShake.Off];

    /// <param name="closed">Shows what the panel was opened from, once its Back has hidden it.</param>
    public static (GameObject Panel, Selectable First) Build(GameObject screen, Action closed)
    {
        var panel = UiKit.Element(screen, "Accessibility", RectLayout.Stretch());
        var area = UiKit.Element(panel, "Area", SettingsScreen.Content());
        // one column, centred: a stepper across the whole content would be a long way to read across
        var card = UiKit.Element(area, "Card", RectLayout.Anchored(new Vector2(0.5f, 0), CardSize));
        card.AddComponent(new Image { Sprite = UiKit.Panel(CardSize, 28, UiKit.Cream, UiKit.Bark, 3f) });
        var rows = new SettingsRows(UiKit.Element(card, "Rows", RectLayout.Stretch(16f)));

        rows.Heading(TextKeys.SettingsAccessibilityTitle);
        var scales = SettingsData.InterfaceScales;
        var first = rows.Choice(TextKeys.SettingsInterfaceScale, scales.Length, d => Math.Max(0, Array.IndexOf(scales, d.interfaceScale)),
            (d, i) => d.interfaceScale = scales[i], (l, i) => l.Format(TextKeys.SettingsPercent, scales[i]));
        rows.Note(TextKeys.SettingsInterfaceScaleHint, 40f);
        rows.Toggle(TextKeys.SettingsCaptions, d => d.captions, (d, on) => d.captions = on);
        rows.Toggle(TextKeys.SettingsColourBlindPalette, d => d.colourBlindPalette, (d, on) => d.colourBlindPalette = on);
        rows.Choice(TextKeys.SettingsFlashesAndShake, [TextKeys.SettingsFull, TextKeys.SettingsReduced, TextKeys.SettingsOff],
            d => Array.IndexOf(Flashes, d.flashesAndShake), (d, i) => d.flashesAndShake = Flashes[i]);
        rows.Choice(TextKeys.SettingsMouseLook, [TextKeys.SettingsHold, TextKeys.SettingsToggle], d => d.toggleLook ? 1 : 0, (d, i) => d.toggleLook = i == 1);
        rows.Choice(TextKeys.SettingsDayCycle, [TextKeys.SettingsDayCycleCycle, TextKeys.SettingsDayCycleClock, TextKeys.SettingsDayCycleAlwaysDay],
            d => (int)d.dayCycle, (d, i) => d.dayCycle = (DayCycleMode)i);
        rows.Toggle(TextKeys.SettingsWeather, d => d.weather, (d, on) => d.weather = on);
        rows.Choice(TextKeys.SettingsNightBrightness, [TextKeys.SettingsStandard, TextKeys.SettingsBrighter, TextKeys.SettingsBrightest],
            d => (int)d.nightBrightness, (d, i) => d.nightBrightness = (NightBrightness)i);

        var back = UiKit.LocalizedButton(panel, "Back", SettingsScreen.Footer(), TextKeys.SettingsBack, UiKit.Berry, Color.White, 26f);
        back.HighlightedColor = SettingsRows.Focus;
        back.OnClick += () =>
        {
            panel.SetActive(false);
            closed();
        };
        // Escape or the pad's B goes back to the settings' page, as Back does, not out of the settings
        panel.AddComponent(new LevelOverlay { close = back.Click });
        return (panel, first);
    }
}
