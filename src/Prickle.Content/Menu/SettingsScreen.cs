using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.Settings;

namespace Prickle.Content.Menu;

/// <summary>
/// The settings screen of the menu: every setting, each taking effect at once. Sound, language and
/// display on the left, controls on the right, Back under them; "Key bindings…" swaps the columns
/// for the bindings panel, "Accessibility…" beside Back for the accessibility and comfort panel.
/// Two columns fit 1280×720 and 800×600 without scrolling: the rows stretch with the window's
/// width, and the screen's height is planned for the reference 720.
/// </summary>
public static class SettingsScreen
{
    /// <summary>Room left above the columns for the menu's own title of the screen.</summary>
    public const float TitleRoom = 110f;

    /// <summary>Room under the columns for Back.</summary>
    public const float FooterRoom = 90f;

    private const float Gutter = 30f;

    // beside Back, to its right: the columns are full
    private const float AccessibilityOffset = 290f;

    /// <param name="screen">The screen's object, shown and hidden by the menu.</param>
    /// <param name="back">Returns to the screen the settings were opened from.</param>
    public static void Build(GameObject screen, Action back)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(back);
        var page = UiKit.Element(screen, "SettingsPage", RectLayout.Stretch());
        var content = UiKit.Element(page, "Content", Content());
        var left = Column(content, "General", 0f, 0.5f);
        var right = Column(content, "Controls", 0.5f, 1f);
        General(new SettingsRows(left));
        var openBindings = Controls(new SettingsRows(right));
        var backButton = UiKit.LocalizedButton(page, "Back", Footer(), TextKeys.SettingsBack, UiKit.Berry, Color.White, 26f);
        backButton.HighlightedColor = SettingsRows.Focus;
        backButton.OnClick += back;

        var ui = screen.Engine.GetSystem<UiSystem>();
        var bindings = SettingsBindingsPanel.Build(screen, () =>
        {
            page.SetActive(true);
            KeepFocus(ui, openBindings);
        });
        openBindings.OnClick += () =>
        {
            page.SetActive(false);
            bindings.SetActive(true);
            KeepFocus(ui, bindings.GetComponentInChildren<BindingSlot>()?.button);
        };
        bindings.SetActive(false);

        var openAccessibility = UiKit.LocalizedButton(page, "AccessibilityButton", Footer(AccessibilityOffset), TextKeys.SettingsAccessibility, UiKit.Bark, Color.White, 22f);
        openAccessibility.HighlightedColor = SettingsRows.Focus;
        var (accessibility, firstRow) = SettingsAccessibilityPanel.Build(screen, () =>
        {
            page.SetActive(true);
            KeepFocus(ui, openAccessibility);
        });
        openAccessibility.OnClick += () =>
        {
            page.SetActive(false);
            accessibility.SetActive(true);
            KeepFocus(ui, firstRow);
        };
        accessibility.SetActive(false);
        screen.AddComponent(new SettingsPages { page = page, bindings = bindings, accessibility = accessibility });
    }

    /// <summary>The Back button's place: centred under the content.</summary>
    internal static RectLayout Footer(float offset = 0f) =>
        RectLayout.Anchored(new Vector2(0.5f, 1f), new Vector2(260, 60), new Vector2(offset, -18)) with { Pivot = new Vector2(0.5f, 1f) };

    /// <summary>The area under the title and above the footer, inset from the sides.</summary>
    internal static RectLayout Content() => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        Pivot = Vector2.Zero,
        SizeDelta = new Vector2(-2 * Gutter, -TitleRoom - FooterRoom),
        AnchoredPosition = new Vector2(Gutter, TitleRoom),
    };

    // a player on keys or a pad keeps a focus when the page changes under it; the mouse gets none
    internal static void KeepFocus(UiSystem ui, Selectable? next)
    {
        if (ui.Focused is not null) ui.SetFocus(next);
    }

    private static GameObject Column(GameObject content, string name, float from, float to)
    {
        var column = UiKit.Element(content, name, new RectLayout
        {
            AnchorMin = new Vector2(from, 0),
            AnchorMax = new Vector2(to, 1),
            SizeDelta = new Vector2(-Gutter, 0),
        });
        column.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(560, 500), 28, UiKit.Cream, UiKit.Bark, 3f) });
        // the rows fill the column's height to a few pixels, so the panel's border keeps a narrower margin above and below
        return UiKit.Element(column, "Rows", RectLayout.Stretch(16f) with { SizeDelta = new Vector2(-32f, -16f) });
    }

    private static void General(SettingsRows rows)
    {
        rows.Heading(TextKeys.SettingsSound);
        Volume(rows, TextKeys.SettingsMasterVolume, d => d.masterVolume, (d, v) => d.masterVolume = v);
        Volume(rows, TextKeys.SettingsMusicVolume, d => d.musicVolume, (d, v) => d.musicVolume = v);
        Volume(rows, TextKeys.SettingsEffectsVolume, d => d.effectsVolume, (d, v) => d.effectsVolume = v);

        rows.Heading(TextKeys.SettingsLanguage);
        string?[] languages = [null, Localization.English, Localization.Russian];
        rows.Choice(TextKeys.SettingsLanguage,
            [TextKeys.SettingsLanguageSystem, TextKeys.SettingsLanguageEnglish, TextKeys.SettingsLanguageRussian],
            d => Math.Max(0, Array.IndexOf(languages, d.language)), (d, i) => d.language = languages[i]);

        rows.Heading(TextKeys.SettingsDisplay);
        WindowMode[] modes = [WindowMode.Windowed, WindowMode.Borderless, WindowMode.Fullscreen];
        rows.Choice(TextKeys.SettingsWindowMode, [TextKeys.SettingsWindowed, TextKeys.SettingsBorderless, TextKeys.SettingsFullscreen],
            d => Array.IndexOf(modes, d.windowMode), (d, i) => DisplaySettings.ChooseMode(d, modes[i]));
        rows.Note(TextKeys.SettingsFullscreenHint);
        rows.Toggle(TextKeys.SettingsVsync, d => d.vsync, (d, on) => d.vsync = on);
        var caps = SettingsData.FrameCaps;
        rows.Choice(TextKeys.SettingsFrameCap, caps.Length, d => Math.Max(0, Array.IndexOf(caps, d.frameCap)), (d, i) => d.frameCap = caps[i],
            (l, i) => caps[i] == 0 ? l.Get(TextKeys.SettingsUnlimited) : l.Format(TextKeys.SettingsFramesPerSecond, caps[i]));
        rows.Toggle(TextKeys.SettingsAntiAliasing, d => d.antiAliasing, (d, on) => d.antiAliasing = on);
        rows.Note(TextKeys.SettingsNextStart);
    }

    private static Button Controls(SettingsRows rows)
    {
        rows.Heading(TextKeys.SettingsControls);
        TypeOfContoll[] modes = [TypeOfContoll.FreeCam, TypeOfContoll.CameraRotatePlayer];
        string[] hints = [TextKeys.SettingsFreeCamHint, TextKeys.SettingsCameraRotatePlayerHint];
        rows.Choice(TextKeys.SettingsControlMode, [TextKeys.SettingsFreeCam, TextKeys.SettingsCameraRotatePlayer],
            d => Array.IndexOf(modes, d.currentTypeOfControll), (d, i) => d.currentTypeOfControll = modes[i]);
        rows.Shown("ControlModeHint", modes.Length, d => Array.IndexOf(modes, d.currentTypeOfControll), (l, i) => l.Get(hints[i]), 40f);
        OnScreenControls[] shown = [OnScreenControls.Automatic, OnScreenControls.Always, OnScreenControls.Never];
        rows.Choice(TextKeys.SettingsOnScreenControls, [TextKeys.SettingsAutomatic, TextKeys.SettingsAlways, TextKeys.SettingsNever],
            d => Array.IndexOf(shown, d.onScreenControls), (d, i) => d.onScreenControls = shown[i]);
        rows.Toggle(TextKeys.SettingsControlsPanel, d => d.showControlsPanel, (d, on) => d.showControlsPanel = on);
        Sensitivity(rows, TextKeys.SettingsMouseSensitivity, d => d.mouseSensitivity, (d, v) => d.mouseSensitivity = v);
        rows.Toggle(TextKeys.SettingsInvertMouse, d => d.invertMouse, (d, on) => d.invertMouse = on);
        Sensitivity(rows, TextKeys.SettingsStickSensitivity, d => d.stickSensitivity, (d, v) => d.stickSensitivity = v);
        rows.Toggle(TextKeys.SettingsInvertStick, d => d.invertStick, (d, on) => d.invertStick = on);
        rows.Toggle(TextKeys.SettingsClimbing, d => d.climbing, (d, on) => d.climbing = on);
        return rows.Button(TextKeys.SettingsKeyBindings, UiKit.Bark);
    }

    // volumes in whole percent, five at a press
    private static void Volume(SettingsRows rows, string key, Func<SettingsData, float> get, Action<SettingsData, float> set) =>
        rows.Slider(key, 0, 100, 5, d => MathF.Round(get(d) * 100f), (d, v) => set(d, v / 100f), (l, v) => l.Format(TextKeys.SettingsPercent, (int)v));

    // sensitivities in tenths
    private static void Sensitivity(SettingsRows rows, string key, Func<SettingsData, float> get, Action<SettingsData, float> set) =>
        rows.Slider(key, (int)MathF.Round(SettingsData.MinSensitivity * 10f), (int)MathF.Round(SettingsData.MaxSensitivity * 10f), 1,
            d => MathF.Round(get(d) * 10f), (d, v) => set(d, v / 10f), (l, v) => l.Format(TextKeys.SettingsSensitivityValue, v / 10f));
}
