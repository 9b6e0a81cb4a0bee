using Prickle.Game;
using Prickle.Testing;

namespace Prickle.Game.Tests;

/// <summary>A scene test that starts from the hub's state at the start of a run.</summary>
public abstract class GameSceneTest : SceneTest
{
    protected GameSceneTest()
    {
        FreshRun.ResetHub();
    }
}
