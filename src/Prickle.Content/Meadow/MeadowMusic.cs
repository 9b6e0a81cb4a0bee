using Prickle.Engine.Core;
using Prickle.Game;

namespace Prickle.Content.Meadow;

/// <summary>Starts the meadow's music whenever the level shows (the menu plays its own meanwhile), through the shared audio manager.</summary>
public sealed class MeadowMusic : Behaviour, IEnabled
{
    public void OnEnabled() => GameState.commonComponents?.audioManager?.PlayEnvironmentMusic();
}
