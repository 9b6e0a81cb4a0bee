namespace Prickle.Engine.Input;

/// <summary>Input from code: what a test or a scripted run says, applied at the next frame's start.</summary>
public sealed partial class ScriptedInput : IInputBackend
{
    private readonly Queue<(string Name, float Value, Kind What)> _pending = new();

    public void SetAxis(string name, float value) => _pending.Enqueue((name, value, Kind.Axis));

    public void Press(string button) => _pending.Enqueue((button, 1f, Kind.Press));

    public void Release(string button) => _pending.Enqueue((button, 0f, Kind.Release));

    /// <summary>Pressed and released within one frame.</summary>
    public void Tap(string button)
    {
        Press(button);
        Release(button);
    }

    public void Poll(InputSystem input)
    {
        PollDevices(input);
        PollGamepad(input);
        while (_pending.TryDequeue(out var item))
        {
            switch (item.What)
            {
                case Kind.Axis: input.SetAxis(item.Name, item.Value); break;
                case Kind.Press: input.SetButton(item.Name, true); break;
                case Kind.Release: input.SetButton(item.Name, false); break;
            }
        }
    }

    private enum Kind
    {
        Axis,
        Press,
        Release,
    }
}
