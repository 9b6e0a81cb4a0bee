using System.Diagnostics;
using Prickle.Engine.Core;
using Prickle.Game.Menu;

namespace Prickle.App;

/// <summary>
/// Logs how long a player waits: from the process's start to the menu's first drawn frame, and
/// from Play to the level's first drawn frame. Read after each frame, once it has been drawn.
/// </summary>
internal sealed class StartupTimes
{
    private readonly long _processStart = Stopwatch.GetTimestamp() - (long)((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds * Stopwatch.Frequency);
    private GameMenu? _menu;
    private bool _menuLogged;
    private long? _playAt;
    private bool _levelLogged;

    public void AfterFrame(GameEngine engine)
    {
        if (_levelLogged) return;
        _menu ??= engine.FindWithTag(GameMenu.GameMenuTag)?.GetComponent<GameMenu>();
        if (_menu == null) return;
        var now = Stopwatch.GetTimestamp();
        if (!_menuLogged && _menu.menuScreen == MenuScreen.main)
        {
            _menuLogged = true;
            engine.Log.Info($"The menu's first frame was drawn {Milliseconds(_processStart, now)} ms after the process started.");
        }
        if (_playAt is null && _menu.menuScreen == MenuScreen.loading) _playAt = now;
        if (_playAt is { } play && _menu.menuScreen == MenuScreen.hide)
        {
            _levelLogged = true;
            engine.Log.Info($"The level's first frame was drawn {Milliseconds(play, now)} ms after Play.");
        }
    }

    private static long Milliseconds(long from, long to) => (long)((to - from) * 1000.0 / Stopwatch.Frequency);
}
