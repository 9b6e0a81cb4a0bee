/*
 * Checks where screenshots go and what they are called. Parse reads one value of the
 * user-dirs.dirs file, Resolve turns that or the home's Pictures into a folder ending in Prickle,
 * and FreePath picks an unused file name in it. A refused value gives null from Parse, and Resolve
 * then falls back to Pictures.
 */
using Prickle.Engine.Platform;

namespace Prickle.Engine.Tests.Platform;

public sealed class PicturesFolderTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"prickle-home-{Guid.NewGuid():N}");

    /// <summary>
    /// Makes the home as well as .config, since File.WriteAllText creates no folders.
    /// </summary>
    public PicturesFolderTests() => Directory.CreateDirectory(Path.Combine(_home, ".config"));

    public void Dispose() => Directory.Delete(_home, recursive: true);

    /// <summary>
    /// The quotes belong to the value: an unquoted path is refused, as are "..", a bare $HOME/, a
    /// second variable and a control character, while a "." segment is dropped.
    /// </summary>
    [Theory]
    [InlineData("\"$HOME/Bilder\"", "/home/ann/Bilder")]
    [InlineData("\"/srv/photos\"", "/srv/photos")]
    [InlineData("\"$HOME/Pictures/./mine\"", "/home/ann/Pictures/mine")]
    [InlineData("\"$HOME/\"", null)]
    [InlineData("\"$HOME/../bob\"", null)]
    [InlineData("\"/srv/../etc\"", null)]
    [InlineData("\"$HOME/$OTHER\"", null)]
    [InlineData("\"Pictures\"", null)]
    [InlineData("$HOME/Pictures", null)]
    [InlineData("\"$HOME/a\tb\"", null)]
    [InlineData("\"$(rm -rf ~)\"", null)]
    public void A_dirs_file_value_is_taken_only_in_its_two_plain_forms(string value, string? expected) =>
        Assert.Equal(expected, PicturesFolder.Parse(value, "/home/ann"));

    [Fact]
    public void The_folder_comes_from_user_dirs_else_the_home_s_pictures_and_always_ends_in_the_game_s_own()
    {
        string? Env(string name) => null;
        Assert.Equal(Path.Combine(_home, "Pictures", "Prickle"), PicturesFolder.Resolve(Env, _home));
        File.WriteAllText(Path.Combine(_home, ".config", "user-dirs.dirs"), "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Fotos\"\n");
        Assert.Equal(Path.Combine(_home, "Fotos", "Prickle"), PicturesFolder.Resolve(Env, _home));
        // This value climbs out of the home, so it is passed over as if the file had no entry.
        File.WriteAllText(Path.Combine(_home, ".config", "user-dirs.dirs"), "XDG_PICTURES_DIR=\"$HOME/../../etc\"\n");
        Assert.Equal(Path.Combine(_home, "Pictures", "Prickle"), PicturesFolder.Resolve(Env, _home));
        Assert.Null(PicturesFolder.Resolve(Env, "relative/home"));
        Assert.Null(PicturesFolder.Resolve(Env, null));
    }

    [Fact]
    public void A_picture_is_named_by_its_time_and_never_takes_a_name_in_use()
    {
        var at = new DateTime(2027, 1, 5, 21, 30, 7);
        Assert.Equal("Prickle 2027-01-05 21-30-07.png", PicturesFolder.FileName(at));
        var first = PicturesFolder.FreePath(_home, at);
        // An empty file is enough to take the name, which sends the next call to "(2)".
        File.WriteAllBytes(first, []);
        Assert.Equal(Path.Combine(_home, "Prickle 2027-01-05 21-30-07 (2).png"), PicturesFolder.FreePath(_home, at));
    }
}
