using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Game.Environment;
using Prickle.Game.Player;

namespace Prickle.App;

/// <summary>
/// Plays an input script into the engine's input at the start of each frame, by the seconds the
/// game has run (unscaled). Keys are held for one frame together with the buttons bound to them,
/// as a quick press on the keyboard would; a click puts the pointer down on the button's middle and lifts it on the next
/// frame, so it goes through the interface as the mouse does.
/// </summary>
internal sealed class ScriptPlayer(InputScript script, GameEngine engine, ScriptClock clock) : IInputBackend
{
    private readonly List<Key> _keysHeld = [];
    private readonly List<string> _buttonsHeld = [];
    private readonly ScriptWalk _walk = new(engine);
    private readonly ScriptPointer _pointer = new(engine);
    private int _next;

    public bool Finished => _next >= script.Events.Count && !_pointer.Busy;

    public void Poll(InputSystem input)
    {
        ReleaseHeldKeys(input);
        var pointerBusy = _pointer.Lift(input);
        // the seconds the game has run, whatever its time scale: a script can answer a dialog that stopped time
        var now = engine.Time.UnscaledTimeAsDouble + 1e-9;
        var events = script.Events;
        while (_next < events.Count && events[_next].Time <= now)
        {
            // a click waits for the pointer to come up from the last one
            if (events[_next].What is InputScript.Kind.Click or InputScript.Kind.Press && pointerBusy) break;
            var e = events[_next++];
            switch (e.What)
            {
                case InputScript.Kind.Axis:
                    if (e.Name is InputNames.Axes.Horizontal or InputNames.Axes.Vertical) _walk.Stop(input);
                    input.SetAxis(e.Name, e.Value);
                    break;
                case InputScript.Kind.Walk:
                    if (e.Tag is { } tag) _walk.Follow(tag, turnOnly: e.Name == "face");
                    else _walk.Start(e.Point, turnOnly: e.Name == "face");
                    break;
                case InputScript.Kind.Down: input.SetButton(e.Name, true); break;
                case InputScript.Kind.Up: input.SetButton(e.Name, false); break;
                case InputScript.Kind.Tap:
                    input.SetButton(e.Name, true);
                    input.SetButton(e.Name, false);
                    break;
                case InputScript.Kind.Key: PressKeys(input, e); break;
                case InputScript.Kind.Click or InputScript.Kind.Press:
                    Click(input, e);
                    pointerBusy = _pointer.Busy;
                    break;
                case InputScript.Kind.Clock: clock.Set(e.At); break;
                case InputScript.Kind.DayTime: engine.FindFirst<DayCycle>()?.SetHours(e.Value); break;
                case InputScript.Kind.Weather: engine.FindFirst<WeatherCycle>()?.Set(Enum.Parse<WeatherKind>(e.Name, ignoreCase: true)); break;
            }
        }
        _walk.Steer(input);
    }

    private void PressKeys(InputSystem input, InputScript.Event e)
    {
        foreach (var key in InputScript.KeysOf(e))
        {
            input.SetKey(key, true);
            _keysHeld.Add(key);
            foreach (var binding in input.Bindings.Buttons)
            {
                if (!binding.Keys.Contains(key)) continue;
                input.SetButton(binding.Name, true);
                _buttonsHeld.Add(binding.Name);
            }
        }
    }

    private void ReleaseHeldKeys(InputSystem input)
    {
        foreach (var key in _keysHeld) input.SetKey(key, false);
        foreach (var button in _buttonsHeld) input.SetButton(button, false);
        _keysHeld.Clear();
        _buttonsHeld.Clear();
    }

    private void Click(InputSystem input, InputScript.Event e)
    {
        var control = e.What == InputScript.Kind.Press ? _pointer.FindNamed(e.Name) : _pointer.FindCaption(e.Name);
        if (!_pointer.Click(input, control))
            engine.Log.Warning($"input script line {e.Line}: no button showing '{e.Name}' can be clicked now");
    }
}
