/*
 * Checks that a change made through GameSettings or ControlSettings reaches the audio sources, the
 * localization, the display and the input bindings. The constructor registers the settings, two
 * languages and a binding table, and only then lets SettingsAppliers connect them to the engine.
 * Each test then changes a setting or a key and reads the outcome from the system concerned. Most
 * outcomes are read straight after the change; a step is needed where keys are pressed or the
 * binding table is swapped.
 */
using Prickle.Engine.Audio;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Game.Audio;
using Prickle.Game.Player;
using Prickle.Game.Settings;

namespace Prickle.Game.Tests.Scripts.Settings;

/// <summary>Each setting takes effect at once, wherever it was changed.</summary>
public sealed class SettingsAppliersTests : GameSceneTest
{
    private readonly GameSettings _settings = new(new SettingsData { language = Localization.English });
    /// <summary>
    /// Read through a lambda each time the appliers ask, so a test can change it after they were
    /// added.
    /// </summary>
    private string _systemLanguage = Localization.Russian;

    public SettingsAppliersTests()
    {
        Engine.AddSystem(_settings);
        var localization = Engine.GetSystem<Localization>();
        localization.Add(Localization.English, [KeyValuePair.Create("hello", "Hello")]);
        localization.Add(Localization.Russian, [KeyValuePair.Create("hello", "Привет")]);
        Input.Bindings = Scheme();
        // Scheme goes in as a method, not as a finished table, so the appliers can ask for a table
        // whose scales no setting has touched.
        SettingsAppliers.AddTo(Engine, Scheme, () => _systemLanguage);
    }

    /// <summary>
    /// Both look axes start at a mouse scale of 0.1 and leave the stick scale at its default of 1;
    /// the sensitivity test multiplies from these numbers.
    /// </summary>
    private static KeyBindings Scheme()
    {
        var b = new KeyBindings();
        b.Set(new AxisBinding(InputNames.Axes.Vertical) { Positive = [Key.W], Negative = [Key.S], Stick = GamepadAxis.LeftY });
        b.Set(new AxisBinding(InputNames.Axes.MouseX) { Mouse = MouseAxis.X, Stick = GamepadAxis.RightX, Scale = 0.1f });
        b.Set(new AxisBinding(InputNames.Axes.MouseY) { Mouse = MouseAxis.Y, Stick = GamepadAxis.RightY, Scale = 0.1f });
        b.Set(new ButtonBinding(InputNames.Bound.Jump) { Keys = [Key.Space], Buttons = [GamepadButton.South] });
        return b;
    }

    /// <summary>
    /// The cast holds because the test engine runs without a screen; this control records each
    /// request as text in Requests.
    /// </summary>
    private HeadlessDisplayControl Display => (HeadlessDisplayControl)Engine.GetSystem<IDisplayControl>();

    /// <summary>
    /// Gives the press and the release a step each, so that the next tap counts as a new press. A
    /// held key goes down before the tapped one, within the same step.
    /// </summary>
    private void Tap(Key key, Key? held = null)
    {
        if (held is { } h) Script.PressKey(h);
        Script.PressKey(key);
        Step();
        Script.ReleaseKey(key);
        if (held is { } r) Script.ReleaseKey(r);
        Step();
    }

    [Fact]
    public void Volumes_reach_the_mix_and_every_source_of_their_kind_and_fades_do_not_undo_them()
    {
        var obj = Create("audio");
        var music = obj.AddComponent(new AudioSource { Group = AudioGroup.Music });
        var manager = obj.AddComponent(new AudioManager
        {
            musicAudioSource = music,
            efxAudioSource = obj.AddComponent(new AudioSource()),
            efxSecondAudioSource = obj.AddComponent(new AudioSource()),
            uiAudioSource = obj.AddComponent(new AudioSource()),
            menuMusicAudioClip = new AudioClip("menu", new float[6000], 100),
        });
        obj.AddComponent(new CommonComponents { audioManager = manager });
        _settings.Change(d => (d.masterVolume, d.musicVolume, d.effectsVolume) = (0.8f, 0.4f, 0.25f));
        Step();

        manager.PlayMenuMusic();
        // Steps on well after the menu music starts, so that what the manager does to Volume over
        // time has had its chance to disturb Gain.
        StepSeconds(3.1);

        Assert.Equal(0.8f, Engine.GetSystem<AudioSystem>().MasterVolume);
        // Volume is the level the manager plays at and Gain is the player's setting. They are kept
        // apart, so neither overwrites the other.
        Assert.Equal((0.5f, 0.4f), (music.Volume, music.Gain));
        Assert.All([manager.efxAudioSource!, manager.efxSecondAudioSource!, manager.uiAudioSource!], s => Assert.Equal(0.25f, s.Gain));
        _settings.Change(d => d.musicVolume = 0f);
        // No step comes between the change and this check: the new gain must be set before Change
        // returns.
        Assert.Equal(0f, music.Gain);
        // a source made later, a jump's or a music box's, follows its kind's volume from the start
        var later = Create("later");
        var (effect, tune) = (later.AddComponent(new AudioSource()), later.AddComponent(new AudioSource { Group = AudioGroup.Music }));
        Assert.Equal((0.25f, 0f), (effect.Gain, tune.Gain));
    }

    [Fact]
    public void The_language_is_the_chosen_one_or_the_system_s_when_none_is_chosen()
    {
        var localization = Engine.GetSystem<Localization>();
        Assert.Equal("Hello", localization.Get("hello"));

        _settings.Change(d => d.language = null);
        Assert.Equal("Привет", localization.Get("hello"));

        // No table was added for "de", so English must be used. The setting is already null here,
        // so Change has to apply the data even when its value stays the same.
        _systemLanguage = "de";
        _settings.Change(d => d.language = null);
        Assert.Equal(Localization.English, localization.Language);
    }

    [Fact]
    public void The_display_is_asked_for_each_change_once_and_f11_or_alt_enter_toggle_the_last_full_screen_mode()
    {
        // Only a setting that differs leads to a request: the volume change adds none. F11 then
        // goes to Windowed, Alt+Enter goes back to Fullscreen, the last full-screen mode chosen,
        // and Enter alone does nothing.
        _settings.Change(d => DisplaySettings.ChooseMode(d, WindowMode.Fullscreen));
        _settings.Change(d => (d.vsync, d.frameCap) = (false, 144));
        _settings.Change(d => d.masterVolume = 0.5f);
        Tap(Key.F11);
        Tap(Key.Enter, held: Key.LeftAlt);
        Tap(Key.Enter);

        Assert.Equal(
        [
            "mode Windowed", "vsync on", "frame cap 60",
            "mode Fullscreen", "vsync off", "frame cap 144",
            "mode Windowed", "mode Fullscreen",
        ], Display.Requests);
        // The shortcuts write the mode back into the settings, so the data and the display agree
        // after a toggle.
        Assert.Equal(WindowMode.Fullscreen, _settings.Data.windowMode);
    }

    [Fact]
    public void Sensitivity_and_invert_scale_the_look_axes_for_the_mouse_and_the_stick_apart()
    {
        _settings.Change(d => (d.mouseSensitivity, d.invertMouse, d.stickSensitivity) = (2f, true, 0.5f));

        foreach (var name in (string[])[InputNames.Axes.MouseX, InputNames.Axes.MouseY])
        {
            var look = Input.Bindings.Axis(name)!;
            // Mouse: 0.1 × 2 × −1 = −0.2. Stick: 1 × 0.5 = 0.5, since only the mouse is inverted
            // so far.
            Assert.Equal((-0.2f, 0.5f), (look.Scale, look.StickScale));
        }
        Assert.Equal(1f, Input.Bindings.Axis(InputNames.Axes.Vertical)!.StickScale);
        _settings.Change(d => d.invertStick = true);
        // 1 × 0.5 × −1. Scaling the already scaled 0.5 again would give −0.25, so each change must
        // start from the unscaled table.
        Assert.Equal(-0.5f, Input.Bindings.Axis(InputNames.Axes.MouseX)!.StickScale);
    }

    [Fact]
    public void The_player_s_keys_go_over_a_table_the_input_is_given_later()
    {
        var controls = Engine.GetSystem<ControlSettings>();
        var jump = BindableAction.Find(InputNames.Bound.Jump)!;
        controls.AssignKey(jump, 0, Key.J);
        Assert.Equal([Key.J], Input.Bindings.Button(InputNames.Bound.Jump)!.Keys);

        // The fresh table has Space on Jump again; the step is what gives the appliers the chance
        // to put the player's J over it.
        Input.Bindings = Scheme();
        Step();

        Assert.Equal([Key.J], Input.Bindings.Button(InputNames.Bound.Jump)!.Keys);
        // Assigning a key replaces only the keys of the action; its pad buttons still come from
        // the table.
        Assert.Equal([GamepadButton.South], Input.Bindings.Button(InputNames.Bound.Jump)!.Buttons);
    }
}
