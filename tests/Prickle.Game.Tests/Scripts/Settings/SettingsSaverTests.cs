/*
 * Checks when SettingsSaver writes changed settings: after a quiet spell in game time, or when it
 * is disposed. The constructor loads the absent file first, so the file object starts out stale.
 */
using Prickle.Game.Settings;

namespace Prickle.Game.Tests.Scripts.Settings;

public sealed class SettingsSaverTests : GameSceneTest
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prickle-saver-").FullName;
    private readonly GameSettings _settings = new();
    private readonly SettingsFile _file;

    public SettingsSaverTests()
    {
        _file = new SettingsFile(Path.Combine(_folder, SettingsFile.FileName), Engine.Log, Clock);
        _file.Load();
    }

    private DateTime? Written => File.Exists(_file.Path) ? File.GetLastWriteTimeUtc(_file.Path) : null;

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_slider_dragged_for_a_second_is_written_once_half_a_second_after_it_stops()
    {
        var saver = Engine.AddSystem(new SettingsSaver(_settings, _file, Time));

        // Each change restarts the wait, so a second of dragging writes nothing.
        for (var frame = 0; frame < 60; frame++)
        {
            _settings.Change(d => d.masterVolume = frame / 60f);
            Step();
        }
        Assert.Null(Written);
        // Stops 0.1 seconds short of the limit; the next 0.15 seconds cross it.
        StepSeconds(SettingsSaver.QuietSeconds - 0.1);
        Assert.True(saver.Pending);
        StepSeconds(0.15);

        Assert.False(saver.Pending);
        // The last frame's value, 59/60, is the one written.
        Assert.Equal(59 / 60f, new SettingsFile(_file.Path, Engine.Log, Clock).Load().masterVolume, 3);
    }

    [Fact]
    public void The_end_of_the_run_writes_what_is_waiting_and_a_file_that_was_missing()
    {
        // Not added to the engine, so no step can write the change and Dispose has to.
        var saver = new SettingsSaver(_settings, _file, Time);
        _settings.Change(d => d.invertMouse = true);

        saver.Dispose();

        Assert.True(new SettingsFile(_file.Path, Engine.Log, Clock).Load().invertMouse);
        Assert.False(_file.Stale);
    }
}
