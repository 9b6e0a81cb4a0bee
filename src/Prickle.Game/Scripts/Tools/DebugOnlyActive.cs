using Prickle.Engine.Core;

namespace Prickle.Game.Tools;

/// <summary>Marks a debugging aid: it hides itself as soon as it is created, so players never see it.</summary>
public sealed class DebugOnlyActive : Behaviour, ICreated
{
    public void OnCreated() => GameObject.SetActive(false);
}
