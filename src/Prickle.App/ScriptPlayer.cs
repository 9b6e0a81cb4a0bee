using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.UI;
using Prickle.Game;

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
    private readonly List<GameObject> _scratch = [];
    private readonly Touch[] _touch = new Touch[1];
    private readonly ScriptWalk _walk = new(engine);
    private bool _clickHeld;
    private int _next;

    public bool Finished => _next >= script.Events.Count && !_clickHeld;

    public void Poll(InputSystem input)
    {
        ReleaseHeldKeys(input);
        var pointerBusy = Pointer(input);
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
                    pointerBusy = _clickHeld;
                    break;
                case InputScript.Kind.Clock: clock.Set(e.At); break;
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

    /// <summary>Lifts the pointer of last frame's click; true when it did, so this frame has no new click.</summary>
    private bool Pointer(InputSystem input)
    {
        if (!_clickHeld)
        {
            input.SetTouches([]);
            return false;
        }
        _clickHeld = false;
        _touch[0] = new Touch(0, _touch[0].Position, Vector2.Zero, 0f, TouchPhase.Ended);
        input.SetTouches(_touch);
        return true;
    }

    private void Click(InputSystem input, InputScript.Event e)
    {
        var control = e.What == InputScript.Kind.Press ? FindNamed(e.Name) : FindControl(e.Name);
        if (control?.GetComponent<RectTransform>() is { } button)
        {
            var at = button.ScreenRect.Center;
            _clickHeld = true;
            input.MousePosition = at;
            _touch[0] = new Touch(0, at, Vector2.Zero, 0f, TouchPhase.Began);
            input.SetTouches(_touch);
            return;
        }
        engine.Log.Warning($"input script line {e.Line}: no button showing '{e.Name}' can be clicked now");
    }

    /// <summary>
    /// The shown, interactable control that shows the text <paramref name="key"/>: the button whose
    /// caption it is, or the one control on the row it labels. A click lands in the control's middle,
    /// which for a stepper is on its right half: a click steps it on.
    /// </summary>
    private Selectable? FindControl(string key)
    {
        engine.ForEachActiveObject(_scratch);
        foreach (var obj in _scratch)
        {
            if (obj.GetComponent<LocalizedText>() is not { } text || text.key != key) continue;
            for (var t = obj.Transform; t is not null; t = t.Parent)
            {
                if (Usable(t.GameObject.GetComponent<Selectable>()) is { } control) return control;
            }
            if (RowControl(obj.Transform.Parent) is { } beside) return beside;
        }
        return null;
    }

    /// <summary>The shown, interactable control on an object of that name.</summary>
    private Selectable? FindNamed(string name)
    {
        engine.ForEachActiveObject(_scratch);
        foreach (var obj in _scratch)
        {
            if (obj.Name == name && Usable(obj.GetComponent<Selectable>()) is { } control) return control;
        }
        return null;
    }

    /// <summary>The one control among a row's children; none when the parent holds several, as a whole column does.</summary>
    private static Selectable? RowControl(Transform? row)
    {
        if (row is null) return null;
        Selectable? found = null;
        for (var i = 0; i < row.ChildCount; i++)
        {
            if (Usable(row.GetChild(i).GameObject.GetComponentInChildren<Selectable>()) is not { } control) continue;
            if (found is not null) return null;
            found = control;
        }
        return found;
    }

    private static Selectable? Usable(Selectable? control) => control is { Interactable: true, IsActiveAndEnabled: true } ? control : null;
}
