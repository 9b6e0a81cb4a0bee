using Prickle.Engine.Core;

namespace Prickle.Game.Tools;

/// <summary>Relays a UI call to the calls wired up in the scene.</summary>
public sealed class FunctionBridge : Behaviour
{
    public SceneEvent? Second = new();

    public void First() => Second?.Invoke();
}
