namespace Prickle.Engine.Core;

/// <summary>
/// Where one frame's time went, measured by the engine as it ran it: the simulation (input, the
/// fixed steps, every callback, task and frame system) and the drawing (the render systems and the
/// end-of-frame tasks), in seconds of wall time.
/// </summary>
public readonly record struct FrameTimings(double SimulationSeconds, double RenderSeconds);
