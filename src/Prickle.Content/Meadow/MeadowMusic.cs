using Prickle.Engine.Core;
using Prickle.Game;

namespace Prickle.Content.Meadow;

/// <summary>Starts the meadow's music when the level begins, through the shared audio manager.</summary>
public sealed class MeadowMusic : Behaviour, IFirstFrame
{
    public void OnFirstFrame() => GameState.commonComponents?.audioManager?.PlayEnvironmentMusic();
}
