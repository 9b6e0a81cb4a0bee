/*
 * Checks how the data, config and log directories are picked from a variable lookup, a home folder
 * and a folder check, each passed in as an argument so that the process's own environment stays
 * untouched. An unusable home does not throw: paths still come back, and the reason is read from
 * Prepare or Unusable.
 */
using Prickle.Engine.Platform;

namespace Prickle.Engine.Tests.Platform;

public sealed class AppPathsTests
{
    [Fact]
    public void The_xdg_directories_are_used_when_set_and_the_home_fallbacks_otherwise()
    {
        // XDG_CONFIG_HOME is left out, so its lookup returns null and the config path is built
        // from the home folder.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/xdg/data", ["XDG_STATE_HOME"] = "relative/state" };
        var paths = AppPaths.FromEnvironment(name => env.GetValueOrDefault(name), "/home/hog", isFolder: _ => true);

        Assert.Equal("/xdg/data/prickle", paths.DataDirectory);
        Assert.Equal("/home/hog/.config/prickle", paths.ConfigDirectory);
        // A relative XDG path is ignored, as the XDG rules say.
        Assert.Equal("/home/hog/.local/state/prickle", paths.LogDirectory);
    }

    [Theory]
    [InlineData(null, "no home folder is known (HOME is not set) and XDG_DATA_HOME is not set; set HOME or give --data-dir DIR")]
    [InlineData("/gone", "the home folder '/gone' does not exist and XDG_DATA_HOME is not set; set HOME or give --data-dir DIR")]
    [InlineData("hog", "the home folder 'hog' is not an absolute path and XDG_DATA_HOME is not set; set HOME or give --data-dir DIR")]
    public void Without_a_home_folder_the_files_go_nowhere_near_the_working_directory(string? home, string problem)
    {
        // The folder check refuses only "/gone"; "hog" passes it and has to be refused for being
        // relative.
        var paths = AppPaths.FromEnvironment(_ => null, home, isFolder: folder => folder != "/gone");

        Assert.Equal(problem, paths.Prepare());
        // A relative path here would resolve against the working directory, so even the unusable
        // layout must give rooted ones.
        Assert.All(new[] { paths.DataDirectory, paths.ConfigDirectory, paths.LogDirectory }, folder => Assert.True(Path.IsPathRooted(folder), folder));
    }

    [Fact]
    public void The_xdg_directories_need_no_home()
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/d", ["XDG_CONFIG_HOME"] = "/c", ["XDG_STATE_HOME"] = "/s" };

        Assert.Null(AppPaths.FromEnvironment(name => env.GetValueOrDefault(name), null).Unusable);
    }

    [Fact]
    public void One_directory_holds_data_settings_and_logs()
    {
        var paths = AppPaths.Under("/tmp/run");
        Assert.Equal(("/tmp/run", "/tmp/run/config", "/tmp/run/logs"), (paths.DataDirectory, paths.ConfigDirectory, paths.LogDirectory));
    }
}
