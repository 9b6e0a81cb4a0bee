using Prickle.Engine.Core;

namespace Prickle.Game.Tools;

/// <summary>
/// A countdown in game time (or in real time, <see cref="unscaled"/>, for a screen that stops the
/// game) that runs a callback at its end. Starting again without a reset continues from the
/// seconds already counted.
/// </summary>
public sealed class SimpleTimer : Behaviour, IFrameUpdate
{
    public float current;
    public bool isActive;
    public Notify? OnEnd;
    public float durationSec = 3f;
    public bool unscaled;

    public void StartTimer(Notify OnEnd, float durationSec)
    {
        this.OnEnd = OnEnd;
        this.durationSec = durationSec;
        isActive = true;
    }

    public void Reset()
    {
        isActive = false;
        current = 0f;
        durationSec = 3f;
    }

    public void OnFrame()
    {
        if (!isActive) return;
        current += unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        // frame times summed in float fall a hair short of whole seconds; without the margin a
        // one-second timer would end a frame late
        if (current >= durationSec - 1e-4f) OnEndTimer();
    }

    private void OnEndTimer()
    {
        isActive = false;
        current = 0f;
        durationSec = 3f;
        OnEnd?.Invoke();
    }
}
