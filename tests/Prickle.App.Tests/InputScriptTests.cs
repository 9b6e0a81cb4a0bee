/*
 * Covers input scripts from text to effect. InputScript.Parse turns lines into events and rejects
 * bad syntax, CheckNames then compares names with those the game knows, and ScriptPlayer feeds the
 * events to an InputSystem as its backend while the engine ticks. The playback tests tick by hand
 * at 60 frames a second, so an event at time t is expected in frame 60 × t. The last test sends a
 * script through a whole headless run and reads its dump.
 */
using System.Text.Json;
using Prickle.Engine.Core;
using System.Numerics;
using Prickle.Engine.Input;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Player;
using Prickle.Testing;

namespace Prickle.App.Tests;

public sealed class InputScriptTests : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), $"prickle-script-{Guid.NewGuid():N}");

    /// <summary>
    /// Each line is a time, an event and its arguments; text after # is ignored, on a line of its
    /// own or behind an event.
    /// </summary>
    private const string Script = """
        # seconds of game time, then what happens
        0.0  axis Vertical 1        # held until changed
        0.5  axis Vertical 0
        0.5  down Jump
        0.6  up Jump
        0.7  tap dig
        """;

    [Fact]
    public void A_script_plays_axes_held_buttons_and_taps_at_their_game_times()
    {
        using var engine = new GameEngine();
        engine.Scenes.CreateScene("Test");
        // The player takes its time from the engine, so the script advances only when the engine
        // ticks, however long the test really takes.
        var input = engine.AddSystem(new InputSystem { Backend = new ScriptPlayer(InputScript.Parse(Script), engine, new ScriptClock(new SystemWallClock())) });
        var seen = new List<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            // The tick comes before the checks, so the first pass already sees frame 1, and the
            // axis event at 0.0 is in force there.
            engine.Tick(1.0 / 60.0);
            if (input.GetButtonDown(InputNames.Bound.Jump)) seen.Add($"jump down {engine.Time.FrameCount}");
            if (input.GetButtonUp(InputNames.Bound.Jump)) seen.Add($"jump up {engine.Time.FrameCount}");
            // a tap is held for its frame and comes up in the next
            if (input.GetButtonDown(InputNames.OnScreen.Dig)) seen.Add($"dig down {engine.Time.FrameCount}");
            if (input.GetButtonUp(InputNames.OnScreen.Dig)) seen.Add($"dig up {engine.Time.FrameCount}");
            if (engine.Time.FrameCount == 1) Assert.Equal(1f, input.GetAxis(InputNames.Axes.Vertical));
            if (engine.Time.FrameCount == 30) Assert.Equal(0f, input.GetAxis(InputNames.Axes.Vertical));
        }

        // At 60 frames a second 0.5 s is frame 30, 0.6 s is frame 36 and 0.7 s is frame 42; the
        // tap comes up by itself in frame 43.
        Assert.Equal(["jump down 30", "jump up 36", "dig down 42", "dig up 43"], seen);
    }

    [Fact]
    public void An_axis_name_may_hold_a_space()
    {
        // The last word is the value and all between 'axis' and it is the name, here 'Mouse X'.
        var e = Assert.Single(InputScript.Parse("1.5 axis Mouse X -0.5").Events);
        Assert.Equal((InputScript.Kind.Axis, "Mouse X", -0.5f), (e.What, e.Name, e.Value));
    }

    /// <summary>
    /// A null expectation means that all names are accepted. Names are case-sensitive, and an axis
    /// is no button nor a button an axis. Comment lines count towards the line number, and the last
    /// case shows that events out of time order are still reported by their line in the text.
    /// Expectations ending in 'there are ' stop before the list of buttons, as only the start of
    /// the message is compared.
    /// </summary>
    [Theory]
    [InlineData("0 axis Vertical 1\n0 axis Mouse X 1\n0 tap Jump\n0 down dig\n0 up wife_cure", null)]
    [InlineData("0 axis Vertical 1\n# a comment\n1 axis vertical 1", "line 3: there is no axis 'vertical' (there are Horizontal, Vertical, Mouse X, Mouse Y)")]
    [InlineData("0 axis Jump 1", "line 1: there is no axis 'Jump' (there are Horizontal, Vertical, Mouse X, Mouse Y)")]
    [InlineData("0 tap Vertical", "line 1: there is no button 'Vertical' (there are ")]
    [InlineData("5 tap dig\n1 down bite", "line 2: there is no button 'bite' (there are ")]
    public void Only_the_game_s_axes_and_buttons_are_taken(string text, string? expected)
    {
        // Parsing stands outside the recorded call: it must accept unknown names, which only
        // CheckNames refuses.
        var script = InputScript.Parse(text);
        var error = Record.Exception(() => script.CheckNames(ScriptNames.OfTheGame()));
        if (expected is null)
            Assert.Null(error);
        else
            Assert.StartsWith($"input script {expected}", Assert.IsType<FormatException>(error).Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("x axis Vertical 1", "line 1: 'x' is not a time in seconds")]
    [InlineData("-1 tap dig", "line 1: '-1' is not a time in seconds")]
    [InlineData("\n1.0 axis Vertical 2", "line 2: an axis takes one value from -1 to 1")]
    [InlineData("1.0 hold Jump", "line 1: unknown event 'hold' (axis, down, up, tap, key, click, press, walk, face, clock, daytime or weather)")]
    [InlineData("1.0 tap", "line 1: expected 'TIME axis NAME VALUE', 'TIME down|up|tap NAME', 'TIME key KEY', 'TIME click TEXT_KEY', 'TIME press BUTTON_NAME', 'TIME walk|face X Z|TAG', 'TIME clock YYYY-MM-DDTHH:MM:SS', 'TIME daytime HOURS' or 'TIME weather KIND'")]
    [InlineData("1.0 press Buy now", "line 1: 'press' takes the object name of one button, e.g. ButtonNext")]
    [InlineData("1.0 clock 2027-01-05", "line 1: 'clock' takes a local date and time as YYYY-MM-DDTHH:MM:SS, e.g. clock 2027-01-02T09:00:00")]
    [InlineData("1.0 clock 2027-02-30T09:00:00", "line 1: 'clock' takes a local date and time as YYYY-MM-DDTHH:MM:SS, e.g. clock 2027-01-02T09:00:00")]
    [InlineData("1.0 daytime 24", "line 1: 'daytime' takes the meadow's hour from 0 to under 24, e.g. daytime 21.5")]
    [InlineData("1.0 daytime noon", "line 1: 'daytime' takes the meadow's hour from 0 to under 24, e.g. daytime 21.5")]
    [InlineData("1.0 weather hail", "line 1: 'weather' takes one of clear, cloudy, rain, fog, snow")]
    [InlineData("1.0 weather 2", "line 1: 'weather' takes one of clear, cloudy, rain, fog, snow")]
    [InlineData("1.0 walk 40", "line 1: 'walk' takes a point of the meadow as two numbers, x and z, e.g. walk 40 -8")]
    [InlineData("1.0 face 40 north", "line 1: 'face' takes a point of the meadow as two numbers, x and z, e.g. face 40 -8")]
    [InlineData("1.0 walk NaN 3", "line 1: 'walk' takes a point of the meadow as two numbers, x and z, e.g. walk 40 -8")]
    [InlineData("1.0 tap dig now", "line 1: 'tap' takes only a button name")]
    [InlineData("1.0 key Esc", "line 1: there is no key 'Esc' (keys are named like Escape, F11, Enter, LeftAlt, A, Digit1)")]
    [InlineData("1.0 key LeftAlt+", "line 1: there is no key '' (keys are named like Escape, F11, Enter, LeftAlt, A, Digit1)")]
    [InlineData("1.0 key 3", "line 1: there is no key '3' (keys are named like Escape, F11, Enter, LeftAlt, A, Digit1)")]
    [InlineData("1.0 click dialog_ok twice", "line 1: 'click' takes the text key of one button, e.g. menu_play")]
    public void A_bad_line_is_named_in_the_error(string text, string expected)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        // The whole message is compared, so any change to its wording or to the lists inside it
        // must be made here too.
        Assert.Equal($"input script {expected}", error.Message);
    }

    [Fact]
    public void A_key_is_held_for_one_frame_with_the_buttons_bound_to_it()
    {
        using var engine = new GameEngine();
        engine.Scenes.CreateScene("Test");
        // The plus joins keys that are held together in the same frame.
        var input = engine.AddSystem(new InputSystem { Backend = new ScriptPlayer(InputScript.Parse("0.1 key Escape\n0.2 key LeftAlt+Enter"), engine, new ScriptClock(new SystemWallClock())) });
        // Binds Cancel to Escape, so that one scripted key press can be seen both as a key and as
        // a button.
        input.Bindings.Set(new ButtonBinding(InputNames.Bound.Cancel) { Keys = [Key.Escape] });
        var seen = new List<string>();
        for (var frame = 0; frame < 20; frame++)
        {
            engine.Tick(1.0 / 60.0);
            var n = engine.Time.FrameCount;
            if (input.GetKeyDown(Key.Escape) && input.GetKey(Key.Escape)) seen.Add($"escape {n}");
            if (input.GetButtonDown(InputNames.Bound.Cancel)) seen.Add($"cancel {n}");
            if (input.GetButtonUp(InputNames.Bound.Cancel)) seen.Add($"cancel up {n}");
            // Enter must be newly pressed while LeftAlt is held, which is how a shortcut would see
            // the pair.
            if (input.GetKeyDown(Key.Enter) && input.GetKey(Key.LeftAlt)) seen.Add($"alt+enter {n}");
        }

        // 0.1 s is frame 6 and 0.2 s is frame 12; Cancel coming up in frame 7 shows that the key
        // was held for one frame only.
        Assert.Equal(["escape 6", "cancel 6", "cancel up 7", "alt+enter 12"], seen);
    }

    [Fact]
    public void A_click_goes_through_the_interface_to_the_button_showing_the_text()
    {
        using var host = new HeadlessEngine();
        var engine = host.Engine;
        var input = engine.GetSystem<InputSystem>();
        // Two clicks are due at the same moment to show that they queue, and the last asks for a
        // text that no button on this canvas shows.
        input.Backend = new ScriptPlayer(InputScript.Parse("0.1 click dialog_ok\n0.1 click dialog_close\n0.2 click settings_language\n0.5 click dialog_enter_pin"), engine, new ScriptClock(new SystemWallClock()));
        var scene = engine.Scenes.CreateScene("Test");
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var clicks = new List<string>();
        // The buttons are 200 wide and 300 apart, so they cannot overlap and a click meant for one
        // cannot reach the other.
        foreach (var (key, x) in new[] { (TextKeys.DialogOk, 100f), (TextKeys.DialogClose, 400f) })
        {
            var button = Prickle.Content.Interface.UiKit.LocalizedButton(canvas, key, RectLayout.Anchored(Vector2.Zero, new Vector2(200, 80), new Vector2(x, 100)), key, Color.White, Color.Black);
            // The frame count is read when the click arrives, not when the handler is added.
            button.OnClick += () => clicks.Add($"{key} {engine.Time.FrameCount}");
        }
        // a labelled row: the click goes to the control beside the label
        var row = Prickle.Content.Interface.UiKit.Element(canvas, "Row", RectLayout.Anchored(Vector2.Zero, new Vector2(600, 60), new Vector2(100, 300)));
        // The label fills the left 300 of the row and the stepper the right 300, so a click on the
        // label's own place would miss the stepper.
        Prickle.Content.Interface.UiKit.LocalizedText(row, "Label", RectLayout.Anchored(Vector2.Zero, new Vector2(300, 60), Vector2.Zero), TextKeys.SettingsLanguage, 20, Color.Black);
        var face = Prickle.Content.Interface.UiKit.Picture(row, "Stepper", RectLayout.Anchored(Vector2.Zero, new Vector2(300, 60), new Vector2(300, 0)), null, Color.White);
        var stepper = face.GameObject.AddComponent(new Stepper { TargetGraphic = face });
        stepper.OnStep += step => clicks.Add($"step {step}");
        var log = new CapturedLog();
        engine.Log.AddSink(log);

        // 40 frames are about 0.67 s, enough to pass the last event at 0.5 s, which is frame 30.
        for (var frame = 0; frame < 40; frame++) engine.Tick(1.0 / 60.0);

        // the second click waits for the pointer to come up from the first
        Assert.Equal(["dialog_ok 7", "dialog_close 9", "step 1"], clicks);
        // A button that cannot be found is a warning with its script line, and the engine keeps
        // ticking.
        Assert.True(log.Contains(LogLevel.Warning, "input script line 4: no button showing 'dialog_enter_pin' can be clicked now"));
    }

    [Fact]
    public void A_click_must_name_a_text_of_the_game()
    {
        var script = InputScript.Parse("0 click dialog_ok\n1 click menu_nowhere");
        var error = Assert.Throws<FormatException>(() => script.CheckNames(ScriptNames.OfTheGame()));
        Assert.Equal("input script line 2: there is no text 'menu_nowhere' for a button to show", error.Message);
    }

    [Fact]
    public void A_headless_scripted_run_writes_its_dump_when_it_ends()
    {
        // Nothing in the test makes the 'out' folder, so the run has to create it for the dump.
        var dump = Path.Combine(_directory, "out", "dump.json");
        // 30 frames end at 0.5 s, before the script's events at 0.6 and 0.7, so a run may stop
        // with events still to come.
        var options = new AppOptions { Headless = true, Frames = 30, DataDirectory = _directory, DumpFile = dump };
        using (var host = new GameHost(options, InputScript.Parse(Script)))
        using (var quit = new QuitSignal())
        {
            Assert.Equal(0, HeadlessRun.Run(host, options, quit));
        }

        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var root = json.RootElement;
        Assert.Equal(30, root.GetProperty("frame").GetInt64());
        // Compared to six decimals, because adding up sixtieths of a second need not give exactly
        // 0.5.
        Assert.Equal(0.5, root.GetProperty("time").GetDouble(), 6);
        Assert.Equal(0, root.GetProperty("log").GetProperty("error").GetInt32());
    }

    public void Dispose()
    {
        // The tests that only parse never create the folder, so it may be missing here.
        if (Directory.Exists(_directory)) Directory.Delete(_directory, recursive: true);
    }
}
