using System.Numerics;
using Prickle.Content.Controls;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Meadow;

/// <summary>
/// The level's interface: satiety and health bars at the top left, the red damage flash and the
/// underwater veil over the whole screen, the joystick at the bottom left, the action buttons at
/// the bottom right, the controls hint at the top right and, hidden until there is news, a notice
/// line at the top centre.
/// </summary>
public sealed class LevelHud
{
    public static readonly Color SatietyColour = Color.FromHex("#e9a23b");
    public static readonly Color SatietyExhaustedColour = Color.FromHex("#8c8c8c");
    public static readonly Color HealthColour = Color.FromHex("#d0574a");
    public static readonly Color FlashColour = new(0.9f, 0.1f, 0.05f, 0.45f);
    public static readonly Color VeilColour = new(0.12f, 0.38f, 0.55f, 0.55f);

    private LevelHud()
    {
    }

    public Slider Satiety { get; private set; } = null!;

    public Image SatietyFill { get; private set; } = null!;

    public Slider Health { get; private set; } = null!;

    /// <summary>Transparent until damage makes it flash.</summary>
    public Image DamageFlash { get; private set; } = null!;

    /// <summary>Hidden until the camera is under water.</summary>
    public GameObject Veil { get; private set; } = null!;

    /// <summary>Hidden until a message for the player arrives while the dialog is busy.</summary>
    public GameObject Notice { get; private set; } = null!;

    public Label NoticeText { get; private set; } = null!;

    public static LevelHud Build(Scene scene, KeyBindings bindings)
    {
        var root = scene.CreateObject("LevelHUD");
        root.AddComponent(new Canvas { SortingOrder = 5 });
        var hud = new LevelHud();
        hud.BuildScreenEffects(root);
        hud.BuildBars(root);
        BuildJoystick(root);
        BuildButtons(root);
        BuildHints(root, bindings);
        hud.BuildNotice(root);
        return hud;
    }

    private void BuildScreenEffects(GameObject root)
    {
        var veil = UiKit.Element(root, "UnderwaterVeil", RectLayout.Stretch());
        veil.AddComponent(new Image { Color = VeilColour, RaycastTarget = false });
        veil.SetActive(false);
        Veil = veil;
        DamageFlash = UiKit.Element(root, "DamageFlash", RectLayout.Stretch()).AddComponent(new Image { Color = FlashColour.WithAlpha(0f), RaycastTarget = false });
    }

    private void BuildBars(GameObject root)
    {
        (Satiety, SatietyFill) = Bar(root, "Satiety", "Satiety", SatietyColour, 24);
        (Health, _) = Bar(root, "Health", "Health", HealthColour, 70);
    }

    private static (Slider, Image) Bar(GameObject root, string name, string caption, Color colour, float top)
    {
        var bar = UiKit.Element(root, name, RectLayout.Anchored(Vector2.Zero, new Vector2(300, 34), new Vector2(24, top)));
        bar.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(300, 34), 16, Color.FromHex("#3b2a1d").WithAlpha(0.75f), UiKit.Bark, 2f), RaycastTarget = false });
        var area = UiKit.Element(bar, "Fill Area", RectLayout.Stretch(5));
        var fill = UiKit.Element(area, "Fill", RectLayout.Stretch());
        var image = fill.AddComponent(new Image { Color = colour, RaycastTarget = false });
        UiKit.Text(bar, "Caption", RectLayout.Stretch(), caption, 20, UiKit.Cream);
        var slider = bar.AddComponent(new Slider { Interactable = false, MaxValue = 100, FillRect = fill.GetComponent<RectTransform>() });
        slider.Value = 100;
        return (slider, image);
    }

    private static void BuildJoystick(GameObject root)
    {
        var stick = UiKit.Element(root, "Joystick", RectLayout.Anchored(new Vector2(0, 1), new Vector2(200, 200), new Vector2(40, -40)));
        stick.Tag = "joystick";
        stick.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(200, 200), 200, Color.White.WithAlpha(0.22f), Color.White.WithAlpha(0.6f), 3f) });
        var knob = UiKit.Element(stick, "Handle", new RectLayout { SizeDelta = new Vector2(84, 84) });
        knob.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(84, 84), 84, Color.White.WithAlpha(0.75f), UiKit.Bark, 2f), RaycastTarget = false });
        stick.AddComponent(new Joystick { Handle = knob.GetComponent<RectTransform>(), DeadZone = 0.02f });
    }

    private static void BuildButtons(GameObject root)
    {
        // a thumb's arc at the bottom right: jump biggest and nearest the corner
        Action(root, InputNames.OnScreen.Jump, "Jump", new Vector2(-40, -40), 150, UiKit.Leaf);
        Action(root, InputNames.OnScreen.Attack, "Bite", new Vector2(-210, -50), 110, UiKit.Berry);
        Action(root, InputNames.OnScreen.Dig, "Dig", new Vector2(-60, -210), 110, UiKit.Bark);
        Action(root, InputNames.OnScreen.Take, "Take", new Vector2(-340, -40), 96, Color.FromHex("#5b8fb9"));
        Action(root, InputNames.OnScreen.Throw, "Throw", new Vector2(-200, -190), 96, Color.FromHex("#b98a2e"));
    }

    private static void Action(GameObject root, string name, string caption, Vector2 offset, float size, Color colour)
    {
        var obj = UiKit.Element(root, $"Button {name}", RectLayout.Anchored(new Vector2(1, 1), new Vector2(size, size), offset));
        var face = obj.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(size, size), size, colour.WithAlpha(0.85f), Color.White.WithAlpha(0.8f), 3f) });
        UiKit.Text(obj, "Caption", RectLayout.Stretch(), caption, size * 0.22f, Color.White);
        obj.AddComponent(new ScreenButton { ButtonName = name, Face = face });
    }

    private void BuildNotice(GameObject root)
    {
        // Between the bars and the controls hint, below both.
        var size = new Vector2(440, 96);
        var notice = UiKit.Element(root, "Notice", RectLayout.Anchored(new Vector2(0.5f, 0), size, new Vector2(0, 120)));
        notice.AddComponent(new Image { Sprite = UiKit.Panel(size, 16, UiKit.Cream.WithAlpha(0.92f), UiKit.Berry, 3f), RaycastTarget = false });
        NoticeText = UiKit.Text(notice, "Text", RectLayout.Stretch(12), "", 18, UiKit.Ink);
        notice.SetActive(false);
        Notice = notice;
    }

    private static void BuildHints(GameObject root, KeyBindings bindings)
    {
        // Small and see-through: it should teach the keys without hiding the meadow behind it.
        const float width = 380f;
        const float line = 21f;
        var lines = ControlScheme.Hints(bindings).ToList();
        var height = 38 + lines.Count * line;
        var panel = UiKit.Element(root, "Hints", RectLayout.Anchored(new Vector2(1, 0), new Vector2(width, height), new Vector2(-20, 20)));
        panel.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(width, height), 16, UiKit.Cream.WithAlpha(0.72f), UiKit.Bark, 2f), RaycastTarget = false });
        UiKit.Text(panel, "Title", RectLayout.Anchored(Vector2.Zero, new Vector2(width - 20, 26), new Vector2(14, 6)), "Controls", 18, UiKit.Ink, TextAlignment.MiddleLeft);
        for (var i = 0; i < lines.Count; i++)
        {
            var y = 34 + i * line;
            UiKit.Text(panel, $"Action {i}", RectLayout.Anchored(Vector2.Zero, new Vector2(118, line - 2), new Vector2(14, y)), lines[i].Action, 14, UiKit.Bark, TextAlignment.MiddleLeft);
            UiKit.Text(panel, $"Keys {i}", RectLayout.Anchored(Vector2.Zero, new Vector2(width - 146, line - 2), new Vector2(136, y)), lines[i].Keys, 13, UiKit.Ink, TextAlignment.MiddleLeft);
        }
        root.AddComponent(new HintPanel { Panel = panel });
    }
}
