/*
 * Checks where AppPaths puts data, settings and logs, either from environment variables with home
 * fallbacks or all beneath one given directory.
 */
using Prickle.Engine.Platform;

namespace Prickle.Engine.Tests.Platform;

public sealed class AppPathsTests
{
    [Fact]
    public void The_xdg_directories_are_used_when_set_and_the_home_fallbacks_otherwise()
    {
        // XDG_CONFIG_HOME is left out, so its lookup gives null and the config path falls back to
        // .config under the home directory. Logs follow the state directory, not the data one.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/xdg/data", ["XDG_STATE_HOME"] = "relative/state" };
        var paths = AppPaths.FromEnvironment(name => env.GetValueOrDefault(name), "/home/hog");

        Assert.Equal("/xdg/data/prickle", paths.DataDirectory);
        Assert.Equal("/home/hog/.config/prickle", paths.ConfigDirectory);
        // A relative XDG path is ignored, as the XDG rules say.
        Assert.Equal("/home/hog/.local/state/prickle", paths.LogDirectory);
    }

    [Fact]
    public void One_directory_holds_data_settings_and_logs()
    {
        var paths = AppPaths.Under("/tmp/run");
        Assert.Equal(("/tmp/run", "/tmp/run/config", "/tmp/run/logs"), (paths.DataDirectory, paths.ConfigDirectory, paths.LogDirectory));
    }
}
