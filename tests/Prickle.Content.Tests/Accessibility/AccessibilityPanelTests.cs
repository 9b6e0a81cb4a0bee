/*
 * Builds the settings screen alone on a bare canvas and drives it with simulated presses, then
 * reads the result back from the saved settings, the systems they affect and the drawn texts. The
 * constructor leaves nothing focused by hand, so each test has to find the accessibility button by
 * its own device. After that a press up or down moves between rows, and a press left or right
 * changes the focused row at once, without a confirming step.
 */
using Prickle.Content.Interface;
using Prickle.Content.Menu;
using Prickle.Content.Scenes;
using Prickle.Engine.Input;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Settings;
using Prickle.Testing;

namespace Prickle.Content.Tests.Accessibility;

/// <summary>The settings' accessibility panel, worked with a pad alone and with keys alone.</summary>
public sealed class AccessibilityPanelTests : SceneTest
{
    public AccessibilityPanelTests()
    {
        SceneCatalog.Register(Engine);
        var canvas = Create("canvas");
        canvas.AddComponent(new Canvas());
        SettingsScreen.Build(UiKit.Element(canvas, "Settings", RectLayout.Stretch()), () => { });
        Step();
    }

    private SettingsData Data => Engine.GetSystem<GameSettings>().Data;

    private UiSystem Ui => Engine.GetSystem<UiSystem>();

    /// <summary>
    /// A row's focusable part is called "Stepper" in each row, so its parent's name is given
    /// instead, which tells the rows apart.
    /// </summary>
    private string? Focused => Ui.Focused?.GameObject.Name is "Stepper" ? Ui.Focused.Transform.Parent!.GameObject.Name : Ui.Focused?.GameObject.Name;

    [Fact]
    public void A_pad_alone_opens_the_panel_changes_every_row_and_comes_back_to_its_button()
    {
        TapPad(GamepadButton.DPadUp);
        Assert.Equal("AccessibilityButton", Focused);
        TapPad(GamepadButton.South);
        Assert.Equal(TextKeys.SettingsInterfaceScale, Focused);

        // Two choices to the right of the starting scale is 150, and the interface's own factor
        // follows as 150 / 100 = 1.5.
        TapPad(GamepadButton.DPadRight, 2);
        Assert.Equal(150, Data.interfaceScale);
        Assert.Equal(1.5f, Ui.UserScale);
        // The rows are walked downwards in the order of the tuple below: captions, palette,
        // flashes, look. One press per row must be enough to change it.
        TapPad(GamepadButton.DPadDown);
        TapPad(GamepadButton.DPadRight);
        TapPad(GamepadButton.DPadDown);
        TapPad(GamepadButton.DPadRight);
        TapPad(GamepadButton.DPadDown);
        TapPad(GamepadButton.DPadLeft);
        TapPad(GamepadButton.DPadDown);
        TapPad(GamepadButton.DPadRight);
        Assert.Equal((true, true, FlashesAndShake.Off, true), (Data.captions, Data.colourBlindPalette, Data.flashesAndShake, Data.toggleLook));
        Assert.True(Engine.GetSystem<InputSystem>().MouseLookToggles);
        Assert.Contains("150%", RenderBackend.Texts);
        TapPad(GamepadButton.DPadDown);
        TapPad(GamepadButton.DPadRight);
        TapPad(GamepadButton.DPadDown);
        TapPad(GamepadButton.DPadLeft);
        TapPad(GamepadButton.DPadDown);
        TapPad(GamepadButton.DPadRight);
        Assert.Equal((DayCycleMode.Clock, false, NightBrightness.Brighter), (Data.dayCycle, Data.weather, Data.nightBrightness));

        TapPad(GamepadButton.DPadDown);
        Assert.Equal("Back", Focused);
        TapPad(GamepadButton.South);
        Assert.Equal("AccessibilityButton", Focused);
    }

    [Fact]
    public void Keys_alone_reach_the_panel_and_the_scale_walks_round_its_choices()
    {
        // Shift stays down across the whole Tab tap so that the focus walks backwards, and is let
        // go before Enter.
        Script.PressKey(Key.LeftShift);
        TapKey(Key.Tab);
        Script.ReleaseKey(Key.LeftShift);
        TapKey(Key.Enter);
        TapKey(Key.Left);
        Assert.Equal(75, Data.interfaceScale);
        // 75 is the smallest choice, so one more step left wraps round to the largest, 200.
        TapKey(Key.Left);
        Assert.Equal(200, Data.interfaceScale);
        Assert.Equal(2f, Ui.UserScale);
    }
}
