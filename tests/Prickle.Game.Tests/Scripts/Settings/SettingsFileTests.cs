/*
 * Runs SettingsFile against real files in a temporary folder. A test writes raw text or saves a
 * SettingsData, loads it through a SettingsFile and compares the values, the warnings in the log
 * and the Stale and Writable flags. Loading has to give usable settings whatever is on disk: bad
 * values are replaced one by one, and a file that can't be read at all is moved aside. The
 * engine's log and clock are shared with the code under test, so warnings and time-stamped names
 * can be predicted.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Game.Settings;
using Prickle.Testing;

namespace Prickle.Game.Tests.Scripts.Settings;

public sealed class SettingsFileTests : GameSceneTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("prickle-settings-").FullName;

    private string FilePath => Path.Combine(_folder, SettingsFile.FileName);

    /// <summary>
    /// Gives a new object on each call, so a load after a save has to get its values from the disk.
    /// </summary>
    private SettingsFile NewFile(string? path = null) => new(path ?? FilePath, Engine.Log, Clock);

    private IReadOnlyList<string> Warnings => [.. Log.Lines(LogLevel.Warning)];

    protected override void Dispose(bool disposing)
    {
        // The engine is shut down before the folder under it is deleted.
        base.Dispose(disposing);
        if (disposing) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Every_setting_survives_the_file_and_the_file_is_replaced_whole()
    {
        // A setting lost on the way would come back as its default, such as musicVolume 0.7
        // instead of 0 or frameCap 60 instead of 0, and the strict comparison would fail.
        var chosen = new SettingsData(TypeOfContoll.CameraRotatePlayer)
        {
            masterVolume = 0.35f,
            musicVolume = 0f,
            effectsVolume = 0.85f,
            language = Localization.Russian,
            windowMode = WindowMode.Fullscreen,
            lastFullScreenMode = WindowMode.Fullscreen,
            vsync = false,
            frameCap = 0,
            antiAliasing = false,
            onScreenControls = OnScreenControls.Never,
            mouseSensitivity = 2.4f,
            stickSensitivity = 0.3f,
            invertMouse = true,
            invertStick = true,
            showControlsPanel = false,
            climbing = true,
            interfaceScale = 175,
            captions = true,
            colourBlindPalette = true,
            flashesAndShake = FlashesAndShake.Off,
            toggleLook = true,
        };
        chosen.bindings["Jump"] = new BoundInputs { keys = [Key.J, Key.Space], padButtons = [GamepadButton.North] };
        chosen.bindings["Vertical+"] = new BoundInputs { keys = [Key.I] };

        Assert.True(NewFile().Save(chosen));
        var read = NewFile().Load();

        Assert.Equivalent(chosen, read, strict: true);
        Assert.Empty(Warnings);
        // Saving goes through a temporary file in the same folder; finding just the one name shows
        // that it was not left behind.
        Assert.Equal([SettingsFile.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Settings_a_file_leaves_out_keep_their_defaults_and_a_missing_file_is_all_defaults()
    {
        // The comment and the trailing comma are not strict JSON, but people edit this file by
        // hand, so both must be read without a warning.
        File.WriteAllText(FilePath, """{ "musicVolume": 0.2, /* a note */ "invertStick": true, }""");

        var read = NewFile().Load();
        var missing = NewFile(Path.Combine(_folder, "none.json"));

        Assert.Equivalent(new SettingsData { musicVolume = 0.2f, invertStick = true }, read, strict: true);
        Assert.Equivalent(new SettingsData(), missing.Load(), strict: true);
        // Stale says that the disk does not hold what was loaded. A missing file sets it, yet it
        // is a normal first start and logs nothing.
        Assert.True(missing.Stale);
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// A number outside its range goes to the nearest bound (3 becomes 1, −0.5 becomes 0), while a
    /// wrong type, an unknown name or a number not on a fixed list gives the default. Enum values
    /// must be written as names: both 7 and the text "1" are refused, although Enum.TryParse would
    /// accept "1". A known name can still be refused, as Windowed is for lastFullScreenMode.
    /// </summary>
    [Theory]
    [InlineData("masterVolume", "3", "'masterVolume' is 3, outside 0 to 1; using 1.")]
    [InlineData("effectsVolume", "-0.5", "'effectsVolume' is -0.5, outside 0 to 1; using 0.")]
    [InlineData("musicVolume", "\"loud\"", "'musicVolume' is \"loud\", not a number; using 0.7.")]
    [InlineData("mouseSensitivity", "9", "'mouseSensitivity' is 9, outside 0.2 to 3; using 3.")]
    [InlineData("windowMode", "\"Maximised\"", "'windowMode' is \"Maximised\", not Windowed, Borderless, Fullscreen; using Windowed.")]
    [InlineData("windowMode", "7", "'windowMode' is 7, not Windowed, Borderless, Fullscreen; using Windowed.")]
    [InlineData("lastFullScreenMode", "\"Windowed\"", "'lastFullScreenMode' is \"Windowed\", not Borderless or Fullscreen; using Borderless.")]
    [InlineData("currentTypeOfControll", "\"1\"", "'currentTypeOfControll' is \"1\", not FreeCam, CameraRotatePlayer; using FreeCam.")]
    [InlineData("frameCap", "75", "'frameCap' is 75, not one of 30, 60, 120, 144, 0 (0 for none); using 60.")]
    [InlineData("language", "\"de\"", "'language' is \"de\", not \"en\", \"ru\" or null for the system's; using the system's.")]
    [InlineData("vsync", "1", "'vsync' is 1, not true or false; using true.")]
    [InlineData("interfaceScale", "110", "'interfaceScale' is 110, not one of 75, 100, 125, 150, 175, 200 (percent); using 100.")]
    [InlineData("flashesAndShake", "\"None\"", "'flashesAndShake' is \"None\", not Full, Reduced, Off; using Full.")]
    [InlineData("colour", "\"red\"", "'colour' is not a setting of this game; it is ignored.")]
    public void A_value_the_game_cannot_take_keeps_its_default_with_one_line_naming_the_setting(string setting, string json, string warning)
    {
        // With two dollar signs, double braces insert a value and single ones are plain JSON.
        // invertMouse comes after the bad value to show that reading goes on past it.
        File.WriteAllText(FilePath, $$"""{ "{{setting}}": {{json}}, "invertMouse": true }""");

        var file = NewFile();
        var read = file.Load();

        Assert.True(read.invertMouse);
        Assert.Equal([$"{SettingsFile.FileName}: {warning}"], Warnings);
        // The values in use now differ from the text on disk, so the file counts as due for a
        // rewrite.
        Assert.True(file.Stale);
    }

    [Fact]
    public void Bindings_keep_what_the_game_knows_and_leave_out_the_rest_with_a_line_each()
    {
        // For the Jump keys, Hyper is unknown and dropped, "k" repeats K in another case and is
        // dropped without a line, L fills the second place and M is one too many. That leaves K
        // and L.
        File.WriteAllText(FilePath, """
            { "bindings": {
                "Jump": { "keys": ["K", "Hyper", "k", "L", "M"], "padButtons": ["North", "Paddle"] },
                "Fly": { "keys": ["F"] },
                "Vertical+": { "keys": "W", "padButtons": ["South"] } } }
            """);

        var read = NewFile().Load();

        Assert.Equal([Key.K, Key.L], read.bindings["Jump"].keys);
        Assert.Equal([GamepadButton.North], read.bindings["Jump"].padButtons);
        // A known action with an unreadable key list stays in the table and binds nothing, so the
        // count below is 2: Jump and Vertical+, without Fly.
        Assert.Empty(read.bindings["Vertical+"].keys);
        Assert.Equal(2, read.bindings.Count);
        Assert.Equal(
        [
            "'bindings.Jump.keys' holds \"Hyper\", which is not a key this game knows; it is left out.",
            "'bindings.Jump.keys' holds more than 2; the first 2 are kept.",
            "'bindings.Jump.padButtons' holds \"Paddle\", which is not a pad button this game knows; it is left out.",
            "'bindings' names the action 'Fly', which this game does not have; it is ignored.",
            "'bindings.Vertical+.keys' is \"W\", not a list of names; it binds nothing.",
            "'bindings.Vertical+.padButtons' is not part of an action's binding; it is ignored.",
        ], Warnings.Select(w => w[(SettingsFile.FileName.Length + 2)..]));
    }

    /// <summary>
    /// Each kind is a different way for the path to be unusable. Opening a named pipe that has no
    /// writer can block for good, so the loader has to look at the type of the file before it
    /// reads.
    /// </summary>
    [Theory]
    [InlineData("text", "it is not JSON")]
    [InlineData("array", "it holds array, not an object")]
    [InlineData("folder", "is a directory")]
    [InlineData("pipe", "is not a regular file")]
    public void A_damaged_file_is_moved_aside_with_one_line_and_the_game_starts_on_defaults(string kind, string reason)
    {
        switch (kind)
        {
            case "text": File.WriteAllText(FilePath, "masterVolume = 0.5"); break;
            case "array": File.WriteAllText(FilePath, "[0.5, true]"); break;
            case "folder": Directory.CreateDirectory(FilePath); break;
            default: NamedPipe.Create(FilePath); break;
        }
        // The name carries the clock's UTC time, for example ".damaged-20260102T030405Z". An older
        // copy already has that name, so the new one must take the suffix "-2" and leave the older
        // text as it was.
        var aside = $"{FilePath}.damaged-{Clock.UtcNow:yyyyMMdd'T'HHmmss'Z'}";
        File.WriteAllText(aside, "an older damaged copy");

        var file = NewFile();
        var read = file.Load();

        Assert.Equivalent(new SettingsData(), read, strict: true);
        var warning = Assert.Single(Warnings);
        // The closing bracket is left out because more detail may follow the reason.
        Assert.StartsWith($"The settings file {FilePath} was damaged ({reason}", warning);
        Assert.EndsWith($"it was moved to {aside}-2 and the game runs on the default settings.", warning);
        Assert.Equal("an older damaged copy", File.ReadAllText(aside));
        // Moving the damaged file away frees the path, so saving works again at once.
        Assert.True(file.Save(read));
        Assert.Equivalent(read, NewFile().Load(), strict: true);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_written_over()
    {
        // the system's own files are not JSON and cannot be renamed, even by root
        var file = NewFile("/proc/self/status");

        // The load has to come first: it is the failed move that turns Writable off, and Save then
        // refuses to touch the file.
        file.Load();

        Assert.False(file.Writable);
        Assert.False(file.Save(new SettingsData()));
        Assert.Contains("could not be moved aside", Assert.Single(Warnings));
    }

    [Fact]
    public void A_folder_that_takes_no_file_is_told_once_until_a_write_succeeds_and_nothing_is_lost()
    {
        // A plain file where a folder is needed makes the write fail even for root, which a
        // read-only folder would not.
        var notAFolder = Path.Combine(_folder, "config");
        File.WriteAllText(notAFolder, "a file where the folder should be");
        var file = NewFile(Path.Combine(notAFolder, SettingsFile.FileName));
        var data = new SettingsData { musicVolume = 0.1f };

        Assert.False(file.Save(data));
        // The second failure in a row returns false too but adds no warning, so repeated saves do
        // not fill the log.
        Assert.False(file.Save(data));
        Assert.Single(Warnings);
        Assert.StartsWith($"The settings file could not be written to {file.Path} (", Warnings[0]);
        Assert.Equal(0.1f, data.musicVolume);

        File.Delete(notAFolder);
        // Save creates the missing folder itself, and its success makes the next failure worth a
        // warning again, which brings the count to 2.
        Assert.True(file.Save(data));
        // The file goes first because Directory.Delete without the recursive flag only removes an
        // empty folder.
        File.Delete(file.Path);
        Directory.Delete(notAFolder);
        File.WriteAllText(notAFolder, "");
        Assert.False(file.Save(data));
        Assert.Equal(2, Warnings.Count);
    }

    [Fact]
    public void Leftovers_of_a_write_cut_short_are_removed_when_the_file_is_read()
    {
        // Matches the shape of the temporary names: a dot, the settings file's name, a varying
        // part and ".tmp". Only the load runs here, so it does the removal.
        var leftover = Path.Combine(_folder, $".{SettingsFile.FileName}.0123.tmp");
        File.WriteAllText(leftover, "{");

        NewFile().Load();

        Assert.False(File.Exists(leftover));
    }
}
