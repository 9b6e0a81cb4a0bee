using Prickle.Testing;

namespace Prickle.Game.Tests;

/// <summary>A scene test of the game's components: its engine's game hub starts as a new run's does.</summary>
public abstract class GameSceneTest : SceneTest
{
}
