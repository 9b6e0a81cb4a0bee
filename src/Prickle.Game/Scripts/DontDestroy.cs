using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>Keeps its object alive when other scenes load.</summary>
public sealed class DontDestroy : Behaviour, ICreated
{
    public void OnCreated() => Engine.Scenes.KeepAcrossLoads(GameObject);
}
