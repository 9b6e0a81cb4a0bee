using Prickle.Engine.Platform;

namespace Prickle.App;

/// <summary>What the command line asked for.</summary>
internal sealed class AppOptions
{
    public const double DefaultFrameTime = 1.0 / 60.0;

    public bool Headless { get; set; }

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public long? Frames { get; set; }

    public double FrameTime { get; set; } = DefaultFrameTime;

    public ulong Seed { get; set; }

    public string? DataDirectory { get; set; }

    /// <summary>Where the save, settings and logs go: under <see cref="DataDirectory"/>, or the XDG places.</summary>
    public AppPaths Paths() => DataDirectory is { } dir ? AppPaths.Under(dir) : AppPaths.Default();

    /// <summary>The scene to start in instead of the menu.</summary>
    public string? StartScene { get; set; }

    /// <summary>Pictures of the window to write: at which frame (from 1) and to which PNG file.</summary>
    public List<(long Frame, string File)> Screenshots { get; } = [];

    /// <summary>An input script to play instead of the devices.</summary>
    public string? InputScript { get; set; }

    /// <summary>Where to write the state dump when the run ends.</summary>
    public string? DumpFile { get; set; }

    /// <summary>Where to write one CSV line of frame figures a frame (<see cref="StatsFile"/>).</summary>
    public string? StatsFile { get; set; }

    /// <summary>Where to write the game's icon as a PNG, instead of running.</summary>
    public string? IconFile { get; set; }

    /// <summary>The frame cap of this run (`--fps N`, 0 for none) in place of the setting's; null keeps the setting's.</summary>
    public int? FrameCap { get; set; }

    /// <summary>The window's size in pixels (`--window WxH`), also the screen of a headless run.</summary>
    public (int Width, int Height) WindowSize { get; set; } = (1280, 720);

    /// <summary>Failures the service backends make every time (`--fault NAME`).</summary>
    public List<string> Faults { get; } = [];

    public bool ShowHelp { get; set; }

    public bool ShowVersion { get; set; }
}
