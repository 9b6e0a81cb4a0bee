using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.Settings;
using Prickle.Game.UI;

namespace Prickle.Content.Menu;

/// <summary>
/// The key bindings panel: every action with two keys and two pad buttons (the walking directions
/// go with the left stick), a line that says which action lost a key, "Reset to defaults" and Back.
/// Choosing a slot shows the prompt over the panel until a key or pad button answers it.
/// </summary>
internal static class SettingsBindingsPanel
{
    private const float RowHeight = 32f;
    private const float TextSize = 19f;

    // how much of the top row the title takes; the notice of a key taken from another action has the rest
    private const float TitleShare = 0.4f;

    // where each column starts and ends across the panel: the action, two keys, two pad buttons
    private static readonly (float From, float To)[] Columns = [(0f, 0.34f), (0.35f, 0.51f), (0.52f, 0.68f), (0.69f, 0.84f), (0.85f, 1f)];

    /// <param name="closed">Shows what the panel was opened from, once its Back has hidden it.</param>
    public static GameObject Build(GameObject screen, Action closed)
    {
        var panel = UiKit.Element(screen, "KeyBindings", RectLayout.Stretch());
        var area = UiKit.Element(panel, "Area", SettingsScreen.Content());
        area.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(1100, 500), 28, UiKit.Cream, UiKit.Bark, 3f) });
        var rows = UiKit.Element(area, "Rows", RectLayout.Stretch(16f));
        var capture = panel.AddComponent(new KeyCapture());

        UiKit.LocalizedText(rows, "Title", Part(Row(0, 36), 0f, TitleShare), TextKeys.SettingsBindingsTitle, 26f, UiKit.Bark, TextAlignment.MiddleLeft);
        var header = UiKit.Element(rows, "Header", Row(36, RowHeight));
        UiKit.LocalizedText(header, "Action", Cell(0, 0), TextKeys.SettingsAction, TextSize, UiKit.Bark, TextAlignment.MiddleLeft);
        UiKit.LocalizedText(header, "Keys", Cell(1, 2), TextKeys.SettingsKeys, TextSize, UiKit.Bark);
        UiKit.LocalizedText(header, "Pad", Cell(3, 4), TextKeys.SettingsPad, TextSize, UiKit.Bark);

        var y = 36f + RowHeight;
        foreach (var action in BindableAction.All)
        {
            var row = UiKit.Element(rows, action.Id, Row(y, RowHeight));
            UiKit.LocalizedText(row, "Name", Cell(0, 0), action.TextKey, TextSize, UiKit.Ink, TextAlignment.MiddleLeft);
            for (var slot = 0; slot < BindableAction.KeySlots; slot++)
                Slot(row, $"Key{slot}", 1 + slot, action, pad: false, slot, capture);
            if (action.IsAxis)
            {
                UiKit.LocalizedText(row, "Stick", Cell(3, 4), TextKeys.SettingsLeftStick, TextSize, UiKit.Ink * 0.75f);
            }
            else
            {
                for (var slot = 0; slot < BindableAction.PadSlots; slot++)
                    Slot(row, $"Pad{slot}", 3 + slot, action, pad: true, slot, capture);
            }
            y += RowHeight;
        }
        // beside the title: under the last row it would run past the panel's border
        capture.notice = UiKit.Text(rows, "Notice", Part(Row(0, 36), TitleShare, 1f), "", TextSize, UiKit.Berry, TextAlignment.MiddleRight);

        var reset = UiKit.LocalizedButton(panel, "Reset", SettingsScreen.Footer(-150), TextKeys.SettingsResetBindings, UiKit.Bark, Color.White, 24f);
        reset.HighlightedColor = SettingsRows.Focus;
        reset.OnClick += () =>
        {
            panel.Engine.GetSystem<ControlSettings>().ResetBindings();
            capture.ClearNotice();
        };
        var back = UiKit.LocalizedButton(panel, "Back", SettingsScreen.Footer(150), TextKeys.SettingsBack, UiKit.Berry, Color.White, 26f);
        back.HighlightedColor = SettingsRows.Focus;
        back.OnClick += () =>
        {
            panel.SetActive(false);
            closed();
        };
        // Escape or the pad's B goes back to the settings' page, as Back does, not out of the settings
        panel.AddComponent(new LevelOverlay { close = back.Click });

        Prompt(panel, capture);
        return panel;
    }

    /// <summary>
    /// The slot is 4 smaller than its cell each way, so neighbours don't touch: 28 high in a 32
    /// row, as its face is painted.
    /// </summary>
    private static void Slot(GameObject row, string name, int column, BindableAction action, bool pad, int slot, KeyCapture capture)
    {
        var obj = UiKit.Element(row, name, Cell(column, column) with { SizeDelta = new Vector2(-4, -4) });
        var face = obj.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(170, RowHeight - 4), 12, UiKit.Key, UiKit.Bark, 2f) });
        var button = obj.AddComponent(new Button { TargetGraphic = face, HighlightedColor = SettingsRows.Focus });
        var label = UiKit.Text(obj, "Shown", RectLayout.Stretch(), "", TextSize, UiKit.Ink);
        // SettingsScreen focuses the button of the first BindingSlot it finds under the panel, so
        // the button must be set here.
        button.GameObject.AddComponent(new BindingSlot { action = action, pad = pad, slot = slot, button = button, label = label, capture = capture });
    }

    // a click beside the prompt cancels, as Escape does
    private static void Prompt(GameObject panel, KeyCapture capture)
    {
        var prompt = UiKit.Element(panel, "Prompt", RectLayout.Stretch());
        var backdrop = prompt.AddComponent(new Image { Color = Color.Black.WithAlpha(0.45f) });
        // The whole backdrop is the button; its white highlight replaces the green focus tint used
        // elsewhere.
        prompt.AddComponent(new Button { TargetGraphic = backdrop, HighlightedColor = Color.White }).OnClick += capture.Cancel;
        var box = UiKit.Picture(prompt, "Box", new RectLayout { SizeDelta = new Vector2(640, 120) }, UiKit.Panel(new Vector2(640, 120), 28, UiKit.Cream, UiKit.Bark, 4f), Color.White);
        var text = UiKit.LocalizedText(box.GameObject, "Text", RectLayout.Stretch(20f), TextKeys.SettingsPressKey, 26f, UiKit.Ink);
        capture.prompt = prompt;
        capture.promptText = text.GameObject.GetComponent<LocalizedText>();
        prompt.SetActive(false);
    }

    /// <summary>
    /// Anchored to the parent's top edge at full width, with y growing downwards.
    /// </summary>
    private static RectLayout Row(float y, float height) => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = new Vector2(1, 0),
        Pivot = Vector2.Zero,
        SizeDelta = new Vector2(0, height),
        AnchoredPosition = new Vector2(0, y),
    };

    private static RectLayout Part(RectLayout row, float from, float to)
    {
        row.AnchorMin = new Vector2(from, row.AnchorMin.Y);
        row.AnchorMax = new Vector2(to, row.AnchorMax.Y);
        return row;
    }

    /// <summary>
    /// Spans from the start of one column to the end of another, gap included: Cell(3, 4) runs from
    /// 0.69 to 1 of the row's width.
    /// </summary>
    private static RectLayout Cell(int first, int last) => new()
    {
        AnchorMin = new Vector2(Columns[first].From, 0),
        AnchorMax = new Vector2(Columns[last].To, 1),
        SizeDelta = Vector2.Zero,
    };
}
