using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Player;

namespace Prickle.Content.Interface;

/// <summary>
/// The developers' panel of the meadow, hidden until F3: a column of rows, each a name and its
/// value, that grows as rows are added. It opens with the hedgehog's mover, the surface walk's
/// three tunables as steppers and the button that switches movers; more rows go under them.
/// </summary>
public sealed class DebugOverlay
{
    public const float Width = 380f;
    public const float RowHeight = 30f;
    private const float Top = 40f;
    private const float Bottom = 12f;
    private static readonly Color ValueColour = Color.FromHex("#2f5f1f");
    private static readonly Color Focus = Color.FromHex("#b8e08f");

    private readonly RectTransform frame;
    private float _y = Top;

    private DebugOverlay(GameObject panel)
    {
        Panel = panel;
        frame = panel.GetComponent<RectTransform>()!;
    }

    /// <summary>The panel itself, shown and hidden by the key.</summary>
    public GameObject Panel { get; }

    public static DebugOverlay Build(Scene scene, PlayerMovement surfaceMovement)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(surfaceMovement);
        var root = scene.CreateObject("DebugHUD");
        // over the level's HUD, under its dialogs
        root.AddComponent(new Canvas { SortingOrder = 6, InLayout = false });
        var panel = UiKit.Element(root, "DebugPanel", RectLayout.Anchored(new Vector2(0.5f, 0), new Vector2(Width, Top + Bottom), new Vector2(0, 90)));
        panel.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(Width, 260), 14, UiKit.Cream.WithAlpha(0.93f), UiKit.Bark, 2f) });
        UiKit.LocalizedText(panel, "Title", RectLayout.Anchored(Vector2.Zero, new Vector2(Width - 28, 26), new Vector2(14, 8)), TextKeys.SettingsDebugTitle, 18, UiKit.Ink, TextAlignment.MiddleLeft);
        var overlay = new DebugOverlay(panel);
        var mover = overlay.Row(TextKeys.SettingsDebugMover);
        var first = overlay.Tunable(TextKeys.SettingsDebugSpeed);
        var second = overlay.Tunable(TextKeys.SettingsDebugTurn);
        var third = overlay.Tunable(TextKeys.SettingsDebugGravity);
        var button = overlay.Button(TextKeys.SettingsDebugSwitch);
        root.AddComponent(new DebugPanel
        {
            inputFirst = first,
            inputSecond = second,
            inputThird = third,
            surfaceMovement = surfaceMovement,
            panel = panel,
            moverValue = mover,
            switchButton = button,
        });
        return overlay;
    }

    /// <summary>A row with a name and the label that shows its value, under the rows so far.</summary>
    public Label Row(string key)
    {
        Name(key);
        var value = UiKit.Text(Panel, key + " value", RectLayout.Anchored(Vector2.Zero, new Vector2(Width / 2 - 14, RowHeight - 4), new Vector2(Width / 2, _y)), "", 16, ValueColour, TextAlignment.MiddleRight);
        Grow();
        return value;
    }

    /// <summary>A row whose value steps down and up ("◀ value ▶"), focusable with Tab.</summary>
    private GameObject Tunable(string key)
    {
        Name(key);
        var input = UiKit.Element(Panel, key + " input", RectLayout.Anchored(Vector2.Zero, new Vector2(Width / 2 - 14, RowHeight - 4), new Vector2(Width / 2, _y)));
        var face = input.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(Width / 2 - 14, RowHeight - 4), 10, UiKit.Key, UiKit.Bark, 2f) });
        input.AddComponent(new Stepper { TargetGraphic = face, HighlightedColor = Focus });
        UiKit.Text(input, "Back", RectLayout.Anchored(new Vector2(0, 0.5f), new Vector2(24, RowHeight - 4), new Vector2(4, 0)), "◀", 14, UiKit.Bark);
        UiKit.Text(input, "On", RectLayout.Anchored(new Vector2(1, 0.5f), new Vector2(24, RowHeight - 4), new Vector2(-4, 0)), "▶", 14, UiKit.Bark);
        UiKit.Text(input, DebugPanel.ValueName, RectLayout.Stretch() with { SizeDelta = new Vector2(-56, 0) }, "", 16, ValueColour);
        Grow();
        return input;
    }

    private Button Button(string key)
    {
        _y += 6f;
        var button = UiKit.LocalizedButton(Panel, "Switch", RectLayout.Anchored(Vector2.Zero, new Vector2(Width - 28, RowHeight + 4), new Vector2(14, _y)), key, UiKit.Bark, Color.White, 17f);
        button.HighlightedColor = Focus;
        _y += RowHeight + 4;
        frame.SizeDelta = new Vector2(Width, _y + Bottom);
        return button;
    }

    private void Name(string key) =>
        UiKit.LocalizedText(Panel, key, RectLayout.Anchored(Vector2.Zero, new Vector2(Width / 2 - 20, RowHeight - 4), new Vector2(14, _y)), key, 16, UiKit.Ink, TextAlignment.MiddleLeft);

    private void Grow()
    {
        _y += RowHeight;
        frame.SizeDelta = new Vector2(Width, _y + Bottom);
    }
}
