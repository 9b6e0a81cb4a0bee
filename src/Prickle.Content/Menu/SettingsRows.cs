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
/// A column of the settings screen, filled from the top: headings, "◀ value ▶" choices, sliders
/// with their value, and small notes. Rows stretch with the column, so the screen narrows with the
/// window instead of running off it.
/// </summary>
internal sealed class SettingsRows(GameObject column)
{
    public const float RowHeight = 42f;
    public const float HeadingHeight = 36f;
    public const float TextSize = 21f;

    // a little smaller than the controls' text, so a long Russian name wraps into two lines within its row
    private const float LabelSize = 19f;

    /// <summary>The tint of the element holding the keyboard or pad focus: plain to see on cream.</summary>
    public static readonly Color Focus = Color.FromHex("#b8e08f");

    private static readonly Color Track = Color.FromHex("#e2c99a");
    private float _y;

    public void Heading(string key)
    {
        UiKit.LocalizedText(column, key, Row(HeadingHeight), key, 26f, UiKit.Bark, TextAlignment.MiddleLeft);
        _y += HeadingHeight;
    }

    public void Note(string key, float height = 22f)
    {
        UiKit.LocalizedText(column, key, Indented(Row(height)), key, 16f, UiKit.Ink * 0.8f, TextAlignment.UpperLeft);
        _y += height;
    }

    /// <summary>A line of text that a <see cref="SettingsChoice"/> without a stepper keeps up to date.</summary>
    public SettingsChoice Shown(string name, int count, Func<SettingsData, int> current, Func<Localization, int, string> describe, float height)
    {
        var label = UiKit.Text(column, name, Indented(Row(height)), "", 16f, UiKit.Ink * 0.8f, TextAlignment.UpperLeft);
        _y += height;
        return label.GameObject.AddComponent(new SettingsChoice { value = label, count = count, current = current, describe = describe });
    }

    /// <summary>A setting with <paramref name="choices"/>, stepped through by its stepper.</summary>
    public Stepper Choice(string key, string[] choices, Func<SettingsData, int> current, Action<SettingsData, int> choose) =>
        Choice(key, choices.Length, current, choose, (l, i) => l.Get(choices[i]));

    public Stepper Choice(string key, int count, Func<SettingsData, int> current, Action<SettingsData, int> choose, Func<Localization, int, string> describe)
    {
        var row = NextRow(key);
        var obj = UiKit.Element(row, "Stepper", new RectLayout { AnchorMin = new Vector2(0.5f, 0), AnchorMax = Vector2.One, SizeDelta = new Vector2(0, -6) });
        var face = obj.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(260, RowHeight - 6), 14, UiKit.Key, UiKit.Bark, 2f) });
        var stepper = obj.AddComponent(new Stepper { TargetGraphic = face, HighlightedColor = Focus });
        UiKit.Text(obj, "Back", RectLayout.Anchored(new Vector2(0, 0.5f), new Vector2(30, RowHeight - 6), new Vector2(6, 0)), "◀", 18f, UiKit.Bark);
        UiKit.Text(obj, "On", RectLayout.Anchored(new Vector2(1, 0.5f), new Vector2(30, RowHeight - 6), new Vector2(-6, 0)), "▶", 18f, UiKit.Bark);
        var value = UiKit.Text(obj, "Value", RectLayout.Stretch() with { SizeDelta = new Vector2(-76, 0) }, "", TextSize, UiKit.Ink);
        obj.AddComponent(new SettingsChoice { stepper = stepper, value = value, count = count, current = current, choose = choose, describe = describe });
        return stepper;
    }

    /// <summary>An on / off setting: a stepper of two.</summary>
    public Stepper Toggle(string key, Func<SettingsData, bool> current, Action<SettingsData, bool> choose) =>
        Choice(key, [TextKeys.SettingsOff, TextKeys.SettingsOn], d => current(d) ? 1 : 0, (d, i) => choose(d, i == 1));

    /// <summary>A slider from <paramref name="min"/> to <paramref name="max"/> in whole steps, its value shown beside it.</summary>
    public Slider Slider(string key, int min, int max, int step, Func<SettingsData, float> current, Action<SettingsData, float> choose, Func<Localization, float, string> describe)
    {
        var row = NextRow(key);
        var place = new RectLayout { AnchorMin = new Vector2(0.5f, 0.5f), AnchorMax = new Vector2(0.84f, 0.5f), SizeDelta = new Vector2(0, 20) };
        // a slider's own face is mostly fill: the focus shows as a glow round it instead
        var glow = UiKit.Picture(row, "Glow", place with { SizeDelta = new Vector2(16, 36) }, UiKit.Panel(new Vector2(216, 36), 16, Focus, Focus, 1f), Color.White);
        glow.RaycastTarget = false;
        var obj = UiKit.Element(row, "Slider", place);
        obj.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(200, 20), 10, Track, UiKit.Bark, 2f) });
        var fill = UiKit.Picture(obj, "Fill", RectLayout.Stretch(), UiKit.Panel(new Vector2(200, 20), 10, UiKit.Leaf, UiKit.Bark, 2f), Color.White);
        fill.RaycastTarget = false;
        var handle = UiKit.Picture(obj, "Handle", new RectLayout { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f), SizeDelta = new Vector2(16, 32) },
            UiKit.Panel(new Vector2(16, 32), 6, UiKit.Cream, UiKit.Bark, 2f), Color.White);
        handle.RaycastTarget = false;
        var slider = obj.AddComponent(new Slider
        {
            MinValue = min,
            MaxValue = max,
            WholeNumbers = true,
            Step = step,
            TargetGraphic = glow,
            NormalColor = Color.Clear,
            HighlightedColor = Color.White,
            PressedColor = Color.White,
            DisabledColor = Color.Clear,
            FillRect = fill.GameObject.GetComponent<RectTransform>(),
            HandleRect = handle.GameObject.GetComponent<RectTransform>(),
        });
        var value = UiKit.Text(row, "Value", new RectLayout { AnchorMin = new Vector2(0.86f, 0), AnchorMax = Vector2.One, SizeDelta = Vector2.Zero }, "", TextSize, UiKit.Ink, TextAlignment.MiddleRight);
        obj.AddComponent(new SettingsSlider { slider = slider, value = value, current = current, choose = choose, describe = describe });
        return slider;
    }

    /// <summary>A button across the column, after a little room.</summary>
    public Button Button(string key, Color face, float height = 48f)
    {
        _y += 10f;
        var obj = UiKit.Element(column, key, Row(height));
        // the face is painted for the column's usual width: a stretched row has no size of its own
        var image = obj.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(540, height), 22, face, face * 0.75f, 3f) });
        var button = obj.AddComponent(new Button { TargetGraphic = image, HighlightedColor = Focus });
        UiKit.LocalizedText(obj, "Caption", RectLayout.Stretch(), key, 24f, Color.White);
        _y += height;
        return button;
    }

    private GameObject NextRow(string key)
    {
        var row = UiKit.Element(column, key, Row(RowHeight));
        UiKit.LocalizedText(row, "Label", new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0.49f, 1), SizeDelta = Vector2.Zero }, key, LabelSize, UiKit.Ink, TextAlignment.MiddleLeft);
        _y += RowHeight;
        return row;
    }

    private RectLayout Row(float height) => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = new Vector2(1, 0),
        Pivot = Vector2.Zero,
        SizeDelta = new Vector2(0, height),
        AnchoredPosition = new Vector2(0, _y),
    };

    private static RectLayout Indented(RectLayout row) => row with { SizeDelta = row.SizeDelta - new Vector2(12, 0), AnchoredPosition = row.AnchoredPosition + new Vector2(12, 0) };
}
