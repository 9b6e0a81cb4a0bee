namespace Prickle.Engine.Platform;

/// <summary>Shows a notification on the desktop, away from the frame: the task fails when the desktop cannot show it.</summary>
public interface IDesktopNotifier
{
    Task ShowAsync(string summary, string body);
}
