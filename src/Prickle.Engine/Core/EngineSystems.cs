namespace Prickle.Engine.Core;

// Engine systems (input, physics, navigation, rendering) plug into the frame loop through these;
// the core knows nothing else about them. A system may implement several.

/// <summary>Called first in every frame.</summary>
public interface IInputSystem { void ReadInput(); }

/// <summary>Called in every fixed step after all physics-step callbacks: the physics world steps here and delivers its events.</summary>
public interface IFixedStepSystem { void FixedStep(float step); }

/// <summary>Called every frame after the every-frame callbacks and timed tasks, before the after-frame callbacks.</summary>
public interface IFrameSystem { void OnFrame(float deltaTime); }

/// <summary>Called every frame after the after-frame callbacks; decides what is visible and draws it.</summary>
public interface IRenderSystem { void Render(); }
