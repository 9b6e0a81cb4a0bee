using System.Numerics;
using Prickle.Content.Ads;
using Prickle.Content.Interface;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Missions;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.Content.Meadow;

/// <summary>
/// The level's interface. Top left, one column: the satiety and health bars with their numbers, and
/// under them the coins and experience counters, the wife's panel and the mission panel. Top right the pause button and under it the
/// controls panel (folded into one line once learnt); the restore button beside the bars; the waypoints' arrows at the screen's edge
/// off every panel; the journal over it all; the notice of save trouble at the top centre, the "saved" notice at the bottom
/// centre, each clear of what stands there. The joystick at the bottom left and the action buttons at the bottom right, shown as the
/// settings say; a prompt beside the hedgehog for what it can do right there; the red damage flash
/// and the underwater veil over the whole screen. Laid out for 1280×720 and still tidy at 800×600.
/// </summary>
public sealed class LevelHud
{
    public static readonly Color SatietyColour = HudPalette.Satiety;
    public static readonly Color SatietyExhaustedColour = HudPalette.Exhausted;
    public static readonly Color HealthColour = HudPalette.Health;
    // strong enough that the flash still reads red over the brightest sunlit grass and under the veil
    public static readonly Color FlashColour = new(1f, 0f, 0.03f, 0.65f);
    public static readonly Color VeilColour = new(0.12f, 0.38f, 0.55f, 0.55f);

    private static readonly Color BarBack = Color.FromHex("#3b2a1d").WithAlpha(0.78f);
    private static readonly Color KeysColour = Color.FromHex("#6b4424");
    private const float Margin = 24f;
    private const float ColumnWidth = 300f;
    private const float PromptLineHeight = 32f;
    private const float WifeControlsHeight = 80f;
    private static readonly Vector2 ArrowSize = new(48, 48);

    private Action? _onPause;
    private GameObject _waypoints = null!;
    private (Texture2D Down, Texture2D Up, Texture2D Left, Texture2D Right) _arrows;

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

    /// <summary>The round button at the top right; shown once <see cref="OnPause"/> is set.</summary>
    public GameObject PauseButton { get; private set; } = null!;

    /// <summary>The round button beside the bars that holds the restore button while pressed.</summary>
    public GameObject RestoreButton { get; private set; } = null!;

    /// <summary>The wife's panel under the counters: a heart that opens it, her follow (crossed while she stays) and cure buttons.</summary>
    public GameObject WifeControls { get; private set; } = null!;

    public WifeButtonController WifeButtons { get; private set; } = null!;

    /// <summary>The mission panel under the wife's panel, and the success panel it opens, on the object tagged "MissionPanelUI".</summary>
    public MissionPanelUI MissionPanel { get; private set; } = null!;

    /// <summary>What the pause button does; the button shows only while there is something to do.</summary>
    public Action? OnPause
    {
        get => _onPause;
        set
        {
            _onPause = value;
            PauseButton.SetActive(value is not null);
        }
    }

    public static LevelHud Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        BuildHealthBars(scene);
        var root = scene.CreateObject("LevelHUD");
        root.AddComponent(new Canvas { SortingOrder = 5 });
        var devices = root.AddComponent<LastInputDevice>();
        var hud = new LevelHud();
        hud.BuildScreenEffects(root);
        hud.BuildBars(root);
        CounterPanel.Build(root, RectLayout.Anchored(Vector2.Zero, new Vector2(ColumnWidth, CounterPanel.Size.Y), new Vector2(Margin, 116)));
        hud.BuildNotice(root);
        BuildSavedNotice(root);
        BuildTouchControls(root, devices);
        BuildHints(root, devices, hud.Notice.GetComponent<KeepClear>()!);
        hud.BuildPauseButton(root);
        hud.BuildRestoreButton(root);
        hud.BuildWifeControls(root);
        (hud.MissionPanel, hud._waypoints) = MissionHud.Build(root, new Vector2(Margin, 116 + CounterPanel.Size.Y + 12 + WifeControlsHeight + 12));
        // last: where the hedgehog stands behind a panel, the prompt moves clear of it
        BuildPrompt(root, devices);
        JournalOverlay.Build(scene);
        LevelHudCues.Build(root, hud);
        return hud;
    }

    // the creatures' floating bars, on a canvas of their own under every panel of the HUD
    /// <summary>
    /// One waypoint's arrow and its distance label under it, hidden until its <see cref="MissionWaypoint"/>
    /// shows it; the arrow is placed in screen pixels from the top-left corner, by its centre.
    /// </summary>
    public (Image Arrow, Label Distance) AddWaypointArrow(string name)
    {
        if (_arrows.Down is null)
        {
            const int size = 64;
            _arrows = (MissionPictures.Arrow(MissionPictures.Pointing.Down, size), MissionPictures.Arrow(MissionPictures.Pointing.Up, size),
                MissionPictures.Arrow(MissionPictures.Pointing.Left, size), MissionPictures.Arrow(MissionPictures.Pointing.Right, size));
        }
        var obj = UiKit.Element(_waypoints, "Waypoint " + name, new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, SizeDelta = ArrowSize });
        var arrow = obj.AddComponent(new Image { Sprite = _arrows.Down, RaycastTarget = false });
        var pill = UiKit.Element(obj, "Distance", new RectLayout { SizeDelta = new Vector2(76, 24) });
        pill.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(76, 24), 12, BarBack, BarBack, 0f), RaycastTarget = false });
        var distance = UiKit.Text(pill, "Text", RectLayout.Stretch(), "", 15, UiKit.Cream);
        obj.AddComponent(new MissionArrowView { Arrow = arrow, Distance = pill.GetComponent<RectTransform>(), Down = _arrows.Down, Up = _arrows.Up, Left = _arrows.Left, Right = _arrows.Right });
        obj.SetActive(false);
        return (arrow, distance);
    }

    private static void BuildHealthBars(Scene scene)
    {
        var bars = scene.CreateObject(PlayerHealthBar.HealthBarsTag);
        bars.Tag = PlayerHealthBar.HealthBarsTag;
        bars.AddComponent(new Canvas { SortingOrder = 4, InLayout = false });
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
        (Satiety, SatietyFill) = Bar(root, "Satiety", TextKeys.HudSatiety, SatietyColour, Margin);
        (Health, _) = Bar(root, "Health", TextKeys.HudHealth, HealthColour, 70);
    }

    private static (Slider, Image) Bar(GameObject root, string name, string caption, Color colour, float top)
    {
        var size = new Vector2(ColumnWidth, 34);
        var bar = UiKit.Element(root, name, RectLayout.Anchored(Vector2.Zero, size, new Vector2(Margin, top)));
        bar.AddComponent(new Image { Sprite = UiKit.Panel(size, 16, BarBack, UiKit.Bark, 2f), RaycastTarget = false });
        var area = UiKit.Element(bar, "Fill Area", RectLayout.Stretch(5));
        var fill = UiKit.Element(area, "Fill", RectLayout.Stretch());
        var image = fill.AddComponent(new Image { Color = colour, RaycastTarget = false });
        // inset from the bar's ends only: the text stands the bar's whole height
        var text = new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-28, 0) };
        UiKit.LocalizedText(bar, "Caption", text, caption, 18, UiKit.Cream, TextAlignment.MiddleLeft);
        var value = UiKit.Text(bar, "Value", text, "", 17, UiKit.Cream, TextAlignment.MiddleRight);
        var slider = bar.AddComponent(new Slider { Interactable = false, MaxValue = 100, FillRect = fill.GetComponent<RectTransform>() });
        slider.Value = 100;
        bar.AddComponent(new BarValue { Bar = slider, Text = value });
        return (slider, image);
    }

    private void BuildNotice(GameObject root)
    {
        // At the top centre between the bars and the controls panel, or lower where they leave no room;
        // wide enough for a save file's name (a word of its own) and four lines with its folder.
        var size = new Vector2(380, 120);
        var notice = UiKit.Element(root, "Notice", RectLayout.Anchored(new Vector2(0.5f, 0), size, new Vector2(0, Margin)));
        notice.AddComponent(new Image { Sprite = UiKit.Panel(size, 16, UiKit.Cream.WithAlpha(0.95f), UiKit.Berry, 3f), RaycastTarget = false });
        NoticeText = UiKit.Text(notice, "Text", RectLayout.Stretch(12), "", 16, UiKit.Ink);
        notice.AddComponent<KeepClear>();
        notice.SetActive(false);
        Notice = notice;
    }

    private static void BuildSavedNotice(GameObject root)
    {
        var size = new Vector2(220, 40);
        var notice = UiKit.Element(root, "SavedNotice", RectLayout.Anchored(new Vector2(0.5f, 1), size, new Vector2(0, -Margin)));
        notice.AddComponent(new Image { Sprite = UiKit.Panel(size, 20, BarBack, UiKit.Leaf, 2f), RaycastTarget = false });
        UiKit.LocalizedText(notice, "Text", RectLayout.Stretch(6), TextKeys.HudSaved, 18, UiKit.Cream);
        notice.AddComponent(new KeepClear { Direction = -Vector2.UnitY });
        notice.SetActive(false);
        root.AddComponent(new SavedNotice { Notice = notice });
    }

    private static void BuildTouchControls(GameObject root, LastInputDevice devices)
    {
        var group = UiKit.Element(root, "TouchControls", RectLayout.Stretch());
        BuildJoystick(group);
        // a thumb's arc at the bottom right: jump biggest and nearest the corner
        Action(group, InputNames.OnScreen.Jump, TextKeys.HudButtonJump, new Vector2(-40, -40), 150, UiKit.Leaf);
        Action(group, InputNames.OnScreen.Attack, TextKeys.HudButtonBite, new Vector2(-210, -50), 110, UiKit.Berry);
        Action(group, InputNames.OnScreen.Dig, TextKeys.HudButtonDig, new Vector2(-60, -210), 110, UiKit.Bark);
        Action(group, InputNames.OnScreen.Take, TextKeys.HudButtonTake, new Vector2(-340, -40), 96, Color.FromHex("#5b8fb9"));
        Action(group, InputNames.OnScreen.Throw, TextKeys.HudButtonThrow, new Vector2(-200, -190), 96, Color.FromHex("#b98a2e"));
        root.AddComponent(new TouchControls { Controls = group, Devices = devices });
    }

    private static void BuildJoystick(GameObject group)
    {
        var stick = UiKit.Element(group, "Joystick", RectLayout.Anchored(new Vector2(0, 1), new Vector2(200, 200), new Vector2(40, -40)));
        stick.Tag = "joystick";
        stick.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(200, 200), 200, Color.White.WithAlpha(0.22f), Color.White.WithAlpha(0.6f), 3f) });
        var knob = UiKit.Element(stick, "Handle", new RectLayout { SizeDelta = new Vector2(84, 84) });
        knob.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(84, 84), 84, Color.White.WithAlpha(0.75f), UiKit.Bark, 2f), RaycastTarget = false });
        stick.AddComponent(new Joystick { Handle = knob.GetComponent<RectTransform>(), DeadZone = 0.02f });
    }

    private static void Action(GameObject group, string name, string caption, Vector2 offset, float size, Color colour)
    {
        var obj = UiKit.Element(group, $"Button {name}", RectLayout.Anchored(new Vector2(1, 1), new Vector2(size, size), offset));
        var face = obj.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(size, size), size, colour.WithAlpha(0.85f), Color.White.WithAlpha(0.8f), 3f) });
        UiKit.LocalizedText(obj, "Caption", RectLayout.Stretch(), caption, size * 0.2f, Color.White);
        obj.AddComponent(new ScreenButton { ButtonName = name, Face = face });
    }

    private static void BuildPrompt(GameObject root, LastInputDevice devices)
    {
        var column = UiKit.Element(root, "ActionPrompt", new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = new Vector2(0, 0.5f), SizeDelta = new Vector2(190, PromptLineHeight) });
        column.AddComponent<KeepClear>();
        root.AddComponent(new ActionPrompt
        {
            Panel = column.GetComponent<RectTransform>(),
            Take = BuildPromptLine(column, InputNames.Bound.Take, TextKeys.HudPromptTake),
            Dig = BuildPromptLine(column, InputNames.Bound.Dig, TextKeys.HudPromptDig),
            Bite = BuildPromptLine(column, InputNames.Bound.Attack, TextKeys.HudPromptBite),
            Devices = devices,
            LineHeight = PromptLineHeight,
        });
    }

    private static PromptLine BuildPromptLine(GameObject column, string binding, string text)
    {
        var size = new Vector2(190, PromptLineHeight - 4);
        var line = UiKit.Element(column, $"Prompt {binding}", RectLayout.Anchored(Vector2.Zero, size));
        line.AddComponent(new Image { Sprite = UiKit.Panel(size, 14, UiKit.Cream.WithAlpha(0.92f), UiKit.Bark, 2f), RaycastTarget = false });
        var cap = UiKit.Element(line, "KeyCap", RectLayout.Anchored(new Vector2(0, 0.5f), new Vector2(58, 22), new Vector2(3, 0)));
        cap.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(58, 22), 8, UiKit.Ink, UiKit.Ink, 0f), RaycastTarget = false });
        var key = UiKit.Text(cap, "Key", RectLayout.Stretch(), "", 14, UiKit.Cream);
        UiKit.LocalizedText(line, "Text", new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-74, 0), AnchoredPosition = new Vector2(33, 0) }, text, 16, UiKit.Ink, TextAlignment.MiddleLeft);
        line.SetActive(false);
        return line.AddComponent(new PromptLine { Binding = binding, KeyCap = key });
    }

    private static void BuildHints(GameObject root, LastInputDevice devices, KeepClear notice)
    {
        // Light and nearly opaque with dark text, so it reads over sky and grass alike.
        const float width = 350f;
        // every line, the one of the key that folds it too, in the height nine took before it said so
        const float line = 19f;
        const int count = 10;
        var height = 36 + count * line;
        var panel = UiKit.Element(root, "Hints", RectLayout.Anchored(new Vector2(1, 0), new Vector2(width, height), new Vector2(-20, 96)));
        panel.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(width, height), 16, UiKit.Cream.WithAlpha(0.93f), UiKit.Bark, 2f), RaycastTarget = false });
        UiKit.LocalizedText(panel, "Title", RectLayout.Anchored(Vector2.Zero, new Vector2(width - 20, 26), new Vector2(14, 6)), TextKeys.ControlsTitle, 18, UiKit.Ink, TextAlignment.MiddleLeft);
        var lines = new List<(Label, Label)>();
        for (var i = 0; i < count; i++)
        {
            var y = 34 + i * line;
            var action = UiKit.Text(panel, $"Action {i}", RectLayout.Anchored(Vector2.Zero, new Vector2(126, line), new Vector2(14, y)), "", 14, UiKit.Ink, TextAlignment.MiddleLeft);
            var keys = UiKit.Text(panel, $"Keys {i}", RectLayout.Anchored(Vector2.Zero, new Vector2(width - 152, line), new Vector2(142, y)), "", 13, KeysColour, TextAlignment.MiddleLeft);
            lines.Add((action, keys));
        }
        var foldedSize = new Vector2(190, 30);
        var folded = UiKit.Element(root, "HintsFolded", RectLayout.Anchored(new Vector2(1, 0), foldedSize, new Vector2(-20, 96)));
        folded.AddComponent(new Image { Sprite = UiKit.Panel(foldedSize, 14, UiKit.Cream.WithAlpha(0.93f), UiKit.Bark, 2f), RaycastTarget = false });
        var foldedText = UiKit.Text(folded, "Text", RectLayout.Stretch(6), "", 15, UiKit.Ink);
        folded.SetActive(false);
        root.AddComponent(new HintPanel { Panel = panel, Lines = lines, Folded = folded, FoldedText = foldedText, Devices = devices, GivesWayTo = notice });
    }

    // beside the bars it fills, and not among the touch controls, so it shows whatever the player steers with
    private void BuildRestoreButton(GameObject root)
    {
        var size = new Vector2(60, 60);
        var obj = UiKit.Element(root, "RestoreButton", RectLayout.Anchored(Vector2.Zero, size, new Vector2(Margin + ColumnWidth + 12, 35)));
        var face = obj.AddComponent(new Image { Sprite = UiKit.Panel(size, 60, BarBack, UiKit.Cream, 3f) });
        UiKit.Picture(obj, "Icon", RectLayout.Stretch(8), RestorePicture.Paint(64), Color.White).RaycastTarget = false;
        obj.AddComponent(new ScreenButton { ButtonName = InputNames.OnScreen.Restore, Face = face });
        RestoreButton = obj;
    }

    // under the counters and over the joystick's reach, also at 800×600; open at first, so its buttons are seen
    private void BuildWifeControls(GameObject root)
    {
        const float size = 60f;
        const float gap = 10f;
        const float caption = 20f;
        var panel = UiKit.Element(root, "WifeControls", RectLayout.Anchored(Vector2.Zero, new Vector2(3 * size + 2 * gap, WifeControlsHeight), new Vector2(Margin, 116 + CounterPanel.Size.Y + 12)));
        var animator = panel.AddComponent(new Animator());
        animator.SetBool(WifeButtonController.OpenParameter, true);
        var toggle = RoundButton(panel, "WifeToggle", 0f, size, WifePictures.Heart(64));
        var buttons = UiKit.Element(panel, "WifeButtons", RectLayout.Stretch());
        var follow = RoundButton(buttons, "Button " + InputNames.OnScreen.WifeFollow, size + gap, size, WifePictures.Follow(64));
        Caption(buttons, follow, TextKeys.HudWifeFollow, caption);
        follow.AddComponent(new ScreenButton { ButtonName = InputNames.OnScreen.WifeFollow, Face = follow.GetComponent<Image>() });
        var cross = UiKit.Picture(follow, "Cross", RectLayout.Stretch(4), WifePictures.Cross(64), Color.White);
        cross.RaycastTarget = false;
        var cure = RoundButton(buttons, "Button " + InputNames.OnScreen.WifeCure, 2 * (size + gap), size, WifePictures.Cure(64));
        Caption(buttons, cure, TextKeys.HudWifeCure, caption);
        cure.AddComponent(new ScreenButton { ButtonName = InputNames.OnScreen.WifeCure, Face = cure.GetComponent<Image>() });
        panel.AddComponent(new WifePanelView { Buttons = buttons });
        WifeButtons = panel.AddComponent(new WifeButtonController { animator = animator, wifeFollowCross = cross.GameObject });
        toggle.AddComponent(new Button { TargetGraphic = toggle.GetComponent<Image>() }).OnClick += WifeButtons.OnDownWifeButton;
        WifeControls = panel;
    }

    // under its button, dark-rimmed light text so it reads over grass and sky
    private static void Caption(GameObject buttons, GameObject button, string key, float height)
    {
        var at = button.GetComponent<RectTransform>()!.AnchoredPosition;
        var size = button.GetComponent<RectTransform>()!.SizeDelta;
        var back = UiKit.Element(buttons, button.Name + " caption", RectLayout.Anchored(Vector2.Zero, new Vector2(size.X + 6, height - 2), new Vector2(at.X - 3, size.Y + 2)));
        back.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(size.X + 6, height - 2), 9, BarBack, BarBack, 0f), RaycastTarget = false });
        UiKit.LocalizedText(back, "Text", RectLayout.Stretch(), key, 14, UiKit.Cream);
    }

    private static GameObject RoundButton(GameObject parent, string name, float x, float size, Texture2D icon)
    {
        var obj = UiKit.Element(parent, name, RectLayout.Anchored(Vector2.Zero, new Vector2(size, size), new Vector2(x, 0)));
        obj.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(size, size), size, BarBack, UiKit.Cream, 3f) });
        UiKit.Picture(obj, "Icon", RectLayout.Stretch(9), icon, Color.White).RaycastTarget = false;
        return obj;
    }

    private void BuildPauseButton(GameObject root)
    {
        var size = new Vector2(64, 64);
        var obj = UiKit.Element(root, "PauseButton", RectLayout.Anchored(new Vector2(1, 0), size, new Vector2(-20, 20)));
        var face = obj.AddComponent(new Image { Sprite = UiKit.Panel(size, 64, BarBack, UiKit.Cream, 3f) });
        UiKit.Picture(obj, "Icon", RectLayout.Stretch(10), HudPictures.Pause(64), Color.White).RaycastTarget = false;
        obj.AddComponent(new Button { TargetGraphic = face }).OnClick += () => OnPause?.Invoke();
        obj.SetActive(false);
        PauseButton = obj;
    }
}
