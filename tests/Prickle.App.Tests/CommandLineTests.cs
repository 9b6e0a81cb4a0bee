/*
 * Pins down how CommandLine.Parse turns arguments into options or a single error line, what the
 * usage text must mention, and how FixedFrameCap treats later requests. Parse returns a pair: good
 * input gives options and a null error, bad input gives null options and the message. Apart from
 * the frame cap test, which records requests on a headless display, the tests only pass strings in
 * and compare what comes out.
 */
namespace Prickle.App.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Options_are_read_with_separate_or_inline_values()
    {
        // Mixes both spellings, "--name value" and "--name=value". The --fault option comes once
        // in each form, and its values must add up in the order given rather than the last one
        // winning. A frame cap of 0 is a legal value here, unlike 0 frames.
        var (options, error) = CommandLine.Parse(["--headless", "--frames", "600", "--frame-time=0.02", "--seed", "42", "--data-dir", "/tmp/x", "--fps", "0", "--fault", "ads-load", "--fault=push-fail", "--window", "800x600"]);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.True(options.Headless);
        Assert.Equal(600, options.Frames);
        Assert.Equal(0.02, options.FrameTime);
        Assert.Equal(42ul, options.Seed);
        Assert.Equal("/tmp/x", options.DataDirectory);
        Assert.Equal(0, options.FrameCap);
        Assert.Equal(["ads-load", "push-fail"], options.Faults);
        Assert.Equal((800, 600), options.WindowSize);
    }

    [Fact]
    public void No_options_mean_a_window_running_until_closed_at_the_default_frame_time()
    {
        var (options, _) = CommandLine.Parse([]);
        Assert.False(options!.Headless);
        Assert.Null(options.Frames);
        Assert.Equal(1.0 / 60.0, options.FrameTime);
    }

    /// <summary>
    /// The texts are compared whole, so a change to a limit or its wording must be made here too.
    /// The rows with -1 and -5 show that a value starting with a dash is still taken as the
    /// option's value. The screenshot row checks two options against each other: each is valid
    /// alone, but frame 301 lies past a run of 300.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--fps", "60fps" }, "--fps needs a whole number from 0 to 1000, not '60fps'")]
    [InlineData(new[] { "--window", "800" }, "--window needs a width from 320 to 7680 and a height from 240 to 4320 as WxH, not '800'")]
    [InlineData(new[] { "--window", "100x100" }, "--window needs a width from 320 to 7680 and a height from 240 to 4320 as WxH, not '100x100'")]
    [InlineData(new[] { "--fps", "-1" }, "--fps needs a whole number from 0 to 1000, not '-1'")]
    [InlineData(new[] { "play" }, "unexpected argument 'play'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value (N)")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number above 0, not '0'")]
    [InlineData(new[] { "--frames", "-5" }, "--frames needs a whole number above 0, not '-5'")]
    [InlineData(new[] { "--frame-time", "NaN" }, "--frame-time needs seconds above 0 and at most 1, not 'NaN'")]
    [InlineData(new[] { "--frame-time", "0" }, "--frame-time needs seconds above 0 and at most 1, not '0'")]
    [InlineData(new[] { "--seed", "-1" }, "--seed needs a whole number of at least 0, not '-1'")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a directory")]
    [InlineData(new[] { "--screenshot", "301:a.png", "--frames", "300" }, "--screenshot 301:a.png is past the last frame (--frames 300)")]
    public void Bad_options_give_a_one_line_error(string[] args, string expected)
    {
        var (options, error) = CommandLine.Parse(args);
        Assert.Null(options);
        Assert.Equal(expected, error);
    }

    [Fact]
    public void The_help_names_every_option_the_scenes_and_the_save_commands()
    {
        // The scene names are passed in by the caller, and the usage must list them joined by a
        // comma and a space.
        var usage = CommandLine.Usage(["Menu", "Showcase"]);
        foreach (var name in new[] { "--headless", "--frames N", "--frame-time SECONDS", "--seed S", "--data-dir DIR", "Menu, Showcase", "save show FILE", "save check FILE" })
        {
            Assert.Contains(name, usage, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_run_s_frame_cap_holds_whatever_the_settings_ask()
    {
        var display = new Prickle.Engine.Platform.HeadlessDisplayControl();
        var fixedCap = new FixedFrameCap(display, 0);

        fixedCap.SetFrameCap(60);
        fixedCap.SetVsync(false);

        // The cap asked for was 60, yet the display hears only 0, the run's own. The vsync request
        // passes through unchanged, and the exact list also rules out any extra request.
        Assert.Equal(["frame cap 0", "vsync off"], display.Requests);
    }
}
