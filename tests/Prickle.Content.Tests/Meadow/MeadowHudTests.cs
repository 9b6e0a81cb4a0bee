/*
 * Checks the level's HUD by changing the player's state or scripting input, stepping the engine,
 * and reading the sliders, labels, images and active flags that result. Input goes through Script,
 * whose presses and pointer moves are seen by the game on the next step, so a Step normally stands
 * between an input and its assertion. Tests of the on-screen controls first call TouchMeadow,
 * because under the automatic setting those controls stay hidden until the meadow is touched. The
 * helpers at the end reach prompts and labels by object name, so renaming a HUD object breaks
 * them.
 */
using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Meadow;
using Prickle.Content.Models;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Physics;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Audio;
using Prickle.Game.Missions;
using Prickle.Game.Player;
using Prickle.Game.Saving;
using Prickle.Game.Settings;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The level's interface, driven the way a player drives it: the pointer on its buttons, the keys, and what the bars and veils show.</summary>
public sealed class MeadowHudTests : MeadowTest
{
    [Fact]
    public void The_bars_follow_satiety_and_health_and_the_satiety_fill_greys_when_exhausted()
    {
        var satiety = Find("Satiety").GetComponent<Slider>()!;
        var health = Find("Health").GetComponent<Slider>()!;
        Assert.Equal(75, satiety.Value);
        Assert.Equal(100, health.Value);

        // Satiety is set directly while health drops through TakeDamage, 100 - 30 = 70. Two
        // seconds then leave the bars and the fill colour time to settle.
        Hunger.hungry.Value = 5;
        Health.TakeDamage(30);
        StepSeconds(2);
        Assert.Equal(5, satiety.Value);
        Assert.Equal(70, health.Value);
        var grey = Find("Fill").GetComponent<Image>()!.Color;
        Assert.True(MathF.Abs(grey.R - LevelHud.SatietyExhaustedColour.R) < 0.05f && MathF.Abs(grey.G - LevelHud.SatietyExhaustedColour.G) < 0.05f, $"the fill is {grey}");
    }

    [Fact]
    public void Damage_flashes_the_screen_red_and_the_flash_fades()
    {
        var flash = Find("DamageFlash").GetComponent<Image>()!;
        Health.TakeDamage(10);
        // Sampled early, since the flash fades; two seconds later its alpha must be below 0.02.
        StepSeconds(0.05);
        Assert.True(flash.Color.A > 0.05f && flash.Color.R > flash.Color.G, $"no red flash: {flash.Color}");
        StepSeconds(2);
        Assert.True(flash.Color.A < 0.02f, $"the flash stays: {flash.Color}");
    }

    [Fact]
    public void The_damage_flash_reads_red_over_grass_sky_and_the_veil_and_fades_without_darkening()
    {
        var flash = Find("DamageFlash").GetComponent<Image>()!;
        Health.TakeDamage(10);
        Step();
        // The colour is captured after a single frame, close to its strongest, and serves as the
        // reference for the fade below.
        var peak = flash.Color;
        var sunlitGrass = new Color(0.55f, 0.92f, 0.3f);
        // The flash is translucent, so what the player sees depends on the background. Bright
        // green, sky blue, the veil over grass and plain white are the hard cases for a red tint.
        foreach (var under in new[] { sunlitGrass, Palette.GrassLight, new Color(0.72f, 0.84f, 0.95f), Over(LevelHud.VeilColour, sunlitGrass), Color.White })
        {
            var hue = Hue(Over(peak, under));
            // Red lies at the seam of the hue circle, so both ends are accepted: 10 and 350
            // degrees are each 10 degrees from pure red.
            Assert.True(hue < 20f || hue > 340f, $"the flash over {under} reads at hue {hue:0}");
        }
        StepSeconds(0.1);
        Assert.True(flash.Color.A < peak.A * 0.9f, "the flash does not fade");
        // Only alpha may fall. If red and green fell with it, the flash would turn into a dark
        // film over the picture.
        Assert.True(MathF.Abs(flash.Color.R - peak.R) < 0.01f && MathF.Abs(flash.Color.G - peak.G) < 0.01f, $"the flash darkens as it fades: {flash.Color}");
    }

    /// <summary>
    /// Ordinary alpha blending over an opaque background. With a top alpha of 0.5, red 1 over red
    /// 0.55 gives 0.5 + 0.275 = 0.775.
    /// </summary>
    private static Color Over(Color top, Color under) =>
        new(top.A * top.R + (1 - top.A) * under.R, top.A * top.G + (1 - top.A) * under.G, top.A * top.B + (1 - top.A) * under.B);

    /// <summary>
    /// Returns the hue in degrees from 0 up to 360. The brightest channel picks the sector, and
    /// adding 360 before the remainder wraps negative angles: (1, 0.2, 0.4) gives -0.2 / 0.8 =
    /// -0.25, then -15 degrees, then 345.
    /// </summary>
    private static float Hue(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        // A grey has no spread between its channels, and dividing by it would fail to give a hue.
        if (max - min < 1e-4f) return 0f;
        var h = max == c.R ? (c.G - c.B) / (max - min) : max == c.G ? 2 + (c.B - c.R) / (max - min) : 4 + (c.R - c.G) / (max - min);
        return (h * 60f + 360f) % 360f;
    }

    [Fact]
    public void A_camera_under_the_pond_surface_shows_the_veil()
    {
        var camera = Engine.FindWithTag(Camera.MainCameraTag)!;
        // The veil is fetched by position as the HUD's first child, so the order in which the
        // HUD's children are built matters here.
        var veil = Find("LevelHUD").Transform.GetChild(0).GameObject;
        Assert.False(veil.ActiveSelf);
        // The camera controller is switched off first, otherwise it could move the camera away
        // from the spot set on the next line.
        camera.GetComponent<CameraControll>()!.Enabled = false;
        // PondCentre is a ground-plane vector: its Y is the world's Z.
        camera.Transform.Position = new Vector3(MeadowTerrain.PondCentre.X, -0.6f, MeadowTerrain.PondCentre.Y);
        StepSeconds(0.1);
        Assert.True(veil.ActiveSelf);
    }

    [Theory]
    [InlineData(InputNames.OnScreen.Jump)]
    [InlineData(InputNames.OnScreen.Dig)]
    [InlineData(InputNames.OnScreen.Take)]
    [InlineData(InputNames.OnScreen.Attack)]
    [InlineData(InputNames.OnScreen.Throw)]
    public void Each_action_button_holds_its_virtual_button_while_the_mouse_holds_it(string name)
    {
        TouchMeadow();
        var button = Find($"Button {name}").GetComponent<RectTransform>()!;
        Step();
        // The pointer stays down over the step, so the virtual button must read as held, and must
        // let go on the step after PointerUp.
        Script.PointerDown(button.ScreenRect.Center);
        Step();
        Assert.True(Input.GetButton(name));
        Script.PointerUp();
        Step();
        Assert.False(Input.GetButton(name));
    }

    [Fact]
    public void The_jump_button_jumps_with_its_sound_and_a_key_digs_like_the_dig_button()
    {
        var jumps = 0;
        var heard = false;
        // Movement.OnJump counts jumps actually made, while InputManager.onJump below is used only
        // to catch the sound.
        Movement.OnJump += () => jumps++;
        var hop = Engine.FindWithTag("AudioManager")!.GetComponent<AudioManager>()!.efxSecondAudioSource!;
        // added after the hedgehog's sounds' own handler, so it hears what that one started
        Player.GetComponent<InputManager>()!.onJump += () => heard = hop.IsPlaying && hop.Clip?.Name == "jump";
        // no jump in the first half second of a run: the last one counts from time 0
        StepSeconds(0.6);
        TouchMeadow();
        Script.PointerDown(Find($"Button {InputNames.OnScreen.Jump}").GetComponent<RectTransform>()!.ScreenRect.Center);
        // Holding the button for 0.2 seconds must still make a single jump.
        StepSeconds(0.2);
        Script.PointerUp();
        Assert.Equal(1, jumps);
        Assert.True(heard, "the jump made no sound");

        var begun = 0;
        // Counts digs that begin, so one press of the key must start exactly one.
        Player.GetComponent<PlayerDirty>()!.OnBeginDirty += () => begun++;
        Script.Press(InputNames.Bound.Dig);
        Step();
        Script.Release(InputNames.Bound.Dig);
        Step();
        Assert.Equal(1, begun);
    }

    [Fact]
    public void The_restore_key_presses_the_restore_button_as_the_mouse_does()
    {
        var asked = 0;
        // Listening to the restore button's event shows that the key takes the same route as a
        // click, and that one press asks once.
        Player.GetComponent<InputManager>()!.onRestoreButton += () => asked++;
        Script.Press(InputNames.Bound.Restore);
        Step();
        Script.Release(InputNames.Bound.Restore);
        Step();

        Assert.Equal(1, asked);
        Assert.Equal("R", Input.Bindings.Describe(InputNames.Bound.Restore));
    }

    [Fact]
    public void The_bars_show_their_numbers()
    {
        // The values are read through each bar's own child named Value, because both bars use that
        // name.
        Assert.Equal(("75 / 100", "100 / 100"), (Find("Satiety").Transform.Find("Value")!.GetComponent<Label>()!.Text, Find("Health").Transform.Find("Value")!.GetComponent<Label>()!.Text));
        Health.TakeDamage(28);
        Step();
        Assert.Equal("72 / 100", Find("Health").Transform.Find("Value")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_counters_follow_the_runs_wallet_and_experience()
    {
        var data = GameState.commonComponents!.playerData!;
        // The run starts with 100 coins, so adding 150 must show 250.
        data.playerCoins!.coins.Add(150);
        data.playerXP!.xp.Add(250);

        // No step comes between the change and these reads, so the labels have to be updated by
        // the change itself and not by a later frame.
        Assert.Equal("250", Text("CoinsText"));
        Assert.Equal(("Level 3", "250 XP"), (Text("LevelText"), Text("XpText")));
        // 250 experience points show as level 3 with its bar half full.
        Assert.Equal(0.5f, Find("XpFill").GetComponent<Image>()!.FillAmount, 3);
    }

    [Fact]
    public void The_controls_panel_lists_readable_keys_and_its_key_folds_it_into_one_line_and_opens_it()
    {
        var hints = Find("Hints");
        var lines = new List<Label>();
        hints.GetComponentsInChildren(lines);
        Assert.Contains(lines, l => l.Text == "Jump");
        Assert.Contains(lines, l => l.Text == "Space, A");
        Assert.Contains(lines, l => l.Text == "W / ↑, S / ↓, LS");
        Assert.Contains(lines, l => l.Text == "hold right mouse button, RS");
        // The folded line starts inactive, so it is reached through its parent and the reference
        // is kept for the rest of the test.
        var folded = Find("LevelHUD").Transform.Find("HintsFolded")!.GameObject;
        Assert.False(folded.ActiveSelf);

        Script.Tap(InputNames.Bound.Hints);
        Step();
        Assert.False(hints.ActiveSelf);
        Assert.True(folded.ActiveSelf);
        Assert.Equal("H: controls", folded.GetComponentInChildren<Label>()!.Text);
        // The language changes with no step before the next read, so the visible label must follow
        // the switch at once.
        Engine.GetSystem<Localization>().Language = Localization.Russian;
        Assert.Equal("H: управление", folded.GetComponentInChildren<Label>()!.Text);

        var settings = Engine.GetSystem<GameSettings>();
        // The setting hides both forms of the panel. Turning it back on must bring back the folded
        // form, which shows that the folded state outlives the hiding.
        settings.Change(d => d.showControlsPanel = false);
        Assert.False(hints.ActiveSelf || folded.ActiveSelf);
        settings.Change(d => d.showControlsPanel = true);
        Assert.True(folded.ActiveSelf);
        Script.Tap(InputNames.Bound.Hints);
        Step();
        Assert.True(hints.ActiveSelf);
        Assert.False(folded.ActiveSelf);
    }

    [Fact]
    public void A_new_games_controls_panel_folds_once_every_action_has_been_used()
    {
        var hints = Find("Hints");
        Assert.True(hints.ActiveSelf);
        // One frame with both axes pushed counts as having used driving and turning.
        Script.SetAxis(InputNames.Axes.Vertical, 1f);
        Script.SetAxis(InputNames.Axes.Horizontal, 1f);
        Step();
        Script.SetAxis(InputNames.Axes.Vertical, 0f);
        Script.SetAxis(InputNames.Axes.Horizontal, 0f);
        foreach (var action in new[] { InputNames.Bound.Jump, InputNames.Bound.Attack, InputNames.Bound.Dig, InputNames.Bound.Take })
        {
            Script.Tap(action);
            Step();
        }
        // Throwing is still unused, so the panel must stay open; the tap that follows completes
        // the set and folds it.
        Assert.True(hints.ActiveSelf);
        Script.Tap(InputNames.Bound.Throw);
        Step();
        Assert.False(hints.ActiveSelf);
        Assert.True(Find("LevelHUD").Transform.Find("HintsFolded")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_new_games_controls_panel_folds_after_its_first_minutes_and_stays_as_the_player_leaves_it()
    {
        var panel = Engine.FindFirst<HintPanel>()!;
        // The time is shortened to 5 seconds to keep the test quick. The panel is checked open at
        // 4 seconds and folded at 6.
        panel.OpenSeconds = 5f;
        StepSeconds(panel.OpenSeconds - 1);
        Assert.True(panel.IsOpen);
        StepSeconds(2);
        Assert.False(panel.IsOpen);

        Script.Tap(InputNames.Bound.Hints);
        Step();
        // Once reopened by the player, the panel must outlast a further full period, so the
        // automatic fold may not act a second time.
        StepSeconds(panel.OpenSeconds + 1);
        Assert.True(panel.IsOpen);
    }

    [Theory]
    [InlineData(800, 600, 200, true)]
    [InlineData(800, 600, 100, false)]
    [InlineData(1280, 720, 200, false)]
    public void The_open_controls_panel_folds_while_the_save_notice_has_no_clear_place(int width, int height, int scale, bool folds)
    {
        RenderBackend.ScreenWidth = width;
        RenderBackend.ScreenHeight = height;
        Engine.GetSystem<GameSettings>().Change(d => d.interfaceScale = scale);
        // The touch controls and the mission panel are brought up on purpose, so the notice has to
        // compete with a crowded screen.
        TouchMeadow();
        Engine.FindFirst<MissionPanelUI>()!.ShowMissionPanel();
        var hints = Find("Hints");
        var notice = Find("LevelHUD").Transform.Find("Notice")!;
        // A long file path makes the notice large, which is what takes up the clear space.
        notice.Find("Text")!.GetComponent<Label>()!.Text = SaveNoticeTexts.Unreadable("/home/hedgehog/.local/share/prickle/game.save.damaged-20261224T101500Z");
        notice.GameObject.SetActive(true);
        StepSeconds(0.5);
        Assert.Equal(folds, !hints.ActiveSelf);
        var shown = Engine.GetSystem<UiSystem>().Shown;
        var placed = shown.Single(e => e.Name == "Notice");
        // Whether the panel folded or not, nothing shown may overlap the notice.
        Assert.DoesNotContain(shown, e => e.Name != "Notice" && e.Clashes(placed));

        // The fold is only a loan of space: one step after the notice goes, the panel is open
        // again.
        notice.GameObject.SetActive(false);
        Step();
        Assert.True(hints.ActiveSelf);
    }

    [Fact]
    public void The_on_screen_controls_show_only_once_the_meadow_is_touched_and_hide_for_keys_and_pads()
    {
        var controls = Find("LevelHUD").Transform.Find("TouchControls")!.GameObject;
        Assert.False(controls.ActiveSelf);
        // a click on a button of the interface is no touch on the meadow
        Script.PointerDown(Find("Toggle").GetComponent<RectTransform>()!.ScreenRect.Center);
        Step();
        Script.PointerUp();
        Step();
        Assert.False(controls.ActiveSelf);
        TouchMeadow();
        Assert.True(controls.ActiveSelf);

        // A keyboard key hides the controls, a new touch brings them back, and a gamepad stick
        // hides them again.
        Script.PressKey(Key.W);
        Step();
        Script.ReleaseKey(Key.W);
        Step();
        Assert.False(controls.ActiveSelf);

        TouchMeadow();
        Assert.True(controls.ActiveSelf);

        Script.SetStick(GamepadAxis.LeftY, 0.9f);
        Step();
        Script.SetStick(GamepadAxis.LeftY, 0f);
        Assert.False(controls.ActiveSelf);
    }

    [Theory]
    [InlineData(OnScreenControls.Always, true, true)]
    [InlineData(OnScreenControls.Never, false, false)]
    [InlineData(OnScreenControls.Automatic, true, false)]
    public void The_on_screen_controls_obey_the_setting_at_once(OnScreenControls setting, bool afterPointer, bool afterKeys)
    {
        var controls = Find("LevelHUD").Transform.Find("TouchControls")!.GameObject;
        Engine.GetSystem<GameSettings>().Change(d => d.onScreenControls = setting);
        TouchMeadow();
        Assert.Equal(afterPointer, controls.ActiveSelf);

        // A pad button hides the controls only under Automatic. Always keeps them on, and Never
        // has kept them off even after the touch.
        Script.PressPadButton(GamepadButton.Start);
        Step();
        Assert.Equal(afterKeys, controls.ActiveSelf);
    }

    [Fact]
    public void A_stick_in_reach_is_offered_beside_the_hedgehog_with_the_take_key_of_the_device_last_used()
    {
        Assert.Equal((false, false, false), (Prompt("Take").ActiveSelf, Prompt("Dig").ActiveSelf, Prompt("Attack").ActiveSelf));
        var stick = All("Stick")[0];
        // The subtraction cancels the stick's height, leaving the hedgehog's own height plus 0.05,
        // one unit before the stick along Z and so in front of its face.
        Teleport(stick.Transform.Position - new Vector3(0, stick.Transform.Position.Y - Player.Transform.Position.Y, 1f) + new Vector3(0, 0.05f, 0));
        StepSeconds(0.1);

        Assert.True(Prompt("Take").ActiveSelf);
        Assert.Equal(("E", "Take"), (KeyCap("Take"), Prompt("Take").Transform.Find("Text")!.GetComponent<Label>()!.Text));
        var place = Find("ActionPrompt").GetComponent<RectTransform>()!.ScreenRect;
        Assert.InRange(place.X, 640, 800);
        Assert.InRange(place.Y, 150, 560);

        // North is pressed only to make the pad the last device used; the key cap then changes
        // from E to RB for the same offer.
        Script.PressPadButton(GamepadButton.North);
        Step();
        Script.ReleasePadButton(GamepadButton.North);
        Step();
        Assert.Equal("RB", KeyCap("Take"));

        Script.Tap(InputNames.OnScreen.Take);
        StepSeconds(0.1);
        Assert.Contains(stick, Bag.units);
        Assert.False(Prompt("Take").ActiveSelf);
    }

    [Fact]
    public void Soft_earth_offers_digging_only_while_the_hedgehog_can_dig()
    {
        var dirt = MeadowPickups.DirtPatches[0];
        // The patch gives X and Z as a 2D vector, so the height is taken from the placed object.
        Teleport(new Vector3(dirt.X, Find("Dirt patch").Transform.Position.Y + 0.05f, dirt.Y));
        StepSeconds(0.3);
        Assert.True(Prompt("Dig").ActiveSelf);
        Assert.Equal("G", KeyCap("Dig"));

        Script.Tap(InputNames.OnScreen.Dig);
        StepSeconds(0.2);
        Assert.False(Prompt("Dig").ActiveSelf);
        // Digging takes 0.7 seconds and then rests for 5. With the 0.2 already stepped, 5.8
        // seconds have passed since the tap, just over the 5.7 needed.
        StepSeconds(5.6);
        Assert.True(Prompt("Dig").ActiveSelf);
    }

    [Theory]
    [InlineData("Enemy", 100, true)]
    [InlineData("Enemy", 0, false)]
    [InlineData("Wife", 100, false)]
    public void A_living_enemy_in_front_is_offered_a_bite_and_nobody_else(string tag, int health, bool offered)
    {
        // A bare object with a tag, a collider and health stands in for a creature, so the cases
        // differ only by tag and health: a dead enemy and a living wife must not be offered.
        var creature = Meadow.CreateObject(tag);
        creature.Tag = tag;
        creature.Transform.Position = new Vector3(0, 0, 2f);
        creature.AddComponent(new SphereCollider { Radius = 0.2f, Center = new Vector3(0, 0.15f, 0) });
        creature.AddComponent(new PlayerHealth()).health.Value = health;
        StepSeconds(0.1);

        Assert.Equal(offered, Prompt("Attack").ActiveSelf);
        if (offered) Assert.Equal("F", KeyCap("Attack"));
    }

    [Fact]
    public void Losing_focus_saves_and_the_hud_says_so_for_a_moment()
    {
        var notice = Find("LevelHUD").Transform.Find("SavedNotice")!.GameObject;
        Assert.False(notice.ActiveSelf);
        try
        {
            Engine.SendApplicationPause(true);
            Assert.True(File.Exists(SaveSystem2.pathToData));
            Assert.True(notice.ActiveSelf);
            Assert.Equal("Game saved", notice.Transform.Find("Text")!.GetComponent<Label>()!.Text);

            // With game time stopped the notice must still go away, so its countdown has to run on
            // unscaled time: visible at 2 seconds, gone by 3.
            Time.TimeScale = 0f;
            StepSeconds(2);
            Assert.True(notice.ActiveSelf);
            StepSeconds(1);
            Assert.False(notice.ActiveSelf);
        }
        finally
        {
            // The save and its backup are real files, so they are deleted even when an assertion
            // fails, or later tests could start from them.
            File.Delete(SaveSystem2.pathToData);
            File.Delete(SaveSystem2.PathToBackup);
        }
    }

    /// <summary>
    /// Goes through the parent's transform because a prompt that is not offered is inactive, and
    /// the tests need to read that flag too.
    /// </summary>
    private GameObject Prompt(string binding) => Find("ActionPrompt").Transform.Find($"Prompt {binding}")!.GameObject;

    private string KeyCap(string binding) => Prompt(binding).Transform.Find("KeyCap/Key")!.GetComponent<Label>()!.Text;

    private string Text(string name) => Find(name).GetComponent<Label>()!.Text;
}
