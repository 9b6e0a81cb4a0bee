using Prickle.Engine.Core;

namespace Prickle.Game.Player;

/// <summary>
/// Waits for the common components and raises <see cref="OnLoaded"/> exactly once: when enabled
/// after they were published, or at their publication. Consumers subscribe on creation and also
/// call their handler once themselves, since this waiter may already have fired.
/// </summary>
public sealed class GetCommonComponents : Behaviour, ICreated, IEnabled
{
    public bool alreadyLoaded;
    public Notify? OnLoaded;

    public void OnCreated() => GameState.OnCommonComponentsChanged += UpdateCommon;

    public void OnEnabled() => UpdateCommon();

    private void UpdateCommon()
    {
        if (GameState.commonComponents == null || alreadyLoaded) return;
        alreadyLoaded = true;
        OnLoaded?.Invoke();
    }
}
