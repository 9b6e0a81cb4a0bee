using Prickle.Content.Fonts;
using Prickle.Engine.Audio;
using Prickle.Engine.Desktop.Audio;
using Prickle.Engine.Desktop.Input;
using Prickle.Engine.Desktop.Platform;
using Prickle.Engine.Desktop.Rendering;
using Prickle.Engine.Hosting;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;

namespace Prickle.App;

/// <summary>
/// Composes the engine's standard systems for a run, on the desktop devices in a window or on
/// stand-ins that draw and play nothing without one, with the local notifications and the push
/// inbox in the data folder, and disposes those devices when the run ends (the engine disposes
/// its systems itself).
/// </summary>
internal sealed class DesktopSystems : IDisposable
{
    public const string ApplicationName = "Prickle";

    /// <summary>The desktop entry's name (packaging/prickle.desktop), which is also its icon's and the window's class.</summary>
    public const string DesktopEntry = "prickle";

    private readonly IRenderBackend _render;
    private readonly IAudioBackend _audio;
    private readonly DbusDesktopNotifier? _notifier;

    private DesktopSystems(GameHost host, SystemBackends backends, DbusDesktopNotifier? notifier = null)
    {
        _render = backends.Render;
        _audio = backends.Audio;
        _notifier = notifier;
        StandardSystems.AddTo(host.Engine, backends);
        var data = host.Paths.DataDirectory;
        host.Engine.AddSystem(new DesktopNotificationScheduler(host.Engine, Path.Combine(data, NotificationScheduleFile.FileName), notifier));
        host.Engine.AddSystem(new PushInbox(host.Engine, PushInbox.FolderIn(data)));
    }

    /// <summary>For a run in an open window.</summary>
    public static DesktopSystems AddWindowed(GameHost host)
    {
        // a scripted run keeps its script; otherwise the devices feed the input
        var input = host.ScriptInput ?? new RaylibInputBackend(host.Engine.Log);
        var render = new RaylibRenderBackend(InterfaceFont.Read(), InterfaceFont.FileType);
        // a scripted run plays by itself: it never sends the player's browser anywhere
        IProcessStarter links = host.Scripted ? new HeadlessProcessStarter() : new SystemProcessStarter();
        // nor the player's desktop: its notifications show as toasts in the game
        var notifier = host.Scripted ? null : new DbusDesktopNotifier(ApplicationName, DesktopEntry);
        return new DesktopSystems(host, new SystemBackends(input, render, DesktopAudio.Open(host.Engine.Log), links, Display(host.FrameCap)), notifier);
    }

    /// <summary>For a run without a window: the same visibility and layout, nothing drawn or heard.</summary>
    public static DesktopSystems AddHeadless(GameHost host) =>
        new(host, new SystemBackends(host.ScriptInput ?? new ScriptedInput(), new HeadlessRenderBackend(host.WindowSize.Width, host.WindowSize.Height), new HeadlessAudioBackend()));

    public void Dispose()
    {
        _notifier?.Dispose();
        _audio.Dispose();
        _render.Dispose();
    }

    private static IDisplayControl Display(int? frameCap)
    {
        var display = new RaylibDisplayControl();
        return frameCap is { } fps ? new FixedFrameCap(display, fps) : display;
    }
}
