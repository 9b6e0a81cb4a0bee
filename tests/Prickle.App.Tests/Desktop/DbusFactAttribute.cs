namespace Prickle.App.Tests;

/// <summary>
/// A test that starts a private session bus. Without dbus-daemon it is skipped on a developer's
/// machine and fails on CI (CI=true), where .ci/run installs it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DbusFactAttribute : FactAttribute
{
    public const string DbusDaemon = "/usr/bin/dbus-daemon";

    public DbusFactAttribute()
    {
        if (!File.Exists(DbusDaemon) && Environment.GetEnvironmentVariable("CI") != "true")
        {
            Skip = "needs dbus-daemon (apt-get install dbus); CI installs it and runs this test";
        }
    }
}
