using System.Text.Json;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Game;

namespace Prickle.App.Tests;

public sealed class InputScriptTests : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), $"prickle-script-{Guid.NewGuid():N}");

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
        var input = engine.AddSystem(new InputSystem { Backend = new ScriptPlayer(InputScript.Parse(Script), engine.Time) });
        var seen = new List<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            engine.Tick(1.0 / 60.0);
            if (input.GetButtonDown(InputNames.Bound.Jump)) seen.Add($"jump down {engine.Time.FrameCount}");
            if (input.GetButtonUp(InputNames.Bound.Jump)) seen.Add($"jump up {engine.Time.FrameCount}");
            if (input.GetButtonDown(InputNames.OnScreen.Dig) && input.GetButtonUp(InputNames.OnScreen.Dig) && !input.GetButton(InputNames.OnScreen.Dig)) seen.Add($"dig tap {engine.Time.FrameCount}");
            if (engine.Time.FrameCount == 1) Assert.Equal(1f, input.GetAxis(InputNames.Axes.Vertical));
            if (engine.Time.FrameCount == 30) Assert.Equal(0f, input.GetAxis(InputNames.Axes.Vertical));
        }

        Assert.Equal(["jump down 30", "jump up 36", "dig tap 42"], seen);
    }

    [Fact]
    public void An_axis_name_may_hold_a_space()
    {
        var e = Assert.Single(InputScript.Parse("1.5 axis Mouse X -0.5").Events);
        Assert.Equal((InputScript.Kind.Axis, "Mouse X", -0.5f), (e.What, e.Name, e.Value));
    }

    [Theory]
    [InlineData("0 axis Vertical 1\n0 axis Mouse X 1\n0 tap Jump\n0 down dig\n0 up wife_cure", null)]
    [InlineData("0 axis Vertical 1\n# a comment\n1 axis vertical 1", "line 3: there is no axis 'vertical' (there are Horizontal, Vertical, Mouse X, Mouse Y)")]
    [InlineData("0 axis Jump 1", "line 1: there is no axis 'Jump' (there are Horizontal, Vertical, Mouse X, Mouse Y)")]
    [InlineData("0 tap Vertical", "line 1: there is no button 'Vertical' (there are ")]
    [InlineData("5 tap dig\n1 down bite", "line 2: there is no button 'bite' (there are ")]
    public void Only_the_game_s_axes_and_buttons_are_taken(string text, string? expected)
    {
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
    [InlineData("1.0 press Jump", "line 1: unknown event 'press' (axis, down, up or tap)")]
    [InlineData("1.0 tap", "line 1: expected 'TIME axis NAME VALUE' or 'TIME down|up|tap NAME'")]
    [InlineData("1.0 tap dig now", "line 1: 'tap' takes only a button name")]
    public void A_bad_line_is_named_in_the_error(string text, string expected)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.Equal($"input script {expected}", error.Message);
    }

    [Fact]
    public void A_headless_scripted_run_writes_its_dump_when_it_ends()
    {
        var dump = Path.Combine(_directory, "out", "dump.json");
        var options = new AppOptions { Headless = true, Frames = 30, DataDirectory = _directory, DumpFile = dump };
        using (var host = new GameHost(options, InputScript.Parse(Script)))
        using (var quit = new QuitSignal())
        {
            Assert.Equal(0, HeadlessRun.Run(host, options, quit));
        }

        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var root = json.RootElement;
        Assert.Equal(30, root.GetProperty("frame").GetInt64());
        Assert.Equal(0.5, root.GetProperty("time").GetDouble(), 6);
        Assert.Equal(0, root.GetProperty("log").GetProperty("error").GetInt32());
    }

    public void Dispose()
    {
        if (Directory.Exists(_directory)) Directory.Delete(_directory, recursive: true);
    }
}
