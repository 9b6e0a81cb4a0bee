/*
 * Turns engine callbacks into text entries of the form label.event. Tests give several probes the
 * same Journal list, and the order of calls across components can then be compared as one
 * sequence.
 */
using Prickle.Engine.Core;

namespace Prickle.Engine.Tests.Core;

/// <summary>Records every callback it receives, in order, into a shared journal.</summary>
internal sealed class Probe : Behaviour, ICreated, IEnabled, IDisabled, IFirstFrame, IFrameUpdate, IAfterFrame, IPhysicsStep, IDestroyed, IApplicationPause, IApplicationQuit
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "p";

    /// <summary>
    /// Gates only the frame, after-frame and physics entries, which repeat as frames go by;
    /// lifecycle entries are written regardless.
    /// </summary>
    public bool RecordSteps { get; set; } = true;

    public Action? OnCreatedAction { get; set; }

    /// <summary>
    /// Writes the entry before running the action, so that callbacks the action sets off come later
    /// in the journal.
    /// </summary>
    public void OnCreated() { Journal.Add($"{Label}.created"); OnCreatedAction?.Invoke(); }

    public void OnEnabled() => Journal.Add($"{Label}.enabled");

    public void OnDisabled() => Journal.Add($"{Label}.disabled");

    public void OnFirstFrame() => Journal.Add($"{Label}.first");

    public void OnFrame() { if (RecordSteps) Journal.Add($"{Label}.frame"); }

    public void OnAfterFrame() { if (RecordSteps) Journal.Add($"{Label}.after"); }

    public void OnPhysicsStep() { if (RecordSteps) Journal.Add($"{Label}.physics"); }

    public void OnDestroyed() => Journal.Add($"{Label}.destroyed");

    public void OnApplicationPause(bool paused) => Journal.Add($"{Label}.pause({paused})");

    public void OnApplicationQuit() => Journal.Add($"{Label}.quit");
}
