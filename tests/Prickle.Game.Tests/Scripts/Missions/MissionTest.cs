using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game.Missions;
using Prickle.Game.Player;
using Prickle.Game.Tools;

namespace Prickle.Game.Tests.Scripts.Missions;

/// <summary>Scene tests of the mission chain: builds a chain of missions as the meadow does, its children inactive until the manager starts it.</summary>
public abstract class MissionTest : GameSceneTest
{
    /// <summary>A chain of missions with these goals; <paramref name="setup"/> adds a kind to a mission's object before the chain starts.</summary>
    protected MissionManager Chain(int[] goals, Action<int, GameObject>? setup = null, Action<GameObject>? beforeStart = null)
    {
        var root = Create("Missions");
        root.SetActive(false);
        root.Tag = MissionManager.MissionsManagerTag;
        for (var i = 0; i < goals.Length; i++)
        {
            var mission = Create($"mission {i}", root.Transform);
            mission.SetActive(false);
            mission.AddComponent(new MissionComponent { maxProgress = goals[i], description = $"mission_{i}" });
            setup?.Invoke(i, mission);
        }
        root.AddComponent(new ChildrenIterator { parentObject = root });
        var manager = root.AddComponent(new MissionManager());
        beforeStart?.Invoke(root);
        root.SetActive(true);
        return manager;
    }

    /// <summary>Scripted game services behind the services component, published through the hub on the next frame.</summary>
    protected ScriptedGameServices WithServices()
    {
        var client = Engine.AddSystem(new ScriptedGameServices());
        var common = Create("common");
        common.AddComponent(new CommonComponents { googlePlayServices = common.AddComponent(new GooglePlayServices()) });
        Step();
        return client;
    }

    protected static MissionComponent Mission(MissionManager chain, int index) =>
        chain.childrenIterator!.GetChild(index).GetComponent<MissionComponent>()!;

    protected static bool[] Active(MissionManager chain) =>
        [.. Enumerable.Range(0, chain.childrenIterator!.Count).Select(i => chain.childrenIterator.GetChild(i).ActiveSelf)];
}
