namespace Prickle.Engine.Core;

// A component opts into each moment the engine calls by implementing its interface; only those
// are called, so idle components cost nothing per frame.

/// <summary>Runs once, the first time the component's object is active in its hierarchy, even while the component is disabled.</summary>
public interface ICreated { void OnCreated(); }

/// <summary>Runs whenever "component enabled and object active in hierarchy" becomes true.</summary>
public interface IEnabled { void OnEnabled(); }

/// <summary>Runs whenever "component enabled and object active in hierarchy" becomes false, and before destruction.</summary>
public interface IDisabled { void OnDisabled(); }

/// <summary>Runs once, before the component's first frame, physics-step or after-frame callback.</summary>
public interface IFirstFrame { void OnFirstFrame(); }

/// <summary>Runs every frame while enabled.</summary>
public interface IFrameUpdate { void OnFrame(); }

/// <summary>Runs every frame while enabled, after every component's every-frame callback.</summary>
public interface IAfterFrame { void OnAfterFrame(); }

/// <summary>Runs on every fixed physics step while enabled.</summary>
public interface IPhysicsStep { void OnPhysicsStep(); }

/// <summary>The application lost (true) or regained (false) focus.</summary>
public interface IApplicationPause { void OnApplicationPause(bool paused); }

/// <summary>The application is about to quit.</summary>
public interface IApplicationQuit { void OnApplicationQuit(); }

/// <summary>Runs when the component or its object is destroyed, for components that ran their creation.</summary>
public interface IDestroyed { void OnDestroyed(); }
