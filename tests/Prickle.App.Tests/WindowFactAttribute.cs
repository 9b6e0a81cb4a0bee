namespace Prickle.App.Tests;

/// <summary>
/// A test that needs a window on the test run's virtual display. Without Xvfb it is skipped on a
/// developer's machine and fails on CI (CI=true), where .ci/run installs it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!File.Exists(VirtualDisplay.Xvfb) && Environment.GetEnvironmentVariable("CI") != "true")
        {
            Skip = "needs Xvfb (apt-get install xvfb); CI installs it and runs this test";
        }
    }
}
