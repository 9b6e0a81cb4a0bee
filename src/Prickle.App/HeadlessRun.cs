namespace Prickle.App;

/// <summary>Runs the game loop without a window at a fixed frame time.</summary>
internal static class HeadlessRun
{
    public static int Run(GameHost host, AppOptions options, QuitSignal quit)
    {
        using var systems = DesktopSystems.AddHeadless(host);
        host.Start();
        var frames = options.Frames ?? long.MaxValue;
        for (long i = 0; i < frames && !quit.Requested && !host.Engine.QuitRequested; i++) host.Tick(options.FrameTime);
        return host.Stop() ? 0 : Program.RunFailed;
    }
}
