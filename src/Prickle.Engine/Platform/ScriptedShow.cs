namespace Prickle.Engine.Platform;

/// <summary>How <see cref="ScriptedAdvertising"/> answers a show.</summary>
public enum ScriptedShow
{
    Complete,
    Skip,
    Click,
    Fail,
    Throw,
}
