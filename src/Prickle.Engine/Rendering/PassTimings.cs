namespace Prickle.Engine.Rendering;

/// <summary>
/// Where one frame's drawing went, pass by pass, each with its own shader: the sun's shadow map
/// (the depth shader), the world (the lit surface shader), the interface (the flat one) and the
/// frame's hand-over to the screen, in seconds of wall time. The GPU works behind the calls, so a
/// pass's own cost shows only where <see cref="RenderSettings.FinishPasses"/> waits for it after
/// each pass; otherwise the work left over falls to whichever pass waits next (mostly the hand-over).
/// </summary>
public readonly record struct PassTimings(double ShadowSeconds, double WorldSeconds, double InterfaceSeconds, double PresentSeconds);
