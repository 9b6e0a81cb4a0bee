using Prickle.Engine.Audio;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;

namespace Prickle.Engine.Hosting;

/// <summary>
/// The devices the standard systems work through: a window's, or stand-ins that draw and play
/// nothing. Whoever creates the backends disposes them, once the engine no longer runs.
/// </summary>
/// <param name="Input">Fills the input each frame (devices, a script); null leaves input to code.</param>
/// <param name="Processes">Starts the desktop's link opener; null starts nothing (headless runs, tests).</param>
/// <param name="Display">Changes the window's mode and pacing; null records what it is asked (headless runs, tests).</param>
public sealed record SystemBackends(IInputBackend? Input, IRenderBackend Render, IAudioBackend Audio, IProcessStarter? Processes = null, IDisplayControl? Display = null);
