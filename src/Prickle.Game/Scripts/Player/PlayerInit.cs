using Prickle.Engine.Core;

namespace Prickle.Game.Player;

/// <summary>Announces the level's player object on its first frame.</summary>
public sealed class PlayerInit : Behaviour, IFirstFrame
{
    public void OnFirstFrame() => GameState.OnPlayerLoaded?.Invoke(GameObject);
}
