/*
 * Operates the settings screen by itself, without the menu scene, and checks that each change
 * reaches the stored settings, the engine systems and the drawn text. The constructor builds the
 * screen under its own canvas with a callback that counts, so leaving the settings shows up as a
 * higher _backs and not as a change of screen. Tests then walk the focus by keys or pad, or click
 * elements by path. Many of them count presses, so adding, removing or moving a row changes the
 * numbers they need.
 */
using Prickle.Content.Interface;
using Prickle.Content.Menu;
using Prickle.Content.Scenes;
using Prickle.Engine.Input;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Player;
using Prickle.Game.Settings;
using Prickle.Testing;

namespace Prickle.Content.Tests.Menu;

/// <summary>The settings screen in a canvas of its own, operated as a player would: by keys alone, by a pad alone, by the mouse.</summary>
public sealed class SettingsScreenTests : SceneTest
{
    private readonly Engine.Core.GameObject _screen;
    /// <summary>
    /// Raised by the callback given to SettingsScreen.Build, once for each time the screen asks to
    /// be left.
    /// </summary>
    private int _backs;

    public SettingsScreenTests()
    {
        SceneCatalog.Register(Engine);
        var canvas = Create("canvas");
        canvas.AddComponent(new Canvas());
        _screen = UiKit.Element(canvas, "Settings", RectLayout.Stretch());
        SettingsScreen.Build(_screen, () => _backs++);
        Step();
    }

    private SettingsData Data => Engine.GetSystem<GameSettings>().Data;

    private UiSystem Ui => Engine.GetSystem<UiSystem>();

    /// <summary>
    /// Gives the name of the focused element's parent, because a row carries the setting's name
    /// while the focus sits on a control inside it. Where the focused object's own name matters,
    /// such as Back or Pad0, tests read it directly.
    /// </summary>
    private string? FocusedName => Ui.Focused?.GameObject.Transform.Parent?.GameObject.Name;

    private void Click(string path)
    {
        var rect = _screen.Transform.Find(path)!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        Script.PointerDown(rect.Center);
        Step();
        Script.PointerUp();
        Step();
    }

    [Fact]
    public void Keys_alone_walk_the_rows_change_them_and_the_new_language_shows_at_once()
    {
        TapKey(Key.Tab);
        Assert.Equal(TextKeys.SettingsMasterVolume, FocusedName);
        TapKey(Key.Left, 2);
        Assert.Equal(0.9f, Data.masterVolume, 3);
        // The stored value and the audio system must agree straight away, with no confirming step.
        Assert.Equal(0.9f, Engine.GetSystem<Engine.Audio.AudioSystem>().MasterVolume, 3);

        TapKey(Key.Down, 3);
        Assert.Equal(TextKeys.SettingsLanguage, FocusedName);
        TapKey(Key.Right);
        Assert.Equal(Localization.Russian, Data.language);
        Assert.Contains("Назад", RenderBackend.Texts);
        Assert.Contains("90 %", RenderBackend.Texts);
        Assert.Contains("Русский", RenderBackend.Texts);
        // The old caption must be gone as well, which shows that the text was replaced and not
        // just added to.
        Assert.DoesNotContain("Back", RenderBackend.Texts);

        TapKey(Key.Down);
        TapKey(Key.Enter);
        TapKey(Key.Down, 2);
        TapKey(Key.Left, 2);
        Assert.Equal((WindowMode.Borderless, 0), (Data.windowMode, Data.frameCap));
        // Two steps left pass through 30 to 0, and each is sent to the display as it happens.
        // TakeLast leaves out requests made earlier.
        Assert.Equal(["mode Borderless", "frame cap 30", "frame cap 0"], ((HeadlessDisplayControl)Engine.GetSystem<IDisplayControl>()).Requests.TakeLast(3));
        Assert.Contains("Нет", RenderBackend.Texts);

        TapKey(Key.Tab, 11);
        Assert.Equal("Back", Ui.Focused?.GameObject.Name);
        TapKey(Key.Enter);
        Assert.Equal(1, _backs);
        // Checked at the end, so it covers the texts looked up in both languages.
        Assert.Empty(Engine.GetSystem<Localization>().MissingKeys);
    }

    [Fact]
    public void A_pad_alone_opens_the_bindings_rebinds_a_button_and_is_told_which_action_lost_it()
    {
        TapPad(GamepadButton.DPadDown, 17);
        Assert.Equal(TextKeys.SettingsKeyBindings, Ui.Focused?.GameObject.Name);
        TapPad(GamepadButton.South);
        Assert.False(_screen.Transform.Find("SettingsPage")!.GameObject.ActiveSelf);
        Assert.Equal("Vertical+", FocusedName);

        // past the four walking rows' keys to the first pad button of Jump
        TapPad(GamepadButton.DPadDown, 10);
        // The parent names the action and the object names the slot, so both are needed to know
        // where the focus is.
        Assert.Equal((InputNames.Bound.Jump, "Pad0"), (FocusedName, Ui.Focused?.GameObject.Name));
        TapPad(GamepadButton.South);
        Assert.True(Input.Listening);
        TapPad(GamepadButton.North);

        Assert.False(Input.Listening);
        Assert.Equal([GamepadButton.North], Input.Bindings.Button(InputNames.Bound.Jump)!.Buttons);
        // A button serves one action at a time here: giving North to Jump takes it from Dig, which
        // is left with none.
        Assert.Empty(Input.Bindings.Button(InputNames.Bound.Dig)!.Buttons);
        Assert.Contains("Y was taken from “Dig”.", RenderBackend.Texts);
        Assert.Equal("Pad0", Ui.Focused?.GameObject.Name);

        // Moves to the second pad slot of Jump. While that slot waits, D-pad up is taken as the
        // new binding and does not move the focus.
        TapPad(GamepadButton.DPadRight);
        TapPad(GamepadButton.South);
        TapPad(GamepadButton.DPadUp);
        Assert.Equal(["Y", "D-pad ↑"], Data.bindings[InputNames.Bound.Jump].padButtons.Select(ControlNames.Of));
    }

    [Fact]
    public void A_key_slot_takes_the_next_key_even_an_arrow_and_escape_or_a_pad_button_cancels()
    {
        Click("SettingsPage/Content/Controls/Rows/" + TextKeys.SettingsKeyBindings);
        Click("KeyBindings/Area/Rows/Attack/Key1");
        Assert.True(_screen.Transform.Find("KeyBindings/Prompt")!.GameObject.ActiveSelf);
        TapKey(Key.Down);
        // The second slot adds to the first, so F stays. Down is taken from walking backwards,
        // which keeps only S.
        Assert.Equal([Key.F, Key.Down], Input.Bindings.Button(InputNames.Bound.Attack)!.Keys);
        Assert.Equal([Key.S], Input.Bindings.Axis(InputNames.Axes.Vertical)!.Negative);
        Assert.False(_screen.Transform.Find("KeyBindings/Prompt")!.GameObject.ActiveSelf);

        // The slot is opened twice to cancel it in two ways, by Escape and by a pad button; Space
        // must survive both.
        Click("KeyBindings/Area/Rows/Jump/Key0");
        TapKey(Key.Escape);
        Click("KeyBindings/Area/Rows/Jump/Key0");
        TapPad(GamepadButton.East);
        Assert.Equal([Key.Space], Input.Bindings.Button(InputNames.Bound.Jump)!.Keys);
        Assert.False(Input.Listening);

        Click("KeyBindings/Reset");
        // An empty set of stored bindings means the defaults apply, so Down is back with walking
        // in the next check.
        Assert.Empty(Data.bindings);
        Assert.Equal([Key.S, Key.Down], Input.Bindings.Axis(InputNames.Axes.Vertical)!.Negative);
        Click("KeyBindings/Back");
        Assert.True(_screen.Transform.Find("SettingsPage")!.GameObject.ActiveSelf);

        // the menu leaves the screen with the panel open, and comes back to its first page
        Click("SettingsPage/Content/Controls/Rows/" + TextKeys.SettingsKeyBindings);
        // Switching the screen off and on stands for leaving the settings and coming back.
        _screen.SetActive(false);
        _screen.SetActive(true);
        Assert.True(_screen.Transform.Find("SettingsPage")!.GameObject.ActiveSelf);
        Assert.False(_screen.Transform.Find("KeyBindings")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_mouse_steps_a_choice_back_from_its_left_half_and_on_from_its_right()
    {
        var stepper = _screen.Transform.Find($"SettingsPage/Content/Controls/Rows/{TextKeys.SettingsOnScreenControls}/Stepper")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;

        // One click near the left edge, then two near the right, each 10 pixels inside. The check
        // comes after all three.
        foreach (var x in (float[])[stepper.X + 10, stepper.XMax - 10, stepper.XMax - 10])
        {
            Script.PointerDown(new System.Numerics.Vector2(x, stepper.Center.Y));
            Step();
            Script.PointerUp();
            Step();
        }

        Assert.Equal(OnScreenControls.Always, Data.onScreenControls);
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(800, 600, false)]
    [InlineData(800, 600, true)]
    public void Every_element_lies_on_the_screen_at_both_sizes(int width, int height, bool bindings)
    {
        RenderBackend.ScreenWidth = width;
        RenderBackend.ScreenHeight = height;
        if (bindings)
            Click("SettingsPage/Content/Controls/Rows/" + TextKeys.SettingsKeyBindings);
        Step();

        var screen = new Rect(0, 0, width, height);
        var shown = new List<RectTransform>();
        _screen.GetComponentsInChildren(shown);
        // Assert.All passes on an empty list, so without this line a screen that was never built
        // would pass.
        Assert.NotEmpty(shown);
        // Tests the two opposite corners of each element. The far one is pulled in by 0.01 so that
        // an element ending exactly at the screen's edge passes: 1280 is tested as 1279.99.
        Assert.All(shown, r => Assert.True(screen.Contains(new(r.ScreenRect.X, r.ScreenRect.Y)) && screen.Contains(new(r.ScreenRect.XMax - 0.01f, r.ScreenRect.YMax - 0.01f)),
            $"{r.GameObject.Name} at {r.ScreenRect} is off a {width}×{height} screen"));
    }
}
