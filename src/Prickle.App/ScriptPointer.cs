using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.UI;
using Prickle.Game.UI;

namespace Prickle.App;

/// <summary>
/// Clicks the interface as the mouse does, for scripts and the play bot: the pointer goes down on a
/// control's middle and comes up on the next frame, so the click goes through the interface's own
/// handling. Controls are found by the text key of their caption or by their object's name.
/// </summary>
internal sealed class ScriptPointer(GameEngine engine)
{
    private readonly List<GameObject> _scratch = [];
    private readonly Touch[] _touch = new Touch[1];
    private bool _held;

    /// <summary>A click is down and comes up next frame: no new click until then.</summary>
    public bool Busy => _held;

    /// <summary>Lifts the pointer of last frame's click; true when it did, so this frame has no new click.</summary>
    public bool Lift(InputSystem input)
    {
        if (!_held)
        {
            input.SetTouches([]);
            return false;
        }
        _held = false;
        _touch[0] = new Touch(0, _touch[0].Position, Vector2.Zero, 0f, TouchPhase.Ended);
        input.SetTouches(_touch);
        return true;
    }

    /// <summary>Puts the pointer down on <paramref name="control"/>; false when it has no place on the screen.</summary>
    public bool Click(InputSystem input, Selectable? control)
    {
        if (control?.GetComponent<RectTransform>() is not { } rect) return false;
        var at = rect.ScreenRect.Center;
        _held = true;
        input.MousePosition = at;
        _touch[0] = new Touch(0, at, Vector2.Zero, 0f, TouchPhase.Began);
        input.SetTouches(_touch);
        return true;
    }

    /// <summary>
    /// The shown, interactable control that shows the text <paramref name="key"/>: the button whose
    /// caption it is, or the one control on the row it labels. A click lands in the control's middle,
    /// which for a stepper is on its right half: a click steps it on.
    /// </summary>
    public Selectable? FindCaption(string key)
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
    public Selectable? FindNamed(string name)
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
