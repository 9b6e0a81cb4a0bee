/*
 * Follows the settings file through whole headless runs that share one temporary data directory. A
 * test either changes settings through the live systems in one run and reads them back from a
 * second host, or plants a broken file and looks at what the run leaves behind. Run hands back the
 * host undisposed, so each caller has to dispose it.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Game.Player;
using Prickle.Game.Settings;

namespace Prickle.App.Tests;

/// <summary>The host reads the settings before anything opens, from the configuration folder the data directory holds, and writes them at the end.</summary>
public sealed class SettingsWiringTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("prickle-settings-run-").FullName;

    private string SettingsPath => Path.Combine(_directory, "config", SettingsFile.FileName);

    public void Dispose()
    {
        Directory.Delete(_directory, recursive: true);
    }

    /// <summary>
    /// Without a callback the normal headless loop plays all the frames. With one, the host is
    /// driven by hand: a tick, the callback, another tick, then Stop, and the frames value does not
    /// set how many ticks are played.
    /// </summary>
    private GameHost Run(long frames, Action<GameEngine>? during = null)
    {
        var options = new AppOptions { Headless = true, Frames = frames, DataDirectory = _directory };
        var host = new GameHost(options);
        using var quit = new QuitSignal();
        if (during is null)
        {
            Assert.Equal(0, HeadlessRun.Run(host, options, quit));
        }
        else
        {
            using var systems = DesktopSystems.AddHeadless(host);
            host.Start();
            host.Engine.Tick(1 / 60.0);
            during(host.Engine);
            host.Engine.Tick(1 / 60.0);
            host.Stop();
        }
        return host;
    }

    [Fact]
    public void Settings_changed_in_a_run_are_in_the_next_one_applied_before_its_first_frame()
    {
        // The empty using body is deliberate: the first host must be stopped and disposed before
        // the second one opens the same directory.
        using (Run(2, engine => engine.GetSystem<GameSettings>().Change(d =>
        {
            d.language = Localization.Russian;
            d.masterVolume = 0.4f;
            ControlBindings.AssignKey(d, engine.GetSystem<ControlSettings>().Scheme, BindableAction.Find(InputNames.Bound.Jump)!, 0, Key.J);
        })))
        {
        }

        using var next = new GameHost(new AppOptions { Headless = true, DataDirectory = _directory });
        using var systems = DesktopSystems.AddHeadless(next);
        // No tick follows Start, so the values checked below must already have been applied by the
        // start itself.
        next.Start();

        Assert.Equal(Localization.Russian, next.Engine.GetSystem<Localization>().Language);
        Assert.Equal(0.4f, next.Engine.GetSystem<Engine.Audio.AudioSystem>().MasterVolume);
        // Slot 0 was reassigned to J, and the whole key list is compared, so a leftover default
        // key would fail.
        Assert.Equal([Key.J], next.Engine.GetSystem<InputSystem>().Bindings.Button(InputNames.Bound.Jump)!.Keys);
    }

    [Fact]
    public void A_damaged_settings_file_is_kept_aside_with_one_warning_and_the_run_goes_on_with_a_fresh_file()
    {
        // The folder does not exist before the first run, so it is made here to hold the planted
        // file.
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, "volume: loud");

        using (var host = Run(3))
            Assert.Equal(0, host.Engine.Log.ErrorCount);

        var copy = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SettingsPath)!, $"{SettingsFile.FileName}.damaged-*"));
        Assert.Equal("volume: loud", File.ReadAllText(copy));
        var log = File.ReadAllLines(Path.Combine(_directory, "logs", GameHost.LogFileName));
        // Single fails on a second matching line as well as on none, which is what holds the run
        // to one warning.
        var warning = Assert.Single(log, line => line.Contains("settings file", StringComparison.Ordinal));
        Assert.Contains("WARNING", warning, StringComparison.Ordinal);
        Assert.Contains("was damaged (it is not JSON", warning, StringComparison.Ordinal);
        // An opening brace shows that the planted text was replaced by a JSON object.
        Assert.StartsWith("{", File.ReadAllText(SettingsPath), StringComparison.Ordinal);
    }
}
