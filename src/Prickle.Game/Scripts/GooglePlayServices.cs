using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>The game-services component: sign-in, achievements and the experience leaderboard. Its behaviour comes with the services work.</summary>
public sealed class GooglePlayServices : Behaviour
{
}
