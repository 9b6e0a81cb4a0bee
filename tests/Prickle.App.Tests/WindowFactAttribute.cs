namespace Prickle.App.Tests;

/// <summary>
/// A test that needs a window on a virtual display. Without xvfb-run it is skipped on a developer's
/// machine and fails on CI (CI=true), where .ci/run installs it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public const string XvfbRun = "/usr/bin/xvfb-run";

    public WindowFactAttribute()
    {
        if (!File.Exists(XvfbRun) && Environment.GetEnvironmentVariable("CI") != "true")
        {
            Skip = "needs xvfb-run (apt-get install xvfb); CI installs it and runs this test";
        }
    }
}
