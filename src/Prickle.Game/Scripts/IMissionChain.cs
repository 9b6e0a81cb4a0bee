namespace Prickle.Game;

/// <summary>The story's chain of missions as the pieces that watch it see it: which mission is current, and each completion.</summary>
public interface IMissionChain
{
    /// <summary>Raised when the current mission is completed, while it is still the current one.</summary>
    event Notify? OnCompleteMission;

    /// <summary>The index of the current mission in the chain, from 0.</summary>
    int CurrentIndex { get; }
}
