using Prickle.Engine.Core;
using Prickle.Engine.Input;

namespace Prickle.App;

/// <summary>Plays an input script into the engine's input at the start of each frame, by game time.</summary>
internal sealed class ScriptPlayer(InputScript script, Time time) : IInputBackend
{
    private int _next;

    public bool Finished => _next >= script.Events.Count;

    public void Poll(InputSystem input)
    {
        var now = time.GameTimeAsDouble + 1e-9;
        var events = script.Events;
        while (_next < events.Count && events[_next].Time <= now)
        {
            var e = events[_next++];
            switch (e.What)
            {
                case InputScript.Kind.Axis: input.SetAxis(e.Name, e.Value); break;
                case InputScript.Kind.Down: input.SetButton(e.Name, true); break;
                case InputScript.Kind.Up: input.SetButton(e.Name, false); break;
                case InputScript.Kind.Tap:
                    input.SetButton(e.Name, true);
                    input.SetButton(e.Name, false);
                    break;
            }
        }
    }
}
